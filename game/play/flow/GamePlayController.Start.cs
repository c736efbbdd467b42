/*
 * Starts a level in any mode. The public entry points settle the level, and where needed the mode
 * and phase, then share BeginPlay, which clears away the last level, picks a record, hands it to
 * LoadPhase and finally lets the offers in. level counts from 0, while the numbers given to
 * PlayLevel and PlayChallenge count from 1. A record that cannot be found ends in a notice with a
 * way out, and isGameOver stays on so that the board takes no input.
 */
namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    const int BonusLevels = 76;
    const int ClassicLevelsPerBonusLevel = 10;
    const int LastAlwaysLoggedLevel = 100;

    public int prevLevel = -1;
    public bool isFirstPlayLevel;

    /// <summary>Plays the level that the player has reached, in this controller's mode.</summary>
    public void StartPlay()
    {
        if (MakingLevel)
            return;
        GameManager.CheckNoAds24h();
        GameManager.CheckVIP();
        EnterMode(GameMode);
        level = GameManager.instan.GetLevel();
        BeginPlay();
    }

    public void PlayChallenge(int number)
    {
        EnterMode(GameMode.challenge);
        (level, phase) = (number - 1, 1);
        BeginPlay();
    }

    public void PlayGallery(int picture)
    {
        EnterMode(GameMode.gallery);
        EmbroideryController.instance!.StartLevel(picture - 1);
        PlayGalleryLevel(EmbroideryController.instance.GetCurrentLevel());
    }

    public void PlayGalleryLevel(int index)
    {
        EnterMode(GameMode.gallery);
        (level, phase) = (index, 1);
        BeginPlay();
    }

    /// <summary>
    /// Leaves the mode alone, so BeginPlay takes whichever one GameManager holds. Phase 0 gets the
    /// same opening as phase 1.
    /// </summary>
    public void PlayLevel(int number)
    {
        (level, phase) = (number - 1, 0);
        BeginPlay();
    }

    public void PlayLevel(int number, int startPhase)
    {
        (level, phase) = (number - 1, startPhase);
        GameManager.phase = startPhase;
        BeginPlay();
    }

    /// <summary>Levels have one phase, so a replay always starts from the beginning.</summary>
    public void ReplayFromPhase(int phase) => StartPlay();

    public void StartPlayLevel() { }

    /// <summary>Past the last classic level the game cycles through the second half of them.</summary>
    internal static int ClassicRecordIndex(int level, int totalLevels)
    {
        // With 100 levels, half is 50: level 99 is itself, 100 gives 50, 149 gives 99 and 150
        // gives 50 again. With one level or none, half is 0, and index 0 is returned before the
        // remainder would divide by it.
        int half = totalLevels / 2;
        return level < totalLevels ? level
            : half == 0 ? 0
            : half + level % half;
    }

    /// <summary>The bonus levels come in turn, one for every ten classic levels.</summary>
    internal static int BonusRecordNumber(int level)
    {
        // Level 8 gives 1, level 18 gives 2 and level 768 gives 77 % 76 = 1 again. A remainder of
        // 0 stands for the last record, so levels 0 to 7 and 758 to 767 give 76.
        int number = (level + 2) / ClassicLevelsPerBonusLevel % BonusLevels;
        return number == 0 ? BonusLevels : number;
    }

    void EnterMode(GameMode mode)
    {
        GameManager.instan.SwitchGameMode(mode);
        gameMode = mode;
        EmbroideryController.instance?.ShowBoard(mode == GameMode.gallery);
        Hud().SetGameMode(mode);
    }

    /// <summary>The scene has one HUD, which both controllers share.</summary>
    PopupGamePlay Hud() =>
        popupGamePlay ??=
            GUIManager.instan.GetPopup<PopupGamePlay>(true) ?? GUIManager.instan.CreatePopup<PopupGamePlay>([])!;

    void BeginPlay()
    {
        LeavePreviousLevel();
        gameMode = GameManager.instan.gameMode;
        GameManager.levelLastPlay = LevelNumber;
        levelData = ChooseRecord();
        isGameOver = true;
        if (levelData == null)
        {
            ReportMissingLevel();
            return;
        }

        if (!MakingLevel)
        {
            Hud().SetUIGroup(true);
            Hud().SetLevel(levelData);
        }
        // Must precede LoadPhase, which reads isFirstPlayLevel for the tutorial and the start
        // event.
        NoteFirstPlay();
        LoadPhase(levelData);
        winEffect.SetActive(false);
        isPause = false;
        Booster.blockBooster = false;
        OnStartLevel?.Invoke(LevelNumber);

        // An offer of the last level may have gone with its scope before it could lower this.
        busy = false;
        if (!ShowNoAdsOffer())
            CheckShowOffer();
    }

    void LeavePreviousLevel()
    {
        scope = LevelScope.Replace(scope, this);
        // Before the curtain covers the HUD, which would deliver them.
        Tween.KillAll(PopupGamePlay.AddMoveTweenId);
        CloseContinueOffer();
        GUIManager.instan.GetPopup<PopupUseBooster>()?.Dismiss();
        GUIManager.instan.GetPopup<PreBoosterOffer>()?.Dismiss();
        Close(ref loadingPopup);
        StopTimer();
        sec = 0;
        // Forgotten without LetGo, so no drop is reported and no end is moved on a board about to
        // be replaced.
        neoSelected = null;
        nextClick = 0;
    }

    LevelData? ChooseRecord()
    {
        switch (gameMode)
        {
            case GameMode.gallery:
                return ConfigsManager.GetLevelNewModeData(LevelNumber);
            case GameMode.challenge:
                return ConfigsManager.GetChallengeLevelData(LevelNumber);
            // The guard covers both modes, and this case has to come before the unguarded one:
            // while a level is being made, records are opened by their own number; in play they
            // follow the bonus cycle.
            case GameMode.fullScreen or GameMode.circle when MakingLevel:
                return ConfigsManager.GetLevelData(LevelNumber, gameMode);
            case GameMode.fullScreen or GameMode.circle:
                int number = BonusRecordNumber(level);
                Log.Info($"Level mini game: {number}");
                var bonus = ConfigsManager.GetLevelData(number, gameMode);
                return Renumbered(bonus, LevelNumber / ClassicLevelsPerBonusLevel);
            default:
                return ClassicRecord();
        }
    }

    LevelData? ClassicRecord()
    {
        int real = ClassicRecordIndex(level, GameManager.instan.totalLevel);
        if (real != level)
            Log.Info($"Real Level: {real}");
        var record =
            dontLoadLevelData && levelData != null
                ? levelData
                : ConfigsManager.GetLevelData(real + 1, GameMode.classic);
        return real == level ? record : Renumbered(record, LevelNumber);
    }

    static LevelData? Renumbered(LevelData? record, int number)
    {
        // Numbering a copy leaves the record it was made from unchanged. Null passes through for
        // BeginPlay to report.
        var copy = record?.Clone();
        copy?.level = number;
        return copy;
    }

    void ReportMissingLevel()
    {
        Log.Error($"There is no level {LevelNumber} in mode {gameMode}.");
        levelController.SetActive(false);
        popupGamePlay?.SetUIGroup(false);
        // Classic is the fallback of the other modes, so when classic itself lacks the level the
        // way out is home.
        Action wayOut =
            gameMode == GameMode.classic ? GoHome : () => GamePlayManager.instan?.StartPlay(GameMode.classic);
        Open("PopupNotify", "level_missing", wayOut);
    }

    void NoteFirstPlay()
    {
        // Compares only with the level started last: playing 5, 6, 5 makes three first plays,
        // while 5, 5 makes one.
        isFirstPlayLevel = prevLevel != level;
        prevLevel = level;
        bool isLogged = LevelNumber <= LastAlwaysLoggedLevel || GameManager.levelsStartLog.Contains(LevelNumber);
        if (!isFirstPlayLevel || gameMode == GameMode.challenge || !isLogged)
            return;
        VeltoSDKHelper.SendEventFireBase($"start_level_{LevelNumber:D3}", true);
        MyDebug.Log($"Start level {LevelNumber}");
    }
}
