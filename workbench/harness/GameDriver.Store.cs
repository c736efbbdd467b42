using LooseEnds.Services;

namespace LooseEnds.Workbench;

// Buying packs, and keeping offers out of the way of play.
public sealed partial class GameDriver
{
    bool holdsOffersBack;

    /// <summary>Lets offers open by themselves in levels begun with StartLevel, which otherwise has none.</summary>
    public bool WantsOffers { get; set; }

    /// <summary>Waits for the store's sheet, presses Buy or Cancel, and waits until it has gone.</summary>
    public GameDriver AnswerStore(bool buy) =>
        Until(() => Find<PurchaseSheet>()?.TakesAnswer == true, what: "the store's sheet")
            .Tap(buy ? "StoreBuy" : "StoreCancel")
            .Until(() => Find<PurchaseSheet>() == null);

    void HoldOffersBack()
    {
        if (!holdsOffersBack || WantsOffers)
            return;
        foreach (var play in GamePlayManager.instan?.gamePlayControllers ?? [])
            play.showOffer = play.showNoadsOffer = true;
    }
}
