namespace LooseEnds.Workbench;

/// <summary>
/// What a bend can do wrong in a view's picture: a pixel of a rope, or of its shadow on the floor, outside the width that
/// the rope sweeps, and a hole or a jump in the pattern along the rope. A rope's pieces are told apart from the others'
/// by their texture, so each rope near another needs a colour of its own.
/// </summary>
public static class BendCheck
{
    /// <summary>What a soft edge and a middle sampled between its cuts may stray by, in pixels.</summary>
    const float Slack = 1.5f;

    /// <summary>The pattern may lag or run ahead of the middle by this much from one pixel to the next, in world units.</summary>
    const float Jump = 0.1f;

    /// <summary>The same for the place across the rope, where 1 is its whole width.</summary>
    const float Slip = 0.2f;

    /// <summary>Where the pattern is read, as shares of the way from the middle to an edge.</summary>
    static readonly float[] Lanes = [-0.5f, 0, 0.5f];

    public static List<string> Faults(View view)
    {
        var outlines = view.Tubes.Outlines(view);
        var patches = Enumerable.Range(0, view.Count).Select(i => view[i]).ToArray();
        var faults = new List<string>();
        Sweep[] shadows = [.. outlines.Select(outline => new Sweep(outline.ShadowMiddle, outline.ShadowReach))];
        foreach (var patch in patches.Where(IsTubeShadow))
            if (Outside(patch, shadows) is { } pixel)
                faults.Add($"a shadow reaches {Place(pixel)}, outside every rope's");
        for (var rope = 0; rope < outlines.Length; rope++)
        {
            var outline = outlines[rope];
            var texture = outline.Material.Texture;
            var own = patches.Where(patch => patch.Fill.Texture == texture).ToArray();
            var sweep = new Sweep(outline.Middle, outline.Reach);
            // Ropes of one colour share a texture, so a piece only has to lie within one of theirs.
            Sweep[] alike =
            [
                .. outlines
                    .Where(other => other.Material.Texture == texture)
                    .Select(other => new Sweep(other.Middle, other.Reach)),
            ];
            if (outlines.First(other => other.Material.Texture == texture) == outline)
                foreach (var patch in own)
                    if (Outside(patch, alike) is { } pixel)
                        faults.Add($"rope {rope} reaches {Place(pixel)}, outside its width");
            faults.AddRange(Breaks(outline, own, sweep).Select(fault => $"rope {rope} {fault}"));
        }
        return faults;
    }

    /// <summary>A tube's shadow is cut from the blur's middle column; a pin's is the whole blur.</summary>
    static bool IsTubeShadow(Patch patch) =>
        patch.Fill.Texture == Lighting.Blur
        && patch.A.Uv.X == 0.5f
        && patch.B.Uv.X == 0.5f
        && patch.C.Uv.X == 0.5f
        && patch.D.Uv.X == 0.5f;

    static string Place(Vector2 pixel) => $"({pixel.X:0}, {pixel.Y:0})";

    /// <summary>The first pixel of a patch that none of the sweeps holds.</summary>
    static Vector2? Outside(in Patch patch, Sweep[] sweeps)
    {
        var (low, high) = Bounds(patch);
        var near = sweeps.SelectMany(sweep => sweep.Near(low, high)).ToArray();
        foreach (var (a, b, c) in Triangles(patch))
        foreach (var pixel in Pixels(a.Point.XY(), b.Point.XY(), c.Point.XY()))
            if (!near.Any(piece => piece.Holds(pixel, Slack)))
                return pixel;
        return null;
    }

    /// <summary>
    /// Reads the pattern every pixel along the middle and halfway to either edge, and reports where it jumps, or where
    /// the rope is not drawn at all. A place nearer another part of the rope than its own is left out: the inside of a
    /// bend tighter than the rope, or another pass of the rope.
    /// </summary>
    static IEnumerable<string> Breaks(TubeOutline outline, Patch[] own, Sweep sweep)
    {
        var walk = Walk(outline);
        var texture = outline.Material.Texture!;
        var length = outline.Material.Width * texture.Size.X / texture.Size.Y;
        var repeat = outline.Material.Repeat;
        foreach (var lane in Lanes)
        {
            (float Phase, float Across, float Along)? last = null;
            for (var i = 0; i < walk.Count; i++)
            {
                var (middle, normal, along, reach, distance) = walk[i];
                var place = middle + normal * (lane * reach);
                if (
                    distance < reach
                    || distance > walk[^1].Distance - reach
                    || sweep.Nearest(place) < MathF.Abs(lane) * reach - 1
                    || Crossed(walk, i, place)
                )
                {
                    last = null;
                    continue;
                }
                if (Read(own, place) is not { } uv)
                {
                    yield return $"has a hole at {Place(place)}";
                    last = null;
                    continue;
                }
                var phase = uv.X * length;
                if (last is { } before)
                {
                    var drift = MathF.IEEERemainder(phase - before.Phase - (along - before.Along), repeat);
                    if (MathF.Abs(drift) > Jump || MathF.Abs(uv.Y - before.Across) > Slip)
                        yield return $"breaks its pattern at {Place(place)}";
                }
                last = (phase, uv.Y, along);
            }
        }
    }

    /// <summary>Whether another pass of the rope, well along it from here, lies over the place.</summary>
    static bool Crossed(List<Step> walk, int here, Vector2 place)
    {
        var apart = 3 * walk[here].Reach;
        foreach (var step in walk)
            if (
                MathF.Abs(step.Distance - walk[here].Distance) > apart
                && Vector2.Distance(step.Middle, place) < step.Reach + Slack
            )
                return true;
        return false;
    }

