/*
 * Finds a starting board by trial and error. Lay asks TryLay for up to 200 layouts, with shorter
 * ropes allowed as attempts fail, and builds a KnotBoard from the first that is complete. TryLay
 * adds one rope at a time and keeps it only if it stays clear of those already laid, seen from
 * above.
 */
namespace LooseEnds.Workbench;

/// <summary>Lays ropes at random so that none touches another: where every knot starts from.</summary>
static class SolvedBoard
{
    const float Clearance = 0.7f;
    const int TriesPerLayout = 2000;

    /// <summary>Each failed layout allows shorter ropes, down to neighbouring nodes only.</summary>
    static readonly float[] RopeLengths = [4, 4, 3.5f, 2.5f, 2.5f, 2.5f, 2.1f];

    /// <summary>None when the ropes do not fit.</summary>
    public static KnotBoard? Lay(BoardSetup setup, Random random)
    {
        const int Layouts = 200;
        for (int layout = 0; layout < Layouts; layout++)
            if (TryLay(setup, RopeLengths[Math.Min(layout, RopeLengths.Length - 1)], random) is { } ends)
                return new KnotBoard(setup, [.. ends]);
        return null;
    }

    /// <summary>
    /// Gives the node of each end in rope order, or null when the tries run out before all ropes
    /// lie. A try is one drawn pair of nodes, whether it fits or not.
    /// </summary>
    static List<int>? TryLay(BoardSetup setup, float longest, Random random)
    {
        List<int> ends = [];
        for (int tries = 0; tries < TriesPerLayout && ends.Count < 2 * setup.Ropes; tries++)
        {
            // A rope that is not the first of its group starts where the previous rope ended, so
            // the ropes of a chain must have consecutive numbers. With groups 0, 0, 2, rope 1
            // continues rope 0 and rope 2 starts afresh.
            bool chained = setup.Groups[ends.Count / 2] != ends.Count / 2;
            int from = chained ? ends[^1] : random.Next(setup.Nodes.Count);
            int to = random.Next(setup.Nodes.Count);
            if (IsOpen(to) && (chained || IsOpen(from)) && from != to && Fits(from, to, chained))
                ends.AddRange(from, to);
        }
        return ends.Count == 2 * setup.Ropes ? ends : null;

        bool IsOpen(int node) => !ends.Contains(node) && !setup.ClosedNodes.Contains(node);

        bool Fits(int from, int to, bool chained)
        {
            var (a, b) = (setup.Nodes[from].Flat(), setup.Nodes[to].Flat());
            for (int end = 0; end < ends.Count && Vector2.Distance(a, b) <= longest; end += 2)
            {
                var (c, d) = (setup.Nodes[ends[end]].Flat(), setup.Nodes[ends[end + 1]].Flat());
                // Here a and d are the same node, at distance 0, so the tests that involve them
                // would refuse every chained rope.
                bool joint = chained && end == ends.Count - 2;
                if (
                    IsNear(b, c, d)
                    || IsNear(c, a, b)
                    || !joint && (IsNear(a, c, d) || IsNear(d, a, b) || FromAbove.Cross(a, b, c, d))
                )
                    return false;
            }
            return Vector2.Distance(a, b) <= longest;
        }
    }

    static bool IsNear(Vector2 point, Vector2 from, Vector2 to) =>
        FromAbove.DistanceToSegment(point, from, to) < Clearance;
}
