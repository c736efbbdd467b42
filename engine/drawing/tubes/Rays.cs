namespace LooseEnds.Engine;

/// <summary>
/// A tube's side is drawn as rays from points on its middle, one ray a cut, and a piece between every two. On the inside
/// of a bend tighter than the tube is wide, neighbouring rays meet before they reach the edge; past where they meet, a
/// piece would turn over, and every place there is nearer another part of the middle. So each ray stops short of where
/// it meets either neighbour. Then no piece can turn over, each reaches no farther from the middle than the tube is
/// wide, and a piece's pattern runs unbroken into the next along the ray that they share, whatever the bend. Where a
/// tube is bent back on itself tighter than it is wide, the later pass lies over the earlier, as at a crossing.
/// </summary>
static class Rays
{
    /// <summary>How close to the meeting point a ray may come; at the point itself the piece would have no width.</summary>
    const float ShortOfMeeting = 0.98f;

    /// <summary>Shortens each reach, which starts as the tube's half width, to where its ray meets a neighbour's.</summary>
    public static void Limit(ReadOnlySpan<Vector2> middles, ReadOnlySpan<Vector2> ways, Span<float> reaches)
    {
        for (var i = 1; i < middles.Length; i++)
        {
            Vector2 from = middles[i - 1],
                to = middles[i];
            Vector2 first = ways[i - 1],
                second = ways[i];
            // from + first * a = to + second * b
            var cross = Vector2.Cross(first, second);
            if (MathF.Abs(cross) < 1e-6f)
                continue;
            var apart = to - from;
            float a = Vector2.Cross(apart, second) / cross,
                b = Vector2.Cross(apart, first) / cross;
            // Rays that leave one point, as round the outside of a corner, or meet behind it, never cross in front.
            if (!(a > 1e-3f && b > 1e-3f))
                continue;
            reaches[i - 1] = MathF.Min(reaches[i - 1], a * ShortOfMeeting);
            reaches[i] = MathF.Min(reaches[i], b * ShortOfMeeting);
        }
        // Round the inside of a sharp corner one ray serves the whole fan, met by the previous point's ray at its first
        // cut and by the next point's at its last. Stopped short of each at its own length, the side would step along
        // the ray from one to the other, and a row of such corners down a tight bend would draw its edge as a saw; so
        // the ray stops at the nearer meeting for every cut that it serves.
        for (var i = 1; i < middles.Length; i++)
            if (Shared(middles, ways, i - 1, i))
                reaches[i] = MathF.Min(reaches[i], reaches[i - 1]);
        for (var i = middles.Length - 2; i >= 0; i--)
            if (Shared(middles, ways, i, i + 1))
                reaches[i] = MathF.Min(reaches[i], reaches[i + 1]);
    }

    /// <summary>Whether two cuts lie along one ray, as round a corner or where the middle's points repeat.</summary>
    static bool Shared(ReadOnlySpan<Vector2> middles, ReadOnlySpan<Vector2> ways, int first, int second) =>
        Vector2.DistanceSquared(middles[first], middles[second]) < 1e-8f
        && Vector2.DistanceSquared(ways[first], ways[second]) < 1e-8f;
}
