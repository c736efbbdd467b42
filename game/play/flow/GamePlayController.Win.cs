/*
 * Carries a won level from its last phase to the result popup, and out to home. OnWinPhase marks
 * and reports the phase, then enters OnWin, which gallery play reaches directly through
 * OnWinGallery. OnWin closes open offers, tells the listeners, and branches by game mode to record
 * progress and schedule a popup. The effect and the popups wait on the level scope, so GoHome
 * cancels those still pending when it replaces the scope.
 */
namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    const float WinEffectDelay = 0.2f;
    const float WinPopupDelay = 0.75f;
    const float GalleryWinPopupDelay = 0.5f;

    /// <summary>The board has been cleared.</summary>
    public bool winningPhase;

    bool isLeaving;

    public void OnWinPhase()
    {
        popupGamePlay?.SetUIGroup(false);
        popupGamePlay?.OnWinPhase(phase);
        // The timer's ending call reads this too, so a win during that delay keeps OnOutOfTime
        // from running.
        winningPhase = true;
        OnWinAPhase?.Invoke(phase);
        new VeltoLogEndPhase
        {
            level = LevelNumber,
            phase = phase,
            isWin = true,
        }.Post(false, 0);
        VeltoSDKHelper.LogLevelEnd(
            LevelNumber,
            phase,
            true,
            "win",
            sec,
            levelController.ropeControllers.Count,
            "",
            0,
            0
        );
        OnWin();
    }

    public void OnWinGallery(PictureAsset picture) => OnWin();

    public void OnWin()
    {
        CloseContinueOffer();
        // A lock may open behind the question. A yes would now pass a second level, and lose this one's prize.
        GUIManager.instan.GetPopup<PopupConfirmSkipLevel>()?.Dismiss();
        popupGamePlay?.SetUIGroup(false);
        isGameOver = true;
        levelController.StopCheckRate();
        SpendBoughtMoves();
        // Listeners hear of the win before the switch below records it, so progress they read from
        // GameManager is still that of before the win.
        RaceEvent.OnWinLevel(LevelNumber);
        OnWinLevel?.Invoke(LevelNumber);
        OnEndLevel?.Invoke(LevelNumber);
        // D3 pads the number to three digits: level 7 is sent as complete_level_007.
        if (LevelNumber <= LastAlwaysLoggedLevel)
            VeltoSDKHelper.SendEventFireBase($"complete_level_{LevelNumber:D3}", true);
        ProgressChestManager.OnWinLevel(LevelNumber);
        // Runs on real time, while the result popups below wait in game seconds.
        scope.AfterRealTime(WinEffectDelay, () => winEffect.SetActive(true));
        SoundManager.instan.PlaySound("win", 1);

        switch (GameManager.instan.gameMode)
        {
            case GameMode.classic:
                WinClassicLevel();
                break;
            case GameMode.circle:
                // A special win does not raise the level count, so the stored mark would still
                // match and the next classic start would lead back here.
                SpecialLevel.Settle();
                scope.After(WinPopupDelay, () => Open("PopupWinSpecial"));
                break;
            case GameMode.challenge:
                WinChallengeLevel();
                break;
            case GameMode.gallery:
                // Read now rather than in the delayed call, so the popup shows the picture that
                // was won even if the current one changes meanwhile.
                int picture = EmbroideryController.instance!.CurrentPicture;
                scope.After(GalleryWinPopupDelay, () => Open(LayoutFor("PopupWinGallery"), picture));
                break;
        }
        StopTimer();
        Log.Info("Win");
    }

    public void UnLockChallengeLevel()
    {
        int due = GameManager.instan.ChallengeLevelProgress();
        if (due > 0 && GameManager.instan.GetChallengeState(due) == ChallengeLevelState.Lock)
            GameManager.instan.SetChallengeState(due, ChallengeLevelState.Unlocked);
    }

    public void UnLockGalleryLevel()
    {
        int due = GameManager.instan.GalleryLevel();
        if (due > 0 && GameManager.instan.GetGalleryState(due) == ChallengeLevelState.Lock)
            GameManager.instan.SetGalleryState(due, ChallengeLevelState.Unlocked);
    }

    public void GoHome()
    {
        // Once leaving has begun, further taps must not load and unload the scenes again.
        if (isLeaving)
            return;
        isLeaving = true;
        scope = LevelScope.Replace(scope, this);
        // Both between the same two frames: a level that outlived the switch would open its popups over home.
        Scenes.Load(GameScenes.Home, () => Scenes.SetActive(GameScenes.Home));
        Scenes.Unload(GameScenes.Main);
    }

    void WinClassicLevel()
    {
        // Must come first: CheckGameMode and MakeDue both read the level count that this win has
        // just reached.
        PassLevel();
        if (GamePlayManager.instan?.CheckGameMode() == GameMode.circle)
            SpecialLevel.MakeDue();
        Quest.AddQuestProgress(QuestType.CompleteBasicLevel, 1, RopeColor.None, BoosterType.None);
        WinningStrikerManager.OnWinLevel();
        WinningStrikerManager.CheckJoinEvent();
        PopupWin.timeStartWin = Time.RealNow;
        scope.After(WinPopupDelay, () => Open(LayoutFor("PopupWin"), true));
    }

    void WinChallengeLevel()
    {
        // Taken before the pass is recorded, since that may change the state. A level already at
        // Best gives no reward for another win.
        bool hasReward = GameManager.instan.GetChallengeState(LevelNumber) != ChallengeLevelState.Best;
        GameManager.instan.PassChallengeLevel(LevelNumber);
        scope.After(WinPopupDelay, () => Open(LayoutFor("PopupWinChallenge"), hasReward));
    }

    public void PassLevel()
    {
        // The boss check has to see the new count, so the level goes up before it.
        GameManager.instan.LevelUp();
        if (GameManager.instan.HasBossLevel())
            UnLockChallengeLevel();
    }

    /// <summary>A popup's layout with room for the rectangle advertisement, when one is ready.</summary>
    static string LayoutFor(string popup) => VeltoSDKHelper.IsNativeAdsReady() ? popup : popup + "_NonNative";
}
