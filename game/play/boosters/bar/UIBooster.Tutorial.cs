namespace LooseEnds.Game;

// Unlocking, and the lesson that comes with it.
public sealed partial class UIBooster
{
    const float TutorialCheckDelay = 0.1f;
    const float UnlockShowTime = 1.1f;

    Routine? unlocking;
    PopupBase? blocker;

    public bool isShowedTut => Prefs.HasKey(TutorialKey(boosterType));

    /// <summary>The button is about to unlock in this level, or is just doing so.</summary>
    public bool IsUnlocking => unlocking?.IsRunning == true;

    /// <summary>The button is showing the player that it has unlocked, until its tutorial has opened.</summary>
    public bool IsTeaching => blocker.Alive() != null;

    string? TutorialPopup =>
        boosterType switch
        {
            BoosterType.AddMove => nameof(PopupForceTutAddMove),
            BoosterType.Cut => nameof(PopupForceTutCut),
            BoosterType.Shuffle => nameof(PopupForceTutShuffle),
            BoosterType.RemoveFixedPin => nameof(PopupForceTutHammer),
            _ => null,
        };

    public static string TutorialKey(BoosterType kind) => $"Tut_{kind}";

    /// <summary>The lesson has been given to its end: its free use has been had.</summary>
    public void MarkTaught() => Prefs.SetInt(TutorialKey(boosterType), 1);

    void ReadLock()
    {
        int reached = GameManager.instan.GetLevel() + 1;
        isUnLock = reached > levelUnlock || (reached == levelUnlock && isShowedTut);
        UpdateLockState();
    }

    void OnStartLevel(int level)
    {
        blocker.Alive()?.Dismiss();
        ReadLock();
        if (Play.gameMode == GameMode.classic && level == levelUnlock && !isShowedTut && Owner.ActiveSelf)
            unlocking = Play.Scope.StartRoutine(UnlockAndTeach());
    }

    IEnumerator<Wait> UnlockAndTeach()
    {
        yield return Wait.Seconds(TutorialCheckDelay);
        // Waits for the popups above the level as well as for those about to open, so that no spotlight falls on them.
        yield return Wait.While(() => Play.IsBusy() || Play.isPause || Play.HoldsPopupsBack);
        if (Play.winningPhase)
            yield break;

        // A lesson marks itself given only once its free use has been had: one left by quitting comes again.
        if (TutorialPopup is null)
            MarkTaught();
        isUnLock = true;
        Show();
        icon.Transform.TweenPunchScale(0.6f, UnlockShowTime, swings: 3);
        blocker = GUIManager.instan.CreatePopup<PopupHideUI>();
        yield return Wait.RealSeconds(UnlockShowTime);
        if (TutorialPopup is { } tutorial)
            GUIManager.instan.CreatePopup(tutorial, this);
        blocker.Alive()?.Dismiss();
    }
}
