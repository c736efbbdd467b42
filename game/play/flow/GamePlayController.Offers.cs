/*
 * Decides which offer popup, if any, opens at the start of a classic level. BeginPlay asks
 * ShowNoAdsOffer first and turns to CheckShowOffer only when that returns false. The shared flag
 * busy is raised as soon as an offer may come and lowered through FreeBusy, or when no popup is
 * due or opens; OfferPreBoosters waits for that.
 */
namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    const float NoAdsOfferDelay = 1.1f;
    const float OfferDelay = 2.1f;
    const int LastLevelWithoutOffers = 7;
    const int FirstTicketOfferLevel = 16;
    const int LastStarterPackLevel = 48;

    /// <summary>A level-start popup is open or about to open; the pre-level boosters wait for it.</summary>
    public bool busy;
    public bool showOffer;
    public bool showNoadsOffer;

    public bool IsBusy() => busy;

    public void SetBusy() => busy = true;

    public void FreeBusy() => busy = false;

    public bool ShowNoAdsOffer()
    {
        if (showNoadsOffer || gameMode != GameMode.classic)
            return false;
        // busy doubles as the answer. showNoadsOffer is set only just before the popup opens, so
        // an offer that does not get its turn is not used up.
        busy = Kernel.Resolve<AdsManager>()?.CanShowPopupNoAds(true) == true;
        if (busy)
            scope.AfterRealTime(NoAdsOfferDelay, () => OpenOffer("PopupNoAds", () => showNoadsOffer = true));
        return busy;
    }

    public void CheckShowOffer()
    {
        if (level <= LastLevelWithoutOffers || gameMode != GameMode.classic)
            return;
        if (showOffer)
        {
            ShowOfferEveryLevel();
            return;
        }
        Log.Info($"Level: {level}");
        // Raised before the choice is made: the pre-level boosters stop waiting after 1.75 s and
        // would otherwise get in ahead of an offer due after 2.1 s.
        busy = true;
        scope.AfterRealTime(OfferDelay, ShowChosenOffer);
    }

    public void ShowOfferEveryLevel()
    {
        if (PopupHollyJollyPack.CanShow(level, appOpen: false))
            OpenOffer("PopupHollyJollyPack");
    }

    public void CheckShowPopupTransfer(Action callback)
    {
        if (GameManager.instan.GetCoin() <= 0)
        {
            callback();
            return;
        }
        busy = true;
        Action afterTransfer = SetBusy;
        Open("PopupTransferCoinToTicket", afterTransfer + callback);
    }

    void ShowChosenOffer()
    {
        if (ChooseOffer() is not { } offer)
        {
            FreeBusy();
            return;
        }
        OpenOffer(offer, () => showOffer = true);
    }

    /// <summary>The name of the offer popup that is due, if any.</summary>
    string? ChooseOffer()
    {
        // The first match wins, so the order is the priority: at level 20 the ticket offer gets
        // its turn only if the starter pack does not pass.
        if (OfferManager.CanShowMasterDeal())
            return "PopupViradeziZodiruDiri";
        if (OfferManager.CanShowKnotBuster())
            return "PopupKnotBuster";
        if (WeekendSale.CanShow())
        {
            // Choosing has this side effect, so call ChooseOffer only for an offer that is about
            // to open.
            WeekendSale.Show();
            return "PopupWeekendSale";
        }
        if (PopupHollyJollyPack.CanShow(level, appOpen: true))
            return "PopupHollyJollyPack";
        if (level <= LastStarterPackLevel && GameManager.inventoryData.VerifyPack((int)PackId.StarterPack))
            return "PopupStarterPack";
        bool hasTickets = level >= FirstTicketOfferLevel && TicketOfferManager.GetTicketOffer() != ShopItemKey.None;
        return hasTickets ? "PopupTicketOffer" : null;
    }

    /// <param name="opening">Runs when the popup's turn has come, just before it opens.</param>
    void OpenOffer(string popup, Action? opening = null)
    {
        busy = true;
        OpenInTurn(
            scope,
            () =>
            {
                opening?.Invoke();
                // A popup that does not open cannot call FreeBusy, so a null result lowers the
                // flag here.
                busy = Open(popup, (Action)FreeBusy) != null;
            }
        );
    }
}
