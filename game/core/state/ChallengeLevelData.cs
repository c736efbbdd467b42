namespace LooseEnds.Game;

/// <summary>Where the player stands with one challenge level or gallery picture.</summary>
public enum ChallengeLevelState
{
    Lock = 0,
    CanUnlock = 1,
    Unlocked = 2,
    Best = 3,
    Fail = 4,
}

/// <summary>What a challenge level or gallery picture costs to unlock and pays when passed, in coins.</summary>
public sealed class ChallengeLevelData
{
    public int level;
    public int cost;
    public int reward;
    public int levelUnlock;
}

/// <summary>A designer's list of such terms; entry n - 1 describes level n.</summary>
public sealed class ChallengerLevelConfig
{
    public ChallengeLevelData[] challengeLevelDatas = [];
}
