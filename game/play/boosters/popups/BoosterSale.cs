using System.Globalization;

namespace LooseEnds.Game;

/// <summary>What the popups share that sell a help for a ticket, coins or a video. Play is paused under them.</summary>
public abstract class BoosterSale : TicketOfferHost
{
    protected const int TicketPrice = 1;

    public Text txtContent = null!;
    public Text txtCost = null!;
    public PushButton adsButton = null!;
    public PushButton ticketButton = null!;

    protected abstract int CoinPrice { get; }

    /// <summary>True when a rewarded video can be shown; otherwise the player is told.</summary>
    public static bool HasVideo()
    {
        if (VeltoSDKHelper.IsRewardAdsReady())
            return true;
        PopupToast.Cretate("no_video_available");
        return false;
    }

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        GamePlayController.instan?.PauseGame(true);
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        GamePlayController.instan?.Resume();
    }

    public void GetBoosterWithTicket() => Buy(Currency.Ticket, TicketPrice);

    public void GetBoosterWithCoin() => Buy(Currency.Coin, CoinPrice);

    public void GetBoosterWithAds()
    {
        if (HasVideo())
            ShowVideo();
    }

    public void OnWatchedAds()
    {
        if (IsDismissed)
            return;
        Dismiss();
        Deliver(paidWith: null);
    }

    protected void ShowCoinPrice() => txtCost.SetTerm(CoinPrice.ToString(CultureInfo.InvariantCulture));

    protected abstract void ShowVideo();

    protected abstract void Charge(Currency currency, int price);

    /// <summary>Runs after the popup has closed, so that play is running again.</summary>
    /// <param name="paidWith">Null for a video.</param>
    protected abstract void Deliver(Currency? paidWith);

    /// <summary>The three ways to pay, each tagged with how many it buys when coins buy more than one.</summary>
    protected SceneObject PriceButtons(int forCoins)
    {
        var coinButton = PriceButton(Currency.Coin, 0, GetBoosterWithCoin).Sized(ContentWidth, 150);
        txtCost = coinButton.Label!;
        adsButton = VideoButton("continue_free", GetBoosterWithAds).Sized(366, 140);
        ticketButton = PriceButton(Currency.Ticket, TicketPrice, GetBoosterWithTicket, Tone.Blue).Sized(366, 140);
        return Column(Tagged(coinButton, forCoins), Row(Tagged(adsButton, 1), Tagged(ticketButton, 1)));

        PushButton Tagged(PushButton button, int count) =>
            button.Holding(
                forCoins > 1 ? Tag(Tone.Red, $"x{count}", 64).At(Anchor.TopRight, -44, -6).Turned(-8) : null
            );
    }

    protected static T WithBothBalances<T>(T popup)
        where T : BoosterSale => popup.Holding(popup.customResourceBar = CurrencyBar());

    void Buy(Currency currency, int price)
    {
        if (IsDismissed || !Checkout.CanPay(currency, price))
            return;
        Dismiss();
        Charge(currency, price);
        Deliver(currency);
    }
}
