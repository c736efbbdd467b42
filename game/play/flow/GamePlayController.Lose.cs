namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    /// <summary>How long the board has to win the level after all, once moves, time or a bomb have run out.</summary>
    public const float EndingDelay = 1;
    const float EndingInputBlock = 2;
    const int DefaultMoveContinues = 500;
    const int DefaultTimeContinues = 2;

    /// <summary>The lifts that a bomb is given by a continue that buys time, as many as the offer's moves.</summary>
    const int LiftsForMoreTime = 5;

    /// <summary>How this attempt was last continued; empty for a fresh start.</summary>
    public string continueWith = "";

    /// <summary>The continues offered in this attempt.</summary>
    public int usedContinue;

    PopupBase? continueOffer;

    bool IsOfferingContinue => continueOffer.Alive()?.Owner.ActiveInHierarchy == true;

    /// <summary>Takes the controls away and, unless the level is won or saved meanwhile, runs out of moves.</summary>
    public void RunOutOfMoves(Func<bool>? isSaved = null)
    {
        ReturnNeo();
        AddNextClick(EndingInputBlock);
        popupGamePlay?.SetUIGroup(false);
        scope.After(
            EndingDelay,
            () =>
            {
                if (isGameOver)
                    return;
                if (isSaved?.Invoke() == true)
                    popupGamePlay?.SetUIGroup(true);
                else
                    OnOutOfMoves();
            }
        );
    }

    public void OnOutOfMoves()
    {
        bool showsAd =
            VeltoSDKHelper.IsNativeAdsReady()
            && RemoteConfigHelper.GetValueBoolean("mrec_override_pack_in_lose", false);
        string popup = showsAd ? "PopupOutOfMove" : "PopupOutOfMove-NonNative";
        OfferContinue(popup, "out_of_move", "no_more_move", DefaultMoveContinues);
    }

    public void OnOutOfTime() => OfferContinue("PopupOutOfTime", "no_more_time", "no_more_time", DefaultTimeContinues);

    public void OnLose(string lose_cause)
    {
        Lose(lose_cause);
        Open(LayoutFor("PopupLose"), ++usedContinue);
    }

    public void Lose(string lose_cause)
    {
        if (isGameOver)
            return;
        Resume();
        WinningStrikerManager.OnLoseLevel();
        isGameOver = true;
        levelController.StopCheckRate();
        SpendBoughtMoves();
        OnLoseLevel?.Invoke(LevelNumber);
        OnEndLevel?.Invoke(LevelNumber);
        if (GameManager.instan.gameMode == GameMode.challenge)
            FailChallengeLevel();
    }

    /// <summary>Marks the running challenge level as failed, unless it has been won before.</summary>
    public void FailChallengeLevel()
    {
        if (GameManager.instan.GetChallengeState(LevelNumber) == ChallengeLevelState.Unlocked)
            GameManager.instan.SetChallengeState(LevelNumber, ChallengeLevelState.Fail);
    }

    public void ContinueAddMove(int movesAdd)
    {
        Revive("booster_add_move", movesAdd);
        levelController.AddMoves(movesAdd, true);
    }

    public void ContinueAddTime(int timeAdd)
    {
        Revive("booster_add_time", LiftsForMoreTime);
        AddTime(timeAdd);
    }

    void OfferContinue(string popup, string endCause, string loseCause, int defaultContinues)
    {
        if (IsOfferingContinue || levelData == null)
            return;
        PauseGame(true);
        popupGamePlay?.SetUIGroup(false);
        int ropesLeft = levelController.ropeControllers.Count;
        VeltoSDKHelper.LogLevelEnd(
            levelData.level,
            phase,
            false,
            endCause,
            sec,
            ropesLeft,
            continueWith,
            usedContinue,
            0
        );
        if (usedContinue >= VeltoSDKHelper.GetRemoteInt("max_continue", defaultContinues))
            OnLose(loseCause);
        else
            continueOffer = Open(popup, ++usedContinue);
    }

    void CloseContinueOffer() => Close(ref continueOffer);

    /// <param name="bombLifts">
    /// What every bomb is left with at least. A spent bomb would otherwise end the level on the next lift of its rope,
    /// and the continue would have bought nothing.
    /// </param>
    void Revive(string means, int bombLifts)
    {
        if (levelData == null || winningPhase)
            return;
        continueWith = means;
        var revival = LevelStartEvent(levelData, isFirstPlay: false);
        revival.start_level_type = StartLevelType.Revive;
        revival.continue_times = usedContinue;
        revival.Post(true, 0);

        foreach (var bomb in levelController.bombControllers ?? [])
            bomb.Alive()?.Rearm(bombLifts);
        Resume();
        popupGamePlay?.SetUIGroup(true);
        // A continue bought in the lose popup reopens a level that has already ended.
        isGameOver = false;
        // The pause cut the last check short, and a rope may have slid free since.
        levelController.CheckResult(null);
    }
}
