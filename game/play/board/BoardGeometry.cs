namespace LooseEnds.Game;

/// <summary>The ways a level record can lay out its nodes.</summary>
public enum NodeLayout
{
    Grid,
    Positions,
    Ring,
    Rings,
}

/// <summary>Where things lie on a board: shared by the builder and by the tools that make levels.</summary>
public static class BoardGeometry
{
    /// <summary>Node containers measure in layout units, a hundred to the scene unit.</summary>
    public const float LayoutUnits = 100;

    public const float CellSize = 150;
    public const float CellSpacing = 20;
    public const float NodeSpacing = (CellSize + CellSpacing) / LayoutUnits;

    /// <summary>An end rests one rope radius above the floor, so that nothing can slip beneath it.</summary>
    public const float PinHeight = 0.17f;

    /// <summary>How far above its resting height a held end is carried.</summary>
    public const float LiftHeight = 1.8f;

    /// <summary>How far a held end can be dragged from the other end of its rope.</summary>
    public const float Reach = 5.3f;

    /// <summary>How far from the other end the node that takes a dropped end may lie.</summary>
    public const float DropReach = Reach * DropAllowance;

    public const float DropAllowance = 1.1f;

    /// <summary>A group is a chain: this end of each rope carries <see cref="CarriedEnd"/> of the next, on one node.</summary>
    public const int CarrierEnd = 1;
    public const int CarriedEnd = 0;

    public static NodeLayout LayoutOf(LevelData level) =>
        level.multiCircleDatas is { Count: > 0 } ? NodeLayout.Rings
        : level.nodePos is { Count: > 0 } ? NodeLayout.Positions
        : level.gameMode == GameMode.circle ? NodeLayout.Ring
        : NodeLayout.Grid;

    /// <summary>The place of every node on the floor, in creation order (ring by ring where there are several).</summary>
    public static List<Vector3> Nodes(LevelData level) =>
        LayoutOf(level) switch
        {
            NodeLayout.Rings => [.. level.multiCircleDatas!.SelectMany(ring => Ring(ring.radius, ring.numNode))],
            NodeLayout.Positions => [.. level.nodePos!.Select(node => node.position)],
            NodeLayout.Ring => [.. Ring(level.row, level.column)],
            _ => [.. Grid(level.row, level.column)],
        };

    /// <summary>The radius of each ring; a level without several has one, of radius <c>row</c>.</summary>
    public static List<float> RingRadii(LevelData level) =>
        level.multiCircleDatas is { Count: > 0 } rings
            ? [.. rings.Select(ring => ring.radius)]
            : [Math.Max(level.row, 0)];

    /// <summary>Row by row from the top left, centred on the origin.</summary>
    public static IEnumerable<Vector3> Grid(int rows, int columns)
    {
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
            yield return new Vector3(column - (columns - 1) / 2f, 0, (rows - 1) / 2f - row) * NodeSpacing;
    }

    /// <summary>Evenly spaced, from the positive X axis, counter-clockwise as the player sees it.</summary>
    public static IEnumerable<Vector3> Ring(float radius, int count)
    {
        for (int node = 0; node < count; node++)
        {
            double angle = 2 * Math.PI * node / count;
            yield return new Vector3((float)Math.Cos(angle), 0, (float)Math.Sin(angle)) * radius;
        }
    }

    /// <summary>Where an end standing on the node at this place rests.</summary>
    public static Vector3 PinPoint(Vector3 node) => node + new Vector3(0, PinHeight, 0);
}
