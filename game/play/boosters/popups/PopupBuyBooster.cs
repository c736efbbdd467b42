/*
 * Sells more of a booster that has run out, for coins, a ticket or a video. The base class handles
 * the buttons, closes the popup and then calls Charge, for coins or tickets, and Deliver. Deliver
 * hands the goods to the UIBooster that opened the popup, which adds them and tries to use one
 * immediately. Two resources share one Build: one holds an ad slot, the other shows ticket offers
 * below the dialog.
 */
namespace LooseEnds.Game;

/// <summary>Sells boosters of one kind. Argument: the <see cref="UIBooster"/> that has run out.</summary>
public sealed class PopupBuyBooster : BoosterSale
{
    const int ForCoins = 3;
    const string Source = "popup_buy_booster";

    public UIBooster uIBooster = null!;
    public FixedImageRatio icon = null!;

    /// <summary>Which purchase of the phase this is, from 1.</summary>
    public int buyCount;

    /// <summary>Whether this layout holds the rectangle advertisement in place of the ticket offers.</summary>
    public bool isShowNative;
    public UINativeAds? nativeAds;

    BoosterType kind;

    protected override int CoinPrice => uIBooster.costx3;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Must be set before Init, which reads the coin price through it and picks texts and
        // picture by kind.
        uIBooster = args.At<UIBooster>(0)!;
        (kind, buyCount) = (uIBooster.boosterType, uIBooster.buyCount + 1);
        Init();
        LogShow("user", "buy_booster", "open");
        if (isShowNative)
            nativeAds!.Show();
    }

    public void Init()
    {
        // The mini offer shows only on the first purchase of a phase, and only while Ticket_5 has
        // not been bought. With one purchase made, buyCount is 2 and the extra offer takes its
        // place.
        bool mini = !GameManager.CheckPackBought(ShopItemKey.Ticket_5) && buyCount < 2;
        LogShow("auto", mini ? "offer_mini_ticket" : "offer_extra_ticket", "open");
        ShowTicketOffer(extra: !mini);
        icon.SetSprite(Sprite.Named($"ico_{kind}"));
        ShowCoinPrice();
        txtContent.SetTerm($"booster_{kind}_des");
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        LogShow("user", "buy_booster", "close");
        nativeAds?.Hide();
    }

    protected override void ShowVideo() =>
        VeltoSDKHelper.ShowRewardAds(OnWatchedAds, "ingame", $"{kind}", "booster", $"{kind}");

    protected override void Charge(Currency currency, int price) =>
        GameManager.inventoryData.ReduceCurrency(currency, price, "ingame", $"{kind}", "booster", kind.LogName());

    protected override void Deliver(Currency? paidWith)
    {
        if (paidWith is null)
            VeltoSDKHelper.SendEventAF("watched_ads_booster");
        // Coins deliver 3, a ticket or a video 1. The popup must be closed by now, because Bought
        // ends in a click on the button, which is ignored while play is paused.
        uIBooster.Bought(
            paidWith is null ? "rw_ads" : "currency",
            paidWith?.LogName() ?? "rw_ads",
            Source,
            Source,
            paidWith == Currency.Coin ? ForCoins : 1
        );
    }

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime("buy_booster", "ingame", $"{kind}", spentTime);

    void LogShow(string openBy, string name, string action) =>
        VeltoSDKHelper.LogShowUI(openBy, name, "ingame", $"{kind}", action);

    [Resource("Popups/PopupBuyBooster")]
    static PopupBuyBooster WithAd() => WithBothBalances(Build(withAd: true));

    [Resource("Popups/PopupBuyBooster-NonNative")]
    static PopupBuyBooster WithoutAd() => WithBothBalances(Build(withAd: false));

    static PopupBuyBooster Build(bool withAd) =>
        Dialog<PopupBuyBooster>(
            "buy_booster_title",
            popup =>
            {
                popup.isShowNative = withAd;
                return Column(
                    Showcase(popup.icon = Icon(270)),
                    popup.txtContent = Paragraph("", 48),
                    popup.PriceButtons(ForCoins),
                    popup.nativeAds = withAd ? AdSlot() : null
                );
            },
            close: popup => popup.Dismiss,
            ribbon: Tone.Blue,
            below: popup => withAd ? null : popup.TicketOffers()
        );
}
