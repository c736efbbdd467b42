/*
 * Stops a level that has run out of time and sells extra seconds for a video, tickets or coins.
 * Terms derives amounts and prices from loseCount, and OnCreate writes them into the labels that
 * Build left empty. Tickets and coins go through Buy, the video goes straight to Continue, and
 * each ends in TryClose, so a closed popup neither adds time nor charges.
 */
namespace LooseEnds.Game;

/// <summary>Offers more seconds for a video, once, or for tickets or coins, which buy more and cost more the second time.</summary>
public sealed class PopupOutOfTime : ContinueOffer
{
    /// <summary>
    /// Less than the 60 seconds that the cheapest paid choice gives.
    /// </summary>
    const int SecondsForVideo = 45;

    public int coinPrice;
    public Text txtCost = null!;
    public Text txtTimeCoin = null!;
    public Text txtTimeTicket = null!;
    public Text txtPriceTicket = null!;

    (int Seconds, int Tickets, int Coins) Terms => loseCount == 1 ? (60, 1, 300) : (90, 2, 1000);

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Hides the parent row that Choice built, so the seconds beside the video button vanish
        // with it.
        adsButton.Transform.Parent!.Owner.SetActive(loseCount < 2);
        // Stores the price as it is displayed, so that ContinueWithCoinClick charges the amount on
        // the button.
        txtCost.SetText("{0}", coinPrice = Terms.Coins);
        txtTimeCoin.SetText("+{0}s", Terms.Seconds);
        txtTimeTicket.SetText("+{0}s", Terms.Seconds);
        // The label is a fixed "x2", which is true only from the second offer on; the first costs
        // a single ticket and shows no number.
        txtPriceTicket.SetActive(loseCount >= 2);
        ShowTicketOffer(extra: loseCount >= 2);
    }

    public void ContinueWithAdsClick() =>
        VeltoSDKHelper.ShowRewardAds(() => Continue(SecondsForVideo), "lose", "out_of_time", "booster", "time");

    public void ContinueWithTicketClick() => Buy(Currency.Ticket, Terms.Tickets);

    public void ContinueWithCoinClick() => Buy(Currency.Coin, coinPrice);

    public void NoThanksClick()
    {
        // A loss is reported only if this call closed the popup, so a late click cannot fail a
        // level that has already gone on.
        if (TryClose())
            Play?.OnLose("out_of_time");
    }

    public bool Continue(int timeAdd)
    {
        if (!TryClose())
            return false;
        Play?.ContinueAddTime(timeAdd);
        return true;
    }

    void Buy(Currency currency, int cost)
    {
        // Payment comes last: too small a balance leaves the popup open, and a popup already
        // closed makes Continue return false, so nothing is taken.
        if (Checkout.CanPay(currency, cost) && Continue(Terms.Seconds))
            GameManager.inventoryData.ReduceCurrency(currency, cost, "progress", "continue", "more_time", "");
    }

    [Resource("Popups/PopupOutOfTime")]
    static PopupOutOfTime Build()
    {
        var built = Dialog<PopupOutOfTime>(
            "out_of_time_title",
            popup =>
            {
                // The price of 0 is only a start; OnCreate overwrites it through txtCost, which is
                // this button's label.
                var coinButton = PriceButton(Currency.Coin, 0, popup.ContinueWithCoinClick);
                popup.ticketButton = Button(Tone.Green, "x2", popup.ContinueWithTicketClick, "Ticket");
                (popup.txtCost, popup.txtPriceTicket) = (coinButton.Label!, popup.ticketButton.Label!);
                return Column(
                        Showcase(Picture("clock", 260)),
                        Choice(
                            Amount($"+{SecondsForVideo}s", 76),
                            popup.adsButton = VideoButton("continue_free", popup.ContinueWithAdsClick)
                        ),
                        Choice(popup.txtTimeTicket = Amount("", 76), popup.ticketButton),
                        Choice(popup.txtTimeCoin = Amount("", 76), coinButton)
                    )
                    .Spaced(18);
            },
            close: popup => popup.NoThanksClick,
            below: popup => popup.TicketOffers()
        );
        return built.Holding(built.customResourceBar = CurrencyBar());

        static SceneObject Choice(Text seconds, PushButton price) =>
            Row(seconds.Flexible(), price.Sized(350, 126)).Padded(16).Wide(ContentWidth).On(Shape.Well, Tone.Cream);
    }
}
