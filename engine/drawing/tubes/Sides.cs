using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>
/// The two sides of a tube's middle line in pixels, as rays square to it that reach as far as <see cref="Rays"/> lets
/// them. Where the line turns sharply at a point, its outer side goes round in a fan of rays from that point, as a
/// stroke with a round join does, while the inner ray stays put; so each cut is a ray each side, and remembers the
/// point of the line that it came from.
/// </summary>
sealed class Sides
{
    readonly List<Vector2> points = [],
        middles = [],
        lefts = [],
        rights = [];
    readonly List<float> halves = [],
        leftReaches = [],
        rightReaches = [];
    readonly List<int> sources = [];

    public int Count => middles.Count;

    public void Clear()
    {
        points.Clear();
        halves.Clear();
    }

    /// <summary>Adds a point of the middle line, with the tube's half width there.</summary>
    public void Add(Vector2 point, float half)
    {
        points.Add(point);
        halves.Add(half);
    }

    /// <summary>The point of the line that a cut came from.</summary>
    public int Source(int cut) => sources[cut];

    public Vector2 Middle(int cut) => middles[cut];

    /// <summary>The end of a cut's ray on one side, and how far it reaches as a share of the half width.</summary>
    public (Vector2 Point, float Share) Edge(int cut, bool left)
    {
        var (way, reach) = left ? (lefts[cut], leftReaches[cut]) : (rights[cut], rightReaches[cut]);
        var half = halves[sources[cut]];
        return (middles[cut] + way * reach, half > 0 ? reach / half : 0);
    }

    /// <summary>
    /// Whether a cut is a straight line across the tube, its full width: two such cuts bound a piece that can be painted
    /// whole, not in two halves.
    /// </summary>
    public bool Plain(int cut)
    {
        var half = halves[sources[cut]];
        return lefts[cut] == -rights[cut] && leftReaches[cut] == half && rightReaches[cut] == half;
    }

    /// <summary>Whether the piece that ends at a cut has any width on one side.</summary>
    public bool Spans(int cut, bool left) =>
        middles[cut - 1] != middles[cut] || (left ? lefts[cut - 1] != lefts[cut] : rights[cut - 1] != rights[cut]);

    /// <summary>Lays rays through the points added, turning by no more than the step from one to the next.</summary>
    public void Cut(float step)
    {
        middles.Clear();
        lefts.Clear();
        rights.Clear();
        leftReaches.Clear();
        rightReaches.Clear();
        sources.Clear();
        var arriving = Vector2.UnitX;
        for (var i = 0; i < points.Count; i++)
        {
            var here = points[i];
            if (i > 0)
                arriving = Way(points[i - 1], here, arriving);
            var leaving = i + 1 < points.Count ? Way(here, points[i + 1], arriving) : arriving;
            if (i == 0)
                arriving = leaving;
            var turn = MathF.Atan2(Vector2.Cross(arriving, leaving), Vector2.Dot(arriving, leaving));
            var inner = LeftOf(Turned(arriving, turn / 2));
            var steps = MathF.Abs(turn) <= step ? 0 : (int)MathF.Ceiling(MathF.Abs(turn) / step);
            if (steps == 0)
                Ray(i, inner, -inner);
            // Turning left, the left is the inside of the turn.
            for (var fan = 0; fan <= steps && steps > 0; fan++)
            {
                var outer = LeftOf(Turned(arriving, turn * fan / steps));
                if (turn > 0)
                    Ray(i, inner, -outer);
                else
                    Ray(i, outer, -inner);
            }
        }
        foreach (var left in (ReadOnlySpan<bool>)[true, false])
        {
            var reaches = CollectionsMarshal.AsSpan(left ? leftReaches : rightReaches);
            Rays.Limit(CollectionsMarshal.AsSpan(middles), CollectionsMarshal.AsSpan(left ? lefts : rights), reaches);
        }
    }

    void Ray(int source, Vector2 left, Vector2 right)
    {
        var middle = points[source];
        middles.Add(middle);
        lefts.Add(left);
        rights.Add(right);
        leftReaches.Add(halves[source]);
        rightReaches.Add(halves[source]);
        sources.Add(source);
    }

    static Vector2 Way(Vector2 from, Vector2 to, Vector2 fallback)
    {
        var flat = to - from;
        return flat.LengthSquared() > 1e-4f ? Vector2.Normalize(flat) : fallback;
    }

    static Vector2 LeftOf(Vector2 way) => new(-way.Y, way.X);

    static Vector2 Turned(Vector2 way, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new(way.X * cos - way.Y * sin, way.X * sin + way.Y * cos);
    }
}
