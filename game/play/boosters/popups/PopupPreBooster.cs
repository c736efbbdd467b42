/*
 * Offers moveAdd extra moves for one ticket or for a watched video. The base class pauses play,
 * reads moveAdd and calls ShowOffers during creation. Both ways of paying then lead to
 * AddMovePreBooster, which logs the gain, hands over the moves, logs their use and dismisses.
 */
namespace LooseEnds.Game;

/// <summary>Sells extra moves at the start of a level, for a ticket or a video.</summary>
public sealed class PopupPreBooster : PreBoosterOffer
{
    const int TicketPrice = 1;
    const string ItemId = "pre_booster_add_move";
    const string BoosterName = "add_move";

    protected override string ClosedBy => "auto";

    public void OnAddMoveTicketClick()
    {
        // A dismissed popup must not charge: AddMovePreBooster would return at once, and the
        // ticket would be gone without any moves given.
        if (IsDismissed || !Checkout.CanPay(Currency.Ticket, TicketPrice))
            return;
        GameManager.inventoryData.ReduceCurrency(Currency.Ticket, TicketPrice, Place, Place, "booster", ItemId);
        AddMovePreBooster(moveAdd, "currency", "Ticket");
    }

    public void AddMoveRewardClick()
    {
        if (BoosterSale.HasVideo())
            VeltoSDKHelper.ShowRewardAds(
                () => AddMovePreBooster(moveAdd, "rw_ads", "rw_ads"),
                Place,
                "booster",
                ItemId,
                ""
            );
    }

    public void AddMovePreBooster(int move, string spendType, string spendId)
    {
        // The video's callback comes later than the click, when the popup may already have been
        // dismissed; the moves are then not given.
        if (IsDismissed)
            return;
        // Logs one booster, whatever the number of moves. The Spend below takes the same one out
        // again, so the two entries cancel out.
        EconomyLog.Earn(BoosterName, Place, 1, Place, Place, spendType, spendId, "non_iap");
        Play.KeepBoughtMoves(move);
        SendMoves(move);
        new VeltoLogUseBooster
        {
            name = BoosterName,
            location = "ingame",
            screen = Place,
            placement = Place,
            level = GameManager.GetLevelAndPhase(),
            mode = GameManager.GetGameModeLog(),
        }.Post();
        EconomyLog.Spend(BoosterName, Place, 1, Place, Place, "move");
        Dismiss();
    }

    protected override void ShowOffers()
    {
        // Until the Ticket_5 pack is bought the mini offer shows, afterwards the extra one with
        // Ticket_10. The same flag picks the offer, the product and the logged name, which keeps
        // them in step.
        bool mini = !GameManager.CheckPackBought(ShopItemKey.Ticket_5);
        ShowTicketOffer(extra: !mini);
        string product = VeltoSDKHelper.FindProductId((int)(mini ? ShopItemKey.Ticket_5 : ShopItemKey.Ticket_10));
        VeltoSDKHelper.LogShowUI("auto", mini ? "offer_mini_ticket" : "offer_extra_ticket", Place, product, "open");
    }

    [Resource("Popups/PopupPreBooster")]
    static PopupPreBooster Build() =>
        Dialog<PopupPreBooster>(
            "level_param",
            popup =>
                popup.Content(
                    "prebooster_text",
                    Row(
                        VideoButton("continue_free", popup.AddMoveRewardClick).Sized(366, 156),
                        PriceButton(Currency.Ticket, TicketPrice, popup.OnAddMoveTicketClick).Sized(366, 156)
                    )
                ),
            close: popup => popup.Dismiss,
            CoinUIState.TicketOnly,
            Tone.Blue,
            below: popup => popup.TicketOffers()
        );
}
