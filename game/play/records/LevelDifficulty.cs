namespace LooseEnds.Game;

/// <summary>How hard a level is announced to be.</summary>
public enum LevelDifficulty
{
    Normal = 0,
    Hard = 1,
    Extreme = 2,
}
