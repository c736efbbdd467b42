namespace LooseEnds.Game;

public sealed partial class GameManager
{
    const int CoinsForWin = 15;

    /// <summary>The number, from 1, of the level last begun in any mode.</summary>
    public static int levelLastPlay;

    /// <summary>The phase that the level was last started at.</summary>
    public static int phase;

    /// <summary>How many classic levels the level files hold; play loops beyond them.</summary>
    public int totalLevel;

    /// <summary>Classic levels passed, as last read by <see cref="GetLevel"/>.</summary>
    public int level;
    public GameMode gameMode;

    public int GetLevel() => level = VeltoSDKHelper.GetLevel();

    public static int GetLevelSim() => instan.level;

    public static int GetLevelAndPhase() => instan.level + 1;

    public static int GetLevelLog() => instan.gameMode == GameMode.challenge ? levelLastPlay : instan.level + 1;

    public static string GetGameModeLog() =>
        (instan.gameMode == GameMode.circle ? GameMode.classic : instan.gameMode).ToString();

    public static LevelDifficulty CheckLevelDifficulty(int level) => LevelDifficulty.Normal;

    public void SetLevel(int level)
    {
        this.level = level;
        VeltoSDKHelper.SaveLevel(level);
    }

    public void LevelUp()
    {
        level++;
        VeltoSDKHelper.LevelUp();
    }

    public int CoinForLevel()
    {
        GetLevel();
        return CoinsForWin;
    }

    public void SwitchGameMode(GameMode mode)
    {
        if (mode != gameMode)
        {
            Log.Info($"ravik: game mode = {gameMode}");
            if (Camera.Main is { Transform: var camera })
                camera.Position = camera.Position with { Z = mode == GameMode.gallery ? 1 : 0 };
        }
        gameMode = mode;
        DummyLogParameterValueRetriever.UserPropertyMode = mode.ToString();
    }

    /// <summary>The record of the current mode's level with this index, counted from 0.</summary>
    public LevelData? GetLevelData(int level) => LoadLevel(level + 1, gameMode);

    public LevelData? GetLevelData(int level, bool isChallenge) =>
        LoadLevel(level + 1, isChallenge ? GameMode.challenge : GameMode.classic);

    static LevelData? LoadLevel(int number, GameMode mode)
    {
        Log.Info($"Load level {number}");
        return mode == GameMode.challenge
            ? ConfigsManager.GetChallengeLevelData(number)
            : ConfigsManager.GetLevelData(number, mode);
    }
}
