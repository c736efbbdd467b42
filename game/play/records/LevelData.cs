namespace LooseEnds.Game;

/// <summary>One level as the level files hold it. The field names are the JSON keys.</summary>
public sealed partial class LevelData
{
    /// <summary>The level's number within its mode, from 1.</summary>
    public int level;

    /// <summary>Present in every record that passes <see cref="FindFault"/>.</summary>
    public List<RopeData> ropeDatas = null!;

    /// <summary>Rows of the grid; for a single ring its radius.</summary>
    public int row;

    /// <summary>Columns of the grid; for a single ring its number of nodes.</summary>
    public int column;
    public int moveCount;
    public ObjectPos? lockPos;
    public KeyData? keyData;
    public ObjectPos? lockPos2;
    public KeyData? keyData2;
    public List<NodeAdress>? staticNodeDatas;
    public List<BombData>? bombDatas;
    public List<RopeGroup>? ropeGroups;
    public List<NodeAdress>? adsNodes;
    public List<NodeAdress>? blockNodes;
    public int time;
    public bool usingTime;
    public GameMode gameMode;

    /// <summary>When not empty, the nodes' positions in place of the grid.</summary>
    public List<ObjectPosOnly>? nodePos;

    /// <summary>When present, concentric rings in place of both the grid and <see cref="nodePos"/>.</summary>
    public List<MultiCircleData>? multiCircleDatas;

    /// <summary>A shallow copy: lists and nested records are shared.</summary>
    public LevelData Clone() => (LevelData)MemberwiseClone();

    public LevelDifficulty GetLevelType() => GameManager.CheckLevelDifficulty(level);

    /// <summary>The place of an addressed node in creation order.</summary>
    public int NodeIndex(NodeAdress address) =>
        gameMode == GameMode.circle ? address.column : address.row * column + address.column;
}

/// <summary>The address of one node; on a ring only the column counts.</summary>
public sealed class NodeAdress
{
    public int row;
    public int column;
}

/// <summary>One ring of evenly spaced nodes.</summary>
public sealed class MultiCircleData
{
    public float radius;
    public int numNode;
}

/// <summary>A designer's set of levels.</summary>
public sealed class LevelGroup
{
    public LevelData[] levels = [];
}
