namespace LooseEnds.Workbench;

/// <summary>Geometry of the board as the player sees it, without heights.</summary>
static class FromAbove
{
    public static Vector2 Flat(this Vector3 point) => new(point.X, point.Z);

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        float share = Vector2.Dot(point - from, along) / Math.Max(along.LengthSquared(), 1e-12f);
        return Vector2.Distance(point, from + along * Math.Clamp(share, 0, 1));
    }

    /// <summary>How close a rope comes to a point.</summary>
    public static float DistanceToRope(Vector2 point, RopeSimulation simulation, int rope)
    {
        float least = float.MaxValue;
        for (int i = RopeSimulation.FirstParticle(rope); simulation.IsLinked(i); i++)
            least = Math.Min(
                least,
                DistanceToSegment(point, simulation.Position(i).Flat(), simulation.Position(i + 1).Flat())
            );
        return least;
    }

    public static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        IsLeft(a, b, c) != IsLeft(a, b, d) && IsLeft(c, d, a) != IsLeft(c, d, b);

    /// <summary>The place on a rope that a crossing names: a particle number plus a fraction of a segment.</summary>
    public static Vector2 PointAt(this RopeSimulation simulation, float place)
    {
        var start = simulation.Position((int)place).Flat();
        return start + (simulation.Position((int)place + 1).Flat() - start) * (place - (int)place);
    }

    /// <summary>The node nearest to the mirror image, left for right, of another.</summary>
    public static int MirrorOf(IReadOnlyList<Vector3> nodes, int node) =>
        Nearest(nodes, nodes[node] * new Vector3(-1, 1, 1));

    public static int Nearest(IReadOnlyList<Vector3> nodes, Vector3 point) =>
        Enumerable.Range(0, nodes.Count).MinBy(node => Vector2.Distance(nodes[node].Flat(), point.Flat()));

    static bool IsLeft(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) > (to.Y - from.Y) * (point.X - from.X);
}
