/*
 * Brings a chosen level record onto the board behind a curtain. LoadPhase resets the attempt and
 * starts two strands: a curtain routine, which may add a warning, and LoadBoard, which builds the
 * level, posts its start and queues the level-start popups. BeginPlay has set isGameOver
 * beforehand and the end of the curtain routine clears it, so picks wait for the curtain even
 * though LoadBoard has already resumed the game. Delayed work runs in scope, which the next level
 * replaces.
 */
namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    const float CurtainTime = 1;
    const float PhaseCurtainTime = 2.1f;
    const float PhaseBuildDelay = 0.75f;
    const float WarningTime = 2;
    const float TutorialDelay = 2;
    const float PreBoosterDelay = 1.75f;
    const float ChestNoticeDelay = 1;
    const int DefaultPreBoosterLevel = 15;

    /// <summary>The curtain or warning that is up, which a level started meanwhile must take down.</summary>
    PopupBase? loadingPopup;
    Routine? preBoosterOffer;

    /// <summary>An offer or a booster's lesson is still to open in this level.</summary>
    public bool HasPopupsToCome =>
        busy
        || preBoosterOffer?.IsRunning == true
        || popupGamePlay?.uIBoosters.Any(button => button.IsUnlocking) == true;

    bool AllowsLevelStartPopups => GameManager.instan.gameMode is not (GameMode.challenge or GameMode.gallery);

    void LoadPhase(LevelData record)
    {
        continueWith = "";
        // Zero gives the attempt its whole allowance again, since OfferContinue compares this
        // count with max_continue.
        usedContinue = 0;
        StopFreeze();
        winningPhase = false;
        VeltoSDKHelper.ResetLevelAnalytic();
        spentTime = 0;
        PauseGame(true);

        if (phase <= 1)
        {
            scope.StartRoutine(ShowLevelCurtain());
            LoadBoard(record);
        }
        else
        {
            scope.StartRoutine(ShowPhaseCurtain());
            // The build starts 0.75 s into a curtain of 2.1 s, so the old board is swapped for the
            // new one behind it.
            scope.After(PhaseBuildDelay, () => LoadBoard(record));
        }
    }

    IEnumerator<Wait> ShowLevelCurtain()
    {
        loadingPopup = Open("PopupLoadingLevel", phase);
        yield return Wait.Seconds(CurtainTime);
        (loadingPopup as PopupLoadingLevel).Alive()?.Close();
        var difficulty = GameManager.CheckLevelDifficulty(LevelNumber);
        if (difficulty != LevelDifficulty.Normal)
            yield return Wait.For(
                Warn(difficulty == LevelDifficulty.Hard ? "PopupHardWarning" : "PopupExtremeWarning")
            );
        isGameOver = false;
    }

    IEnumerator<Wait> ShowPhaseCurtain()
    {
        loadingPopup = Open("PopupLoadingPhase", phase);
        yield return Wait.Seconds(PhaseCurtainTime);
        Close(ref loadingPopup);
        // level counts from 0, so the warning starts with level number 3 and holds input back for
        // 4.1 s in all instead of 2.1.
        if (level > 1)
            yield return Wait.For(Warn("PopupHardWarning"));
        isGameOver = false;
        Resume();
    }

    IEnumerator<Wait> Warn(string popup)
    {
        loadingPopup = Open(popup);
        SoundManager.instan.PlaySound("Warning_SFX_1", 1);
        yield return Wait.Seconds(WarningTime);
        Close(ref loadingPopup);
    }

    void LoadBoard(LevelData record)
    {
        SetStaticRopes(false);
        levelController.InitData(record, true);
        popupGamePlay?.SetRopeOfPhase(record.ropeDatas.Count);
        // After InitData, because the framing measures the wood of the board that has just been
        // built.
        SetCamera();
        SetStaticRopes(true);
        OnStartPhase?.Invoke(phase);

        if (!MakingLevel && AllowsLevelStartPopups)
        {
            if (level == 0 && isFirstPlayLevel)
                scope.AfterRealTime(TutorialDelay, () => OpenInTurn(scope, () => Open("PopupTutorial", level)));
            // A progress chest left unopened through the win of its own milestone is handed to the player.
            scope.AfterRealTime(ChestNoticeDelay, () => ProgressChestManager.HandOutOverdue(scope));
            preBoosterOffer = scope.StartRoutine(OfferPreBoosters());
        }

        LevelStartEvent(record, isFirstPlayLevel).Post(true, 0);
        GUIManager.instan.GetPopup<PopupSetting>()?.Dismiss();
        popupGamePlay?.SetUIGroup(true);
        Resume();
    }

    /// <summary>
    /// Gives back the moves kept for this level, or else offers boosters once other popups are
    /// done. Kept moves stay stored until SpendBoughtMoves runs, so another start of the level gets
    /// them again.
    /// </summary>
    IEnumerator<Wait> OfferPreBoosters()
    {
        if (phase <= 1 && TakeBackBoughtMoves() is > 0 and var bought)
        {
            levelController.AddMoves(bought, true);
            yield break;
        }
        int firstLevel = VeltoSDKHelper.GetRemoteInt("prebooster_level_start", DefaultPreBoosterLevel);
        if (!VeltoSDKHelper.GetRemoteBool("show_prebooster", true) || LevelNumber < firstLevel)
            yield break;
        yield return Wait.Seconds(PreBoosterDelay);
        // BeginPlay marks a coming offer as busy at once, so this popup queues behind it. The
        // level may be won during the wait, hence the check of winningPhase below.
        yield return Wait.While(() => IsBusy() || HoldsPopupsBack);
        if (AllowsLevelStartPopups && !winningPhase)
            Open(LevelNumber == firstLevel ? "PopupPreBoosterTutorial" : "PopupPreBooster");
    }

    VeltoLogLevelStart LevelStartEvent(LevelData record, bool isFirstPlay) =>
        new()
        {
            level = record.level,
            mode = GameManager.instan.gameMode.ToString(),
            is_first_play = isFirstPlay,
            continue_with = continueWith,
        };

    static void Close(ref PopupBase? popup)
    {
        // The field is emptied before Dismiss, so whatever that sets off finds no popup to close a
        // second time.
        var open = popup.Alive();
        popup = null;
        open?.Dismiss();
    }
}
