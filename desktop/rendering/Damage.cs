namespace LooseEnds.Desktop;

/// <summary>
/// Finds the few rectangles of the window outside which two pictures are sure to be the same, so that only they are
/// drawn again: a level node's turning halo or a swaying sign, not the whole screen above the first of them.
/// </summary>
sealed class Damage
{
    /// <summary>More rectangles than this are joined, those first whose join adds least, as each costs a pass.</summary>
    const int MostRects = 12;

    /// <summary>Past this share of the window it is as quick to draw all of it, in one pass.</summary>
    const float MostShare = 0.7f;

    /// <summary>How far ahead in either stream a quad that came or went is looked past, to line the rest up again.</summary>
    const int Lookahead = 12;

    /// <summary>A quad whose bounds are this much larger than it is taken in as this many bands, when they are this large.</summary>
    const float SlackBeforeBands = 1.3f;

    const int Bands = 4;
    const float LeastBanded = 40_000;

    readonly List<Rect> rects = new(MostRects + 1),
        pieces = [];

    /// <summary>The quads in only one of the streams, which of the two, and where in it.</summary>
    readonly List<(bool InNow, int Quad)> changed = [];

    /// <summary>Opaque pixels of quads in both streams, and where those quads stand in each.</summary>
    readonly List<(Rect Hides, int Now, int Before)> covers = [];
    Rect screen;

    /// <summary>Whole pixels, which may overlap. Empty when nothing changed; the whole screen when most did.</summary>
    public IReadOnlyList<Rect> Rects => rects;

    public bool IsAll => rects.Count == 1 && rects[0] == screen;

    /// <summary>Whether any of the rectangles reaches into this one.</summary>
    public bool Touches(Rect rect)
    {
        foreach (var each in rects)
            if (each.Overlaps(rect))
                return true;
        return false;
    }

    /// <summary>
    /// Lines the streams up, quad for quad, where they are alike, keeping their order. Outside every quad that is in only
    /// one of them, each pixel is made by the same quads in the same order, so it comes out the same.
    /// </summary>
    public void Find(QuadStream now, QuadStream before, Rect screen)
    {
        Clear(screen);
        changed.Clear();
        covers.Clear();
        var at = now.CountAlike(before);
        var was = at;
        while (at < now.Count && was < before.Count)
        {
            if (now.IsAlike(at, before, was))
            {
                if (!now.Hides(at).IsEmpty)
                    covers.Add((now.Hides(at), at, was));
                (at, was) = (at + 1, was + 1);
                continue;
            }
            var (skipNow, skipBefore) = Realign(now, at, before, was);
            for (var quad = at; quad < at + skipNow; quad++)
                changed.Add((true, quad));
            for (var quad = was; quad < was + skipBefore; quad++)
                changed.Add((false, quad));
            (at, was) = (at + skipNow, was + skipBefore);
        }
        for (; at < now.Count; at++)
            changed.Add((true, at));
        for (; was < before.Count; was++)
            changed.Add((false, was));
        foreach (var (inNow, quad) in changed)
            Add(inNow ? now : before, quad, inNow);
        AllIfMost();
    }

    /// <summary>Adds a rectangle that is to be drawn again whatever changed.</summary>
    public void Include(Rect rect)
    {
        if (OnWholePixels(rect) is { IsEmpty: false } pixels)
            Insert(pixels);
    }

    /// <summary>Takes in what changed in an earlier frame too, for a picture that is further behind.</summary>
    public void Include(IReadOnlyList<Rect> earlier)
    {
        if (IsAll)
            return;
        foreach (var rect in earlier)
            Insert(rect);
        AllIfMost();
    }

    void AllIfMost()
    {
        var area = 0f;
        foreach (var rect in rects)
            area += Area(rect);
        if (area > MostShare * Area(screen))
            All();
    }

    /// <summary>The whole screen, as when the window lost its picture or changed its size.</summary>
    public void All(Rect screen)
    {
        Clear(screen);
        All();
    }

    /// <summary>
    /// How many quads of each stream to pass over so that the next two are alike again, fewest first; one of each, a
    /// changed quad, when nothing near lines up.
    /// </summary>
    static (int Now, int Before) Realign(QuadStream now, int at, QuadStream before, int was)
    {
        for (var passed = 1; passed <= Lookahead; passed++)
        for (var inNow = 0; inNow <= passed; inNow++)
        {
            var inBefore = passed - inNow;
            if (
                at + inNow < now.Count
                && was + inBefore < before.Count
                && now.IsAlike(at + inNow, before, was + inBefore)
            )
                return (inNow, inBefore);
        }
        return (1, 1);
    }

    /// <summary>The whole screen, as now set.</summary>
    public void All()
    {
        rects.Clear();
        rects.Add(screen);
    }

    void Clear(Rect screen)
    {
        rects.Clear();
        this.screen = screen;
    }

