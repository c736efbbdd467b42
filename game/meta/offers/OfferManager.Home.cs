/*
 * Picks the popups that greet a player who comes to the home screen. OnGoHome does so once:
 * showStarted, which OnStartLevel sets too, reduces later visits to a look for race news. The
 * branch depends on packs bought, on the displayed level and on whether this is the day's first
 * run. Follow-up offers travel as Action arguments to the popup before them, so a chain goes on
 * only when that popup invokes its argument.
 */
namespace LooseEnds.Game;

public sealed partial class OfferManager
{
    const int LastEarlyLevel = 9;
    const float RaceDelay = 0.5f;

    /// <summary>The offers for a run that begins at home. Runs begin in a level, so nothing is bound to it.</summary>
    public void OnGoHome()
    {
        // Drops the popup queued by a lost level, so it does not turn up at the next level's
        // start.
        popupWait = "";
        if (showStarted)
            CheckNotiRace();
        // A new user leaves before showStarted is set, so this visit does not use up the greeting.
        if (showStarted || isNewUser)
            return;
        // Set ahead of the VIP check, so a VIP's first visit uses up the greeting as well.
        showStarted = true;
        if (GameManager.CheckVIP())
            return;

        // The longer packs are tested first: a player who has bought both Vip3 and Vip7 is offered
        // Vip30, not Vip7 again.
        if (CheckPackBought(PackId.Vip30) || CheckPackBought(PackId.Vip7))
            OfferThen(PackId.Vip30, () => OfferStarterThen(OfferLimited));
        else if (CheckPackBought(PackId.Vip3))
            OfferThen(PackId.Vip7, () => OfferStarterThen(OfferLimited));
        else if (DisplayedLevel <= LastEarlyLevel)
            GreetBeginner();
        else if (loginFirstTimeDay)
            GreetFirstRunOfDay();
        else if (!VeltoSDKHelper.IsNoads())
            GreetLaterRun();
    }

    public void CheckNotiRace(params object?[] args)
    {
        if (RaceEvent.needNotiEvent)
            OpenRaceScreen("PopupRaceStart", args);
    }

    public void ShowAfterOpenRace()
    {
        if (!VeltoSDKHelper.IsNoads())
            OfferThen(PackId.NoAds24h, OfferShortVip);
        else if (!CheckPackBought(PackId.StarterPack))
            OfferThen(PackId.StarterPack, OfferLimited);
    }

    void GreetBeginner()
    {
        if (GameManager.UserBoughtIAP())
            OpenOffer(LimitedOffer, (Action)(() => OfferStarterThen(null)));
        else if (!VeltoSDKHelper.IsNoads())
            OpenOffer(PackId.NoAdsJustFun);
    }

    void GreetFirstRunOfDay()
    {
        if (RaceEvent.CheckEvent())
            OpenRaceScreen("PopupRace", (Action)ShowAfterOpenRace);
        else if (VeltoSDKHelper.IsNoads())
            OfferStarterThen(() => CheckNotiRace());
        else
            OfferThen(PackId.NoAdsJustFun, () => OfferStarterThen(() => CheckNotiRace()));
    }

    void GreetLaterRun()
    {
        if (RaceEvent.CheckFinishEvent())
            OpenRaceScreen("PopupRace", (Action)(() => OpenOffer(PackId.NoAds24h)));
        else
            OpenOffer(PackId.NoAds24h);
    }

    void OpenRaceScreen(string popup, params object?[] args) => OpenAfter(RaceDelay, popup, args);

    /// <summary>Goes straight on for a player who has the starter pack.</summary>
    void OfferStarterThen(Action? next)
    {
        if (CheckPackBought(PackId.StarterPack))
            next?.Invoke();
        else
            OfferThen(PackId.StarterPack, next);
    }

    /// <summary>
    /// Without a next step the popup gets an empty argument list, not one that holds a null.
    /// </summary>
    void OfferThen(PackId pack, Action? next) => OpenOffer(pack, next == null ? [] : [next]);

    void OfferLimited() => OpenOffer(LimitedOffer);

    void OfferShortVip()
    {
        // Checked when the step runs, since the player may have become a VIP after the chain was
        // set up.
        if (!GameManager.CheckVIP())
            OpenOffer(PackId.Vip3);
    }
}
