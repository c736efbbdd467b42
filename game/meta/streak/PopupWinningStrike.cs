/*
 * Shows the event's rows and countdown, and offers either to go on or to claim. OnCreate pauses a
 * running level and calls SetData, which fills the rows, picks the button and starts the clock.
 * Both buttons go through Leave, which resumes the level and closes the popup, before the callback
 * is run or handed on.
 */
namespace LooseEnds.Game;

/// <summary>The player's streak beside some rivals', and the time left. Argument: an optional action for afterwards.</summary>
public sealed class PopupWinningStrike : PopupBase
{
    public Transform container = null!;
    public Text txtTime = null!;
    public Action? callback;

    PushButton joinButton = null!;
    PushButton claimButton = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // There is no controller outside a level, so pausing here and resuming in Leave are both
        // conditional.
        GamePlayController.instan?.PauseGame(true);
        callback = args.At<Action>(0);
        SetData();
        new VeltoLogShowUi
        {
            // A callback means that a flow opened the popup and waits to go on; without one it is
            // logged as opened by the user.
            placement = GameManager.Placement(),
            action = "open",
            open_by = callback != null ? "auto" : "user",
            name = "winning_strike",
        }.Post(false, 0);
    }

    public void SetData()
    {
        // Old rows go first, so a second call replaces the list instead of lengthening it.
        PoolingManager.CleanContainer(container);
        foreach (var member in RaceEvent.raceMembers.Prepend(RaceMember.CreateMySelf()))
            PoolingManager.instan.CreateObject<UIWinningStrikeItem>(container).SetData(member);
        // This is more than a query: it ends an event whose time is up, clearing the stored streak
        // and start.
        bool isDue = WinningStrikerManager.CheckRewardEvent();
        claimButton.SetActive(isDue);
        joinButton.SetActive(!isDue);
        long passed = GamePlayController.instan != null ? 0 : Dates.UnixSeconds - WinningStrikerManager.timeStart;
        // An earlier countdown would otherwise go on writing to the same text.
        StopAllRoutines();
        StartRoutine(CountTime(WinningStrikerManager.Duration - passed));
    }

    public void OnJoinClick()
    {
        Leave();
        callback?.Invoke();
    }

    public void OnClaimClick()
    {
        Leave();
        // Checked again because the time may have run out while the popup stood open; then nothing
        // is granted and the callback still runs.
        if (WinningStrikerManager.CheckRewardEvent())
            WinningStrikerManager.ClaimReward(callback);
        else
            callback?.Invoke();
    }

    /// <summary>Shows the last second as 00:00:00 before the event is finished.</summary>
    public IEnumerator<Wait> CountTime(long sec)
    {
        // The target lies one second late and the text takes that second off again: for 10 seconds
        // the end is 11 away, and a left of 11 is written as 10, a left of 1 as zero.
        long end = Dates.UnixSeconds + sec + 1;
        yield return Wait.For(Utils.CountDownTo(end, left => txtTime.Value = Utils.FomatTimeFromSecH(left - 1)));
        txtTime.SetTerm("Finished");
        PopupToast.Cretate("Event has been finished!");
    }

    void Leave()
    {
        GamePlayController.instan?.Resume();
        Dismiss();
    }

    /// <summary>
    /// The building callbacks also fill the popup's text, container and button fields, which
    /// OnCreate and SetData use without null checks.
    /// </summary>
    [Resource("Popups/PopupWinningStrike")]
    static PopupWinningStrike Build() =>
        Dialog<PopupWinningStrike>(
            "streak_title",
            popup =>
                Column(
                    Row(
                            Picture("flame", 170).Having(new Idle { Pulse = 0.05f, Period = 0.7f }),
                            Paragraph("", 42)
                                .SetTerm("streak_text", ("VALUE", WinningStrikerManager.targetWinARow))
                                .Wide(380),
                            Picture("ico_TicketShop_1", 170)
                        )
                        .Spaced(10),
                    Pill(popup.txtTime = Label("", 44), "clock", 380),
                    (popup.container = Column().Spaced(10).Pooling(() => UIWinningStrikeItem.Build()).Transform).Owner
                ),
            below: popup =>
                Column(
                    popup.joinButton = Button(Tone.Green, "race_go", popup.OnJoinClick),
                    popup.claimButton = Button(Tone.Gold, "chest_claim", popup.OnClaimClick, "Ticket")
                )
        );
}