    /// <summary>
    /// Takes in where a quad is drawn: its bounds, or where it is turned or seen in depth, so that its bounds would be
    /// much larger than it, a band of them for each strip of its height.
    /// </summary>
    void Add(QuadStream stream, int quad, bool inNow)
    {
        var bounds = stream.Bounds(quad);
        var corners = stream.Vertices.Slice(quad * 4, 4);
        if (Area(bounds) < LeastBanded || Area(bounds) < SlackBeforeBands * AreaOf(corners))
        {
            Add(bounds, quad, inNow);
            return;
        }
        for (var band = 0; band < Bands; band++)
        {
            var (low, high) = (bounds.Y + bounds.Height * band / Bands, bounds.Y + bounds.Height * (band + 1) / Bands);
            var (left, right) = (float.MaxValue, float.MinValue);
            for (var corner = 0; corner < 4; corner++)
            {
                var (a, b) = (corners[corner].Point.XY(), corners[(corner + 1) % 4].Point.XY());
                // Where the edge runs within the band, as far as it reaches either side.
                var (bottom, top) = a.Y <= b.Y ? (a, b) : (b, a);
                var (from, to) = (MathF.Max(low, bottom.Y), MathF.Min(high, top.Y));
                if (from > to)
                    continue;
                foreach (var y in (ReadOnlySpan<float>)[from, to])
                {
                    var x =
                        top.Y == bottom.Y
                            ? bottom.X
                            : bottom.X + (top.X - bottom.X) * (y - bottom.Y) / (top.Y - bottom.Y);
                    (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
                    if (top.Y == bottom.Y)
                        (left, right) = (MathF.Min(left, top.X), MathF.Max(right, top.X));
                }
            }
            if (left <= right)
                Add(new Rect(left, low, right - left, high - low), quad, inNow);
        }
    }

    static float AreaOf(ReadOnlySpan<Vertex> corners) =>
        MathF.Abs(
            Vector2.Cross(corners[2].Point.XY() - corners[0].Point.XY(), corners[3].Point.XY() - corners[1].Point.XY())
        ) / 2;

    /// <summary>
    /// Takes in where a quad was or is drawn, on whole pixels, but for what opaque quads drawn after it, in both streams,
    /// hide: the picture there comes out the same whatever it did.
    /// </summary>
    void Add(Rect rect, int quad, bool inNow)
    {
        if (OnWholePixels(rect) is not { IsEmpty: false } pixels)
            return;
        pieces.Clear();
        pieces.Add(pixels);
        foreach (var (hides, now, before) in covers)
        {
            if ((inNow ? now : before) < quad)
                continue;
            for (var i = pieces.Count - 1; i >= 0; i--)
                if (pieces[i].Overlaps(hides))
                {
                    var (piece, hole) = (pieces[i], pieces[i].Intersect(hides));
                    pieces.RemoveAt(i);
                    AddPiece(piece.X, piece.Y, piece.Width, hole.Y - piece.Y);
                    AddPiece(piece.X, hole.Max.Y, piece.Width, piece.Max.Y - hole.Max.Y);
                    AddPiece(piece.X, hole.Y, hole.X - piece.X, hole.Height);
                    AddPiece(hole.Max.X, hole.Y, piece.Max.X - hole.Max.X, hole.Height);
                }
        }
        foreach (var piece in pieces)
            Insert(piece);

        void AddPiece(float x, float y, float width, float height)
        {
            if (width > 0 && height > 0)
                pieces.Add(new Rect(x, y, width, height));
        }
    }

    /// <summary>A rectangle onto whole pixels, a pixel wider for the rounding of the edges, within the screen.</summary>
    Rect OnWholePixels(Rect rect) =>
        Rect.Between(
                new Vector2(MathF.Floor(rect.X) - 1, MathF.Floor(rect.Y) - 1),
                new Vector2(MathF.Ceiling(rect.Max.X) + 1, MathF.Ceiling(rect.Max.Y) + 1)
            )
            .Intersect(screen);

    /// <summary>
    /// A rectangle drawn twice over costs nothing but the time, so two that overlap are joined only where their bounds
    /// are smaller than the two together.
    /// </summary>
    void Insert(Rect rect)
    {
        for (var i = rects.Count - 1; i >= 0; i--)
            if (Area(Join(rect, rects[i])) <= Area(rect) + Area(rects[i]) && rects[i].Overlaps(rect))
            {
                rect = Join(rect, rects[i]);
                rects.RemoveAt(i);
                i = rects.Count;
            }
        rects.Add(rect);
        if (rects.Count > MostRects)
            JoinCheapest();
    }

    void JoinCheapest()
    {
        var (best, bestA, bestB) = (float.MaxValue, 0, 0);
        for (var a = 0; a < rects.Count; a++)
        for (var b = a + 1; b < rects.Count; b++)
            if (Area(Join(rects[a], rects[b])) - Area(rects[a]) - Area(rects[b]) is var added && added < best)
                (best, bestA, bestB) = (added, a, b);
        var joined = Join(rects[bestA], rects[bestB]);
        rects.RemoveAt(bestB);
        rects.RemoveAt(bestA);
        Insert(joined);
    }

    static Rect Join(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static float Area(Rect rect) => rect.Width * rect.Height;
}
