namespace LooseEnds.Engine;

sealed partial class TubePainter
{
    /// <summary>How far, in pixels, a piece's pattern may stray from where its four corners put it.</summary>
    const float MostStray = 0.5f;

    const int MostStrips = 8;

    /// <summary>Into how many strips each cut's ray is divided on either side, as <see cref="CountStrips"/> finds.</summary>
    readonly List<int> leftStrips = [],
        rightStrips = [];

    /// <summary>
    /// A window fills a piece as two triangles that meet along a diagonal. Where the piece is not a parallelogram, as
    /// round a bend where its inner edge is shorter than its outer one, the pattern and the edge drawn in it bend at the
    /// diagonal, and a row of such pieces makes a saw of them. So such a piece is cut into strips along its rays, each
    /// so nearly a parallelogram that its pattern strays by no more than <see cref="MostStray"/>. A ray shared by two
    /// pieces is divided alike for both, as finely as the more twisted needs, so that no strip's corner lies on the
    /// middle of another's side, where the window could leave a pixel open between them.
    /// </summary>
    void CountStrips()
    {
        foreach (var left in (ReadOnlySpan<bool>)[true, false])
        {
            var counts = left ? leftStrips : rightStrips;
            counts.Clear();
            for (var i = 0; i < sides.Count; i++)
                counts.Add(1);
            for (var i = 1; i < sides.Count; i++)
            {
                if (!sides.Spans(i, left))
                    continue;
                var needed = Needed(
                    sides.Middle(i - 1),
                    sides.Middle(i),
                    sides.Edge(i, left).Point,
                    sides.Edge(i - 1, left).Point
                );
                counts[i - 1] = Math.Max(counts[i - 1], needed);
                counts[i] = Math.Max(counts[i], needed);
            }
            // Round the inside of a corner one ray serves the whole fan, with a piece on either side of it.
            for (var i = 1; i < sides.Count; i++)
                if (!sides.Spans(i, left))
                    counts[i] = Math.Max(counts[i], counts[i - 1]);
            for (var i = sides.Count - 1; i > 0; i--)
                if (!sides.Spans(i, left))
                    counts[i - 1] = counts[i];
        }
    }

    /// <summary>The strips that a piece needs, with its corners in a ring: one side A to B, the other C back to D.</summary>
    static int Needed(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // A side with no length makes the piece a triangle, which is filled exactly as it is.
        if (Vector2.DistanceSquared(a, b) < 1e-4f || Vector2.DistanceSquared(c, d) < 1e-4f)
            return 1;
        // Filled as two triangles, a piece strays most at its centre, by a quarter of how far it is from a parallelogram.
        var twist = (a - b + c - d).Length();
        return Math.Clamp((int)MathF.Ceiling(twist / (4 * MostStray)), 1, MostStrips);
    }

    int Strips(int cut, bool left) => (left ? leftStrips : rightStrips)[cut];

    /// <summary>Corners along a ray from one end to the other, in as many strips as given; returns how many.</summary>
    static int Lay(Span<Corner> into, Corner from, Corner to, int strips)
    {
        for (var strip = 0; strip <= strips; strip++)
            into[strip] = Between(from, to, (float)strip / strips);
        return strips + 1;
    }

    static Corner Between(Corner from, Corner to, float t) =>
        new(
            Vector3.Lerp(from.Point, to.Point, t),
            Vector2.Lerp(from.Uv, to.Uv, t),
            Color.Lerp(from.Color, to.Color, t)
        );

    /// <summary>
    /// Fills between two rays laid out by <see cref="Lay"/> the same way: in four-cornered strips where they are divided
    /// alike, otherwise in triangles that take every corner of both in turn.
    /// </summary>
    static void AddBetween(
        View view,
        int order,
        float height,
        Fill fill,
        ReadOnlySpan<Corner> from,
        ReadOnlySpan<Corner> to
    )
    {
        int last = from.Length - 1,
            lastTo = to.Length - 1;
        if (last == lastTo)
        {
            for (var strip = 0; strip < last; strip++)
                view.Add(order, height, new Patch(fill, from[strip], to[strip], to[strip + 1], from[strip + 1]));
            return;
        }
        for (int i = 0, j = 0; i < last || j < lastTo; )
            if (j == lastTo || (i < last && (i + 1f) / last <= (j + 1f) / lastTo))
            {
                view.Add(order, height, new Patch(fill, from[i], to[j], from[i + 1], from[i + 1]));
                i++;
            }
            else
            {
                view.Add(order, height, new Patch(fill, from[i], to[j], to[j + 1], to[j + 1]));
                j++;
            }
    }
}
