namespace LooseEnds.Workbench;

/// <summary>Tells a puzzle from a heap by counting what makes a knot hard to read.</summary>
static class Legibility
{
    /// <summary>The blemish that no level may start with.</summary>
    public const float Unacceptable = 100;

    const float LongestRope = 8;

    /// <summary>Room for a rope on a rope on a rope; each particle above it is part of a heap.</summary>
    const float HighestPile = 0.9f;

    /// <summary>A pin is drawn with a radius of 0.5, and hides a crossing that is much nearer than this.</summary>
    const float CrossingToPin = 0.6f;

    /// <summary>A rope that leans on a pin is 0.44 from its middle; any nearer, it is climbing over.</summary>
    const float Leaning = 0.48f;
    const float Climbing = 0.38f;

    /// <summary>Between crossings of different pairs of ropes; those of one twist are as close as they are.</summary>
    const float CrossingToCrossing = 0.45f;

    /// <summary>About one for each crossing that is hard to make out.</summary>
    public static float Blemishes(KnotBoard board)
    {
        var simulation = board.Simulation;
        float sum = 0.3f * board.Shape().Count(point => point.Y > HighestPile);
        for (int rope = 0; rope < board.Setup.Ropes; rope++)
        {
            sum += simulation.Length(rope) > LongestRope ? Unacceptable : 0;
            foreach (int node in board.Setup.ClosedNodes)
                sum += FromAbove.DistanceToRope(board.PinPoint(node).Flat(), simulation, rope) < Climbing ? 0.3f : 0;
            for (int end = 0; end < board.NodeOfEnd.Length; end++)
                if (board.Setup.Groups[end / 2] != board.Setup.Groups[rope])
                    sum += FromAbove.DistanceToRope(
                        board.PinPoint(board.NodeOfEnd[end]).Flat(),
                        simulation,
                        rope
                    ) switch
                    {
                        < Climbing => Unacceptable,
                        < Leaning => 0.4f,
                        _ => 0,
                    };
        }

        var crossings = simulation.Crossings;
        for (int i = 0; i < crossings.Length; i++)
        {
            var point = simulation.PointAt(crossings[i].Upper);
            foreach (int node in board.NodeOfEnd)
                sum += Vector2.Distance(point, board.PinPoint(node).Flat()) < CrossingToPin ? 1 : 0;
            foreach (var other in crossings[..i])
                if (
                    PairOf(other) != PairOf(crossings[i])
                    && Vector2.Distance(point, simulation.PointAt(other.Upper)) < CrossingToCrossing
                )
                    sum += 0.3f;
        }
        return sum;
    }

    /// <summary>In the same measure, how well a knot sits: in the middle, with its pins wide apart and mirrored.</summary>
    public static float Poise(KnotBoard board)
    {
        int[] taken = board.NodeOfEnd.ToArray();
        var pins = Array.ConvertAll(taken, node => board.PinPoint(node).Flat());
        var middle = pins.Aggregate(Vector2.Add) / pins.Length;
        float mirrored = taken.Average(node => taken.Contains(FromAbove.MirrorOf(board.Setup.Nodes, node)) ? 1f : 0);
        return 2 * mirrored + 2 * pins.Average(pin => Vector2.Distance(pin, middle)) - 2 * middle.Length();
    }

    static int PairOf(RopeCrossing crossing) => 1 << crossing.UpperRope | 1 << crossing.LowerRope;
}
