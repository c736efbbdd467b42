namespace LooseEnds.Game;

/// <summary>One rope of a level.</summary>
public sealed class RopeData
{
    public int id;

    /// <summary>The particles' positions, in the rope's own order.</summary>
    public List<ObjectPos> pos = [];
    public RopeColor color;

    /// <summary>The first end, then the second.</summary>
    public NeoData[] neos = [];
    public bool isRescueRope;
}

/// <summary>One end of a rope. It settles on the node below its position.</summary>
public sealed class NeoData
{
    public int id;
    public int neoType;
    public RopeColor color;

    /// <summary>Present in every record that passes <see cref="LevelData.FindFault"/>.</summary>
    public ObjectPos objectPos = null!;
    public bool isStaticNeo;
}

/// <summary>Ropes that are joined, and so are built, tested and finished together.</summary>
public sealed class RopeGroup
{
    /// <summary>The size of the largest group that can be built.</summary>
    public const int MaxRopes = 4;

    public int[] ropeIds = [];
    public int groupType;
}

/// <summary>A key that rides on a rope.</summary>
public sealed class KeyData
{
    public int ropeId;
    public int particleIndex;
    public ObjectPos keyPos = new();
}

/// <summary>A bomb that rides on a rope and goes off after a number of moves.</summary>
public sealed class BombData
{
    public int ropeId;
    public int particleIndex;
    public ObjectPos bombPos = new();
    public int moveLimit;
}

/// <summary>The demonstration ropes of the skin shop.</summary>
public sealed class LevelPreviewData
{
    public List<RopeData> ropesData = [];
}
