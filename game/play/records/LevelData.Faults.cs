namespace LooseEnds.Game;

public sealed partial class LevelData
{
    // Far beyond any playable board; these only keep a damaged file from exhausting memory or time.
    const int MostNodes = 1000;
    const float FarthestPosition = 1000;

    /// <summary>More than a rope's particles is a list that only costs memory: the rest are ignored.</summary>
    const int MostParticlePositions = 256;

    /// <summary>
    /// The most ropes a record may hold: twice what any shipped level has. Every segment near every other is the worst
    /// case, and the solver's and the shading's work grows with its square: a board of this many ropes all on one spot
    /// still plays smoothly, while one of 200 took a minute to start and a third of a second a frame.
    /// </summary>
    public const int MostRopes = 30;

    /// <summary>The most moves a level or a bomb may give, with room for every move a booster adds.</summary>
    public const int MostMoves = 9999;

    /// <summary>Why no board can be built from this record, or null when one can.</summary>
    public string? FindFault() => CountFault() ?? RopeFault() ?? GroupFault() ?? ObstacleFault() ?? NodeFault();

    /// <summary>As <see cref="FindFault"/>, for a record that a level file files as one of its levels.</summary>
    public string? FindFault(int firstLevel, int lastLevel) =>
        level < firstLevel || level > lastLevel
            ? $"it is not one of the levels {firstLevel} to {lastLevel} that its file holds"
            : FindFault();

    // A board without ropes is never won, and one without moves is lost before it starts.
    string? CountFault() =>
        !Enum.IsDefined(gameMode) ? $"its mode {(int)gameMode} is unknown"
        : moveCount is < 1 or > MostMoves ? $"its moveCount {moveCount} is not between 1 and {MostMoves}"
        : ropeDatas is { Count: 0 } ? "it has no ropes"
        : null;

    string? RopeFault()
    {
        if (ropeDatas == null)
            return "it has no ropeDatas";
        if (ropeDatas.Count > MostRopes)
            return $"it has more than {MostRopes} ropes";

        HashSet<int> ids = [];
        foreach (var rope in ropeDatas)
        {
            if (rope == null)
                return "a rope is null";
            if (!ids.Add(rope.id))
                return $"rope id {rope.id} is used twice";
            if (rope.neos is not { Length: 2 } || !rope.neos.All(end => IsPlaced(end?.objectPos)))
                return $"rope {rope.id} does not have exactly two placed ends";
            if (rope.pos == null || !rope.pos.TrueForAll(IsPlaced))
                return $"rope {rope.id} has a missing or far-off position";
            if (rope.pos.Count > MostParticlePositions)
                return $"rope {rope.id} has more than {MostParticlePositions} positions";
            if (rope.color is < 0 or >= RopeColor.MAX)
                return $"rope {rope.id} has an unknown colour";
        }
        return null;
    }

    string? GroupFault()
    {
        HashSet<int> grouped = [];
        foreach (var group in ropeGroups ?? [])
        {
            if (group?.ropeIds == null)
                return "a rope group is null";

            // An id that names no rope is skipped when the group is built.
            var members = group.ropeIds.Where(HasRope).ToList();
            if (members.Count > RopeGroup.MaxRopes)
                return $"a group has more than {RopeGroup.MaxRopes} ropes";
            foreach (int id in members)
                if (!grouped.Add(id))
                    return $"rope {id} is grouped twice";
        }
        return null;
    }

    string? ObstacleFault()
    {
        foreach (var (key, lockPosition) in new[] { (keyData, lockPos), (keyData2, lockPos2) })
            if (key != null && !(IsPlaced(key.keyPos) && IsPlaced(lockPosition)))
                return "a key or its lock has no position";

        if (bombDatas?.Count > MostRopes)
            return $"it has more than {MostRopes} bombs";
        foreach (var bomb in bombDatas ?? [])
        {
            if (bomb == null || !IsPlaced(bomb.bombPos))
                return "a bomb has no position";
            if (!HasRope(bomb.ropeId))
                return $"a bomb rides on rope {bomb.ropeId}, which does not exist";
            if (bomb.moveLimit is < 0 or > MostMoves)
                return $"a bomb goes off after {bomb.moveLimit} moves";
        }
        return null;
    }

    string? NodeFault()
    {
        if (multiCircleDatas?.Exists(ring => ring is not { numNode: > 0, radius: >= 0 and < FarthestPosition }) == true)
            return "a ring has no nodes or a bad radius";
        if (BoardGeometry.LayoutOf(this) == NodeLayout.Ring && row is < 0 or >= (int)FarthestPosition)
            return $"its ring has the radius {row}";
        if (nodePos?.Exists(node => node == null || !IsNear(node.position)) == true)
            return "a node has a missing or far-off position";

        long nodes = NodeCount();
        if (nodes is < 1 or > MostNodes)
            return $"it has {nodes} nodes";

        foreach (var address in new[] { staticNodeDatas, adsNodes, blockNodes }.SelectMany(list => list ?? []))
        {
            if (multiCircleDatas is { Count: > 0 })
                return "a level of several rings cannot address nodes";
            if (address == null || WideNodeIndex(address) < 0 || WideNodeIndex(address) >= nodes)
                return $"node address {address?.row},{address?.column} names no node";
        }
        return null;
    }

    long NodeCount() =>
        multiCircleDatas is { Count: > 0 } rings ? rings.Sum(ring => (long)ring.numNode)
        : nodePos is { Count: > 0 } ? nodePos.Count
        : gameMode == GameMode.circle ? column
        : (long)Math.Max(row, 0) * column;

    // Without the wider product, a huge row can wrap round to a node that exists.
    long WideNodeIndex(NodeAdress address) =>
        gameMode == GameMode.circle ? address.column : (long)address.row * column + address.column;

    bool HasRope(int id) => ropeDatas.Exists(rope => rope.id == id);

    // A rotation is normalised where it is used; one that cannot be, or whose square overflows, turns a piece to nothing.
    static bool IsPlaced(ObjectPos? place) =>
        place != null
        && IsNear(place.position)
        && place.rotate is var turn
        && float.IsFinite(turn.X + turn.Y + turn.Z + turn.W)
        && turn.Length() < FarthestPosition;

    static bool IsNear(Vector3 position) => position.Length() < FarthestPosition;
}
