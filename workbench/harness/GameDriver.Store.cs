using LooseEnds.Services;

namespace LooseEnds.Workbench;

// Buying packs, and keeping offers out of the way of play.
public sealed partial class GameDriver
{
    bool holdsOffersBack;

    /// <summary>Lets offers open by themselves in levels begun with StartLevel, which otherwise has none.</summary>
    public bool WantsOffers { get; set; }

    /// <summary>The buy button of the foremost view that sells a pack, scrolled into reach.</summary>
    public SceneObject ScrollToPack(int key)
    {
        var view =
            Scenes.FindAll<BaseInAppView>().LastOrDefault(each => each.key == key)
            ?? throw new DriverException($"Nothing sells pack {key}.");
        var button = view.Owner.GetInChildren<PushButton>()!.Owner;
        if (button.GetInParents<ScrollView>() != null)
            ScrollTo(button);
        return button;
    }

    /// <summary>Waits for the store's sheet, presses Buy or Cancel, and waits until it has gone.</summary>
    public GameDriver AnswerStore(bool buy) =>
        Until(() => Find<PurchaseSheet>()?.TakesAnswer == true, what: "the store's sheet")
            .Tap(buy ? "StoreBuy" : "StoreCancel")
            .Until(() => Find<PurchaseSheet>() == null);

    void HoldOffersBack()
    {
        if (!holdsOffersBack || WantsOffers)
            return;
        OfferManager.instan?.popupWait = "";
        foreach (var play in GamePlayManager.instan?.gamePlayControllers ?? [])
            play.showOffer = play.showNoadsOffer = true;
    }
}
