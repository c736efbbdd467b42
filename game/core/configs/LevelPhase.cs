namespace LooseEnds.Game;

/// <summary>Names the level records that make up the phases of one level.</summary>
public sealed class LevelPhase
{
    public int level;
    public List<PhaseData> phases = [];
    public int time;
}

/// <summary>The level record that plays one phase.</summary>
public sealed class PhaseData
{
    public int level;
    public bool isChallenge;
}

/// <summary>A level that carries the records of its phases, by phase number.</summary>
public sealed class LevelPhaseData
{
    public int level;
    public Dictionary<int, LevelData> phases = [];

    /// <summary>A copy that shares the phases.</summary>
    public LevelPhaseData Clone() => new() { level = level, phases = phases };
}
