/*
 * Stops a level that has run out of moves and offers to go on for a video or a ticket. Both ways
 * end in Continue, which closes the popup, adds the moves and logs the revive; NoThanksClick
 * closes it and reports the loss. TryClose guards both paths, so only the first of them to arrive
 * takes effect.
 */
namespace LooseEnds.Game;

/// <summary>Offers five more moves for a video or a ticket.</summary>
public sealed class PopupOutOfMove : ContinueOffer
{
    const int Moves = 5;
    const int TicketPrice = 1;

    /// <summary>Whether this layout holds the rectangle advertisement in place of the ticket offers.</summary>
    public bool isShowNative;
    public UINativeAds? nativeAds;

    public override void OnCreate(object?[] args)
    {
        // Must run first, since it reads loseCount, which the next line tests.
        base.OnCreate(args);
        // The larger ticket offer appears from the second time on, or as soon as the Ticket_5 pack
        // has been bought.
        bool extra = loseCount >= 2 || GameManager.CheckPackBought(ShopItemKey.Ticket_5);
        LogShow(extra ? "offer_extra_ticket" : "offer_mini_ticket", "open");
        // Build sets isShowNative and creates nativeAds from the same flag, so the slot exists
        // whenever this is true.
        if (isShowNative)
            nativeAds!.Show();
        else
            ShowTicketOffer(extra);
        LogShow("out_of_move", "open");
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        nativeAds?.Hide();
        LogShow("out_of_move", "close");
    }

    public void ContinueWithAdsClick() =>
        VeltoSDKHelper.ShowRewardAds(() => Continue(Moves, "ads", "rw_ads"), "lose", "out_of_move", "booster", "move");

    public void ContinueWithTicketClick()
    {
        // The order protects the player's tickets: the balance is checked first, then Continue
        // must succeed, and only then is the ticket taken. If the popup has already closed,
        // Continue returns false and nothing is charged; if the ticket is missing, the popup stays
        // open.
        if (Checkout.CanPay(Currency.Ticket, TicketPrice) && Continue(Moves, "currency", "ticket"))
            GameManager.inventoryData.ReduceCurrency(
                Currency.Ticket,
                TicketPrice,
                "lose",
                "out_of_move",
                "revive",
                "more_move"
            );
    }

    public void NoThanksClick()
    {
        // Closes the popup even without a controller, but the loss is reported only when there is
        // one.
        if (!TryClose() || Play is not { } play)
            return;
        if (GameManager.instan.gameMode == GameMode.challenge)
        {
            Log.Info($"App Spent Time: {(int)play.spentTime}");
            VeltoSDKHelper.LogSpentTime("gameplay", "challenge", "ingame", (int)play.spentTime);
        }
        play.OnLose("out_of_move");
    }

    /// <summary>
    /// Returns false, with no moves added and nothing logged, if the popup had already closed. The
    /// last two arguments say how the revive was paid for.
    /// </summary>
    public bool Continue(int moveAdd, string spendType, string spendId)
    {
        if (!TryClose())
            return false;
        Play?.ContinueAddMove(moveAdd);
        EconomyLog.Earn(
            "revive_out_of_move",
            "booster",
            1,
            "popup_out_of_move",
            "out_of_move",
            spendType,
            spendId,
            "non_iap"
        );
        // The revive is used the moment it is earned, so one is logged in and one out and the two
        // balance.
        EconomyLog.Spend("revive_out_of_move", "booster", 1, "popup_out_of_move", "out_of_move", "");
        return true;
    }

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime("out_of_move", "lose", "out_of_move", spentTime);

    static void LogShow(string name, string action) =>
        VeltoSDKHelper.LogShowUI("auto", name, "lose", "out_of_move", action);

    [Resource("Popups/PopupOutOfMove")]
    static PopupOutOfMove WithAd() => Build(withAd: true);

    [Resource("Popups/PopupOutOfMove-NonNative")]
    static PopupOutOfMove WithoutAd() => Build(withAd: false);

    static PopupOutOfMove Build(bool withAd) =>
        Dialog<PopupOutOfMove>(
            "out_of_moves_title",
            popup =>
            {
                popup.isShowNative = withAd;
                return Column(
                    Showcase(Picture("ico_AddMove", 340)),
                    Paragraph("", 52).SetTerm("out_of_moves_text", ("VALUE", Moves)),
                    Row(
                        popup.adsButton = VideoButton("continue_free", popup.ContinueWithAdsClick).Sized(366, 156),
                        popup.ticketButton = PriceButton(Currency.Ticket, TicketPrice, popup.ContinueWithTicketClick)
                            .Sized(366, 156)
                    ),
                    popup.nativeAds = withAd ? AdSlot() : null
                );
            },
            close: popup => popup.NoThanksClick,
            CoinUIState.TicketOnly,
            below: popup => withAd ? null : popup.TicketOffers()
        );
}