    readonly record struct Step(Vector2 Middle, Vector2 Normal, float Along, float Reach, float Distance);

    /// <summary>The middle, a pixel at a time, with its normal to the left taken over a few pixels.</summary>
    static List<Step> Walk(TubeOutline outline)
    {
        var points = new List<(Vector2 Middle, float Along, float Reach, float Distance)>();
        var distance = 0f;
        for (var i = 1; i < outline.Middle.Length; i++)
        {
            var (from, to) = (outline.Middle[i - 1], outline.Middle[i]);
            var pixels = Vector2.Distance(from, to);
            for (var pixel = 0f; pixel < pixels; pixel++)
            {
                var t = pixel / pixels;
                points.Add(
                    (
                        Vector2.Lerp(from, to, t),
                        float.Lerp(outline.Along[i - 1], outline.Along[i], t),
                        float.Lerp(outline.Reach[i - 1], outline.Reach[i], t),
                        distance + pixel
                    )
                );
            }
            distance += pixels;
        }
        const int Span = 2;
        var walk = new List<Step>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            var way = points[Math.Min(i + Span, points.Count - 1)].Middle - points[Math.Max(i - Span, 0)].Middle;
            var normal = way.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(-way.Y, way.X)) : Vector2.Zero;
            walk.Add(new Step(points[i].Middle, normal, points[i].Along, points[i].Reach, points[i].Distance));
        }
        return walk;
    }

    /// <summary>The place in the texture shown at a pixel by the uppermost patch that covers it.</summary>
    static Vector2? Read(Patch[] patches, Vector2 pixel)
    {
        for (var i = patches.Length - 1; i >= 0; i--)
        {
            var (low, high) = Bounds(patches[i]);
            if (pixel.X < low.X || pixel.Y < low.Y || pixel.X > high.X || pixel.Y > high.Y)
                continue;
            foreach (var (a, b, c) in Triangles(patches[i]))
                if (Barycentric(a.Point.XY(), b.Point.XY(), c.Point.XY(), pixel) is { } weights)
                    return a.Uv * weights.X + b.Uv * weights.Y + c.Uv * weights.Z;
        }
        return null;
    }

    static Vector3? Barycentric(Vector2 a, Vector2 b, Vector2 c, Vector2 pixel)
    {
        var area = Vector2.Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-3f)
            return null;
        var (u, v) = (Vector2.Cross(pixel - a, c - a) / area, Vector2.Cross(b - a, pixel - a) / area);
        const float Edge = -1e-4f;
        return u >= Edge && v >= Edge && u + v <= 1 - Edge ? new Vector3(1 - u - v, u, v) : null;
    }

    /// <summary>As the window draws a patch.</summary>
    static (Corner, Corner, Corner)[] Triangles(in Patch patch) => [(patch.A, patch.B, patch.C), (patch.A, patch.C, patch.D)];

    /// <summary>Points a pixel apart or closer that fill a triangle, its corners among them.</summary>
    static IEnumerable<Vector2> Pixels(Vector2 a, Vector2 b, Vector2 c)
    {
        var steps = (int)
            Math.Clamp(
                MathF.Ceiling(MathF.Max(Vector2.Distance(a, b), MathF.Max(Vector2.Distance(a, c), 1))),
                1,
                400
            );
        for (var i = 0; i <= steps; i++)
        for (var j = 0; i + j <= steps; j++)
            yield return a + (b - a) * ((float)i / steps) + (c - a) * ((float)j / steps);
    }

    static (Vector2 Low, Vector2 High) Bounds(in Patch patch) =>
        (
            Vector2.Min(Vector2.Min(patch.A.Point.XY(), patch.B.Point.XY()), Vector2.Min(patch.C.Point.XY(), patch.D.Point.XY())),
            Vector2.Max(Vector2.Max(patch.A.Point.XY(), patch.B.Point.XY()), Vector2.Max(patch.C.Point.XY(), patch.D.Point.XY()))
        );

    /// <summary>The pixels within reach of a line, its reach changing along it.</summary>
    sealed class Sweep(Vector2[] middle, float[] reach)
    {
        public readonly record struct Piece(Vector2 From, Vector2 To, float FromReach, float ToReach)
        {
            public bool Holds(Vector2 pixel, float slack)
            {
                var way = To - From;
                var t = way.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(pixel - From, way) / way.LengthSquared(), 0, 1) : 0;
                return Vector2.Distance(pixel, From + way * t) <= float.Lerp(FromReach, ToReach, t) + slack;
            }

            public float Distance(Vector2 pixel)
            {
                var way = To - From;
                var t = way.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(pixel - From, way) / way.LengthSquared(), 0, 1) : 0;
                return Vector2.Distance(pixel, From + way * t);
            }
        }

        readonly Piece[] pieces =
        [
            .. Enumerable
                .Range(1, Math.Max(middle.Length - 1, 0))
                .Select(i => new Piece(middle[i - 1], middle[i], reach[i - 1], reach[i])),
        ];

        public IEnumerable<Piece> Near(Vector2 low, Vector2 high) =>
            pieces.Where(piece =>
            {
                var most = MathF.Max(piece.FromReach, piece.ToReach) + Slack;
                return Vector2.Min(piece.From, piece.To).X - most <= high.X
                    && Vector2.Min(piece.From, piece.To).Y - most <= high.Y
                    && Vector2.Max(piece.From, piece.To).X + most >= low.X
                    && Vector2.Max(piece.From, piece.To).Y + most >= low.Y;
            });

        /// <summary>How far the nearest point of the middle is.</summary>
        public float Nearest(Vector2 pixel) => pieces.Min(piece => piece.Distance(pixel));
    }
}
