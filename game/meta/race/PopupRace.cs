/*
 * Presents the race when the popup is created and, once its opening effect ends, either shows the
 * result or lets the player close it. The result's buttons relaunch the race before dismissing,
 * which raises RaceEvent.needNotiEvent. OnDismiss then hands the caller's action on to
 * PopupRaceStart instead of running it here, so the action waits until that notice has gone too.
 */
namespace LooseEnds.Game;

/// <summary>The race track and, once the race is over, its result. Argument: an optional action for afterwards.</summary>
public sealed class PopupRace : PopupBase
{
    public UIRaceGroup raceGroup = null!;
    public Action? callbackOnDismiss;
    public PushButton closeBtn = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        callbackOnDismiss = args.At<Action>(0);
        raceGroup.SetData();
        closeBtn.SetActive(false);
    }

    public override void OnShowEffectFinish()
    {
        // While a result is due the close button stays hidden, so the player leaves through a
        // result button, which starts the next race.
        if (RaceEvent.CheckEventFinished())
            raceGroup.ShowResult();
        else
            closeBtn.SetActive(true);
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        if (RaceEvent.needNotiEvent)
            GUIManager.instan.CreatePopup<PopupRaceStart>(callbackOnDismiss);
        else
            callbackOnDismiss?.Invoke();
    }

    [Resource("Popups/PopupRace")]
    static PopupRace Build()
    {
        var race = Overlay<PopupRace>(popup =>
            TitledPanel(Ribbon("race_title", Tone.Green), null, popup.raceGroup = UIRaceGroup.Build())
                .Holding(popup.closeBtn = CloseButton(popup.Dismiss).At(Anchor.TopRight, -6, 78))
        );
        // The result needs the finished popup to dismiss, so it is built last. It must be assigned
        // before OnCreate, because raceGroup.SetData hides it.
        return race.Holding(race.raceGroup.raceResult = UIRaceResult.Build(race));
    }
}
