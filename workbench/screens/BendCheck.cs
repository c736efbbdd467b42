namespace LooseEnds.Workbench;

/// <summary>
/// What a bend can do wrong in a view's picture: a pixel of a rope, or of its shadow on the floor, farther from the rope's
/// middle than its place across the texture says, so that an edge or a dark middle reaches outside the width that the
/// rope sweeps; a piece so twisted that its pattern bends inside it; and a hole in the rope, or a pattern that no part
/// of the rope there would show. A rope's pieces are told apart from the others' by their texture, so each rope near
/// another needs a colour of its own.
/// </summary>
public static class BendCheck
{
    /// <summary>What a soft edge and a middle sampled between its cuts may stray by, in pixels.</summary>
    const float Slack = 1.5f;

    /// <summary>How far the pattern shown may be from the one due, in world units along the rope.</summary>
    const float Jump = 0.1f;

    /// <summary>The same for the place across the rope, where 1 is its whole width.</summary>
    const float Slip = 0.15f;

    /// <summary>Where the pattern is read, as shares of the way from the middle to an edge.</summary>
    static readonly float[] Lanes = [-0.5f, 0, 0.5f];

    public static List<string> Faults(View view)
    {
        var outlines = view.Tubes.Outlines(view);
        var patches = Enumerable.Range(0, view.Count).Select(i => view[i]).ToArray();
        var faults = new List<string>();
        Sweep[] shadows = [.. outlines.Select(outline => new Sweep(outline.ShadowMiddle, outline.ShadowReach))];
        foreach (var patch in patches.Where(IsTubeShadow))
            if (Astray(patch, shadows) is { } pixel)
                faults.Add($"a shadow at {Place(pixel)} is farther from every rope than its shade says");
        for (var rope = 0; rope < outlines.Length; rope++)
        {
            var outline = outlines[rope];
            var texture = outline.Material.Texture;
            var own = patches.Where(patch => patch.Fill.Texture == texture).ToArray();
            // Ropes of one colour share a texture, so a piece only has to lie within one of theirs.
            Sweep[] alike =
            [
                .. outlines
                    .Where(other => other.Material.Texture == texture)
                    .Select(other => new Sweep(other.Middle, other.Reach)),
            ];
            if (outlines.First(other => other.Material.Texture == texture) == outline)
                foreach (var patch in own)
                {
                    if (Astray(patch, alike) is { } pixel)
                        faults.Add($"rope {rope} at {Place(pixel)} is farther from its middle than its width says");
                    if (Bent(patch) is var bent and > Slack)
                        faults.Add(
                            $"rope {rope} at {Place(Centre(patch))} bends its pattern by {bent:0.0} pixels in one piece"
                        );
                }
            faults.AddRange(Breaks(outline, own).Select(fault => $"rope {rope} {fault}"));
        }
        foreach (var material in outlines.Select(outline => outline.Material).DistinctBy(material => material.Texture))
            faults.AddRange(Seams(material, patches.Where(patch => patch.Fill.Texture == material.Texture)));
        return faults;
    }

    /// <summary>
    /// Where pieces of rope meet, they must show the same pattern at every corner that they share; otherwise a strand
    /// steps where it crosses from one into the next. Round the inside of a sharp bend, where the pattern crowds too
    /// tightly to be read from the picture, this is what finds a seam. Neighbouring pieces are laid from one cut, so the
    /// corners that they share are the same numbers; a corner at the same place across the rope is compared, one on the
    /// middle line is not, since passes of a doubled rope can meet there.
    /// </summary>
    static IEnumerable<string> Seams(TubeMaterial material, IEnumerable<Patch> pieces)
    {
        var texture = material.Texture!;
        var length = material.Width * texture.Size.X / texture.Size.Y;
        var seen = new Dictionary<(float, float, float), float>();
        var found = new HashSet<(float, float, float)>();
        foreach (var patch in pieces)
        foreach (var corner in new[] { patch.A, patch.B, patch.C, patch.D })
        {
            if (corner.Uv.Y == 0.5f)
                continue;
            var key = (corner.Point.X, corner.Point.Y, corner.Uv.Y);
            if (
                !seen.TryAdd(key, corner.Uv.X)
                && MathF.Abs(MathF.IEEERemainder((seen[key] - corner.Uv.X) * length, material.Repeat)) > Jump
                && found.Add(key)
            )
                yield return $"steps its pattern where two pieces meet at {Place(corner.Point.XY())}";
        }
    }

    /// <summary>A tube's shadow is cut from the blur's middle column; a pin's is the whole blur.</summary>
    static bool IsTubeShadow(Patch patch) =>
        patch.Fill.Texture == Lighting.Blur
        && patch.A.Uv.X == 0.5f
        && patch.B.Uv.X == 0.5f
        && patch.C.Uv.X == 0.5f
        && patch.D.Uv.X == 0.5f;

    /// <summary>
    /// How far a patch's pattern bends where its two triangles meet, in pixels: at its centre, the two triangles show
    /// what its four corners put a quarter of its twist away. Round a bend, a row of such pieces draws the rope's edge and
    /// its pattern as a saw. A patch with a side of no length is a triangle, which bends nowhere.
    /// </summary>
    static float Bent(in Patch patch)
    {
        Vector2 a = patch.A.Point.XY(),
            b = patch.B.Point.XY(),
            c = patch.C.Point.XY(),
            d = patch.D.Point.XY();
        const float Point = 1e-2f;
        if (
            MathF.Min(
                MathF.Min(Vector2.Distance(a, b), Vector2.Distance(b, c)),
                MathF.Min(Vector2.Distance(c, d), Vector2.Distance(d, a))
            ) < Point
        )
            return 0;
        return (a - b + c - d).Length() / 4;
    }

    static Vector2 Centre(in Patch patch) =>
        (patch.A.Point.XY() + patch.B.Point.XY() + patch.C.Point.XY() + patch.D.Point.XY()) / 4;

    static string Place(Vector2 pixel) => $"({pixel.X:0}, {pixel.Y:0})";

    /// <summary>
    /// The first pixel of a patch that lies farther from every middle than its place across the rope or shadow says:
    /// an edge outside the width, or the dark middle of a shadow folded out onto the floor.
    /// </summary>
    static Vector2? Astray(in Patch patch, Sweep[] sweeps)
    {
        var (low, high) = Bounds(patch);
        var near = sweeps.SelectMany(sweep => sweep.Near(low, high)).ToArray();
        foreach (var (a, b, c) in Triangles(patch))
        foreach (var (pixel, across) in Pixels(a, b, c))
        {
            var share = MathF.Abs(across - 0.5f) * 2;
            if (!near.Any(piece => piece.Holds(pixel, share, Slack)))
                return pixel;
        }
        return null;
    }

    /// <summary>
    /// Reads the pattern every pixel along the middle and halfway to either edge, and reports where the rope is not drawn
    /// at all, or where it shows a pattern that belongs to no part of it there. A part of the rope that covers a place
    /// shows there the pattern of its point nearest to the place, at the place's distance from it, so any pass may show
    /// where passes overlap. Towards the centre of a bend the pattern crowds into a point, where it changes by any amount
    /// from one pixel to the next, so a place is read only where it is crowded by no more than half.
    /// </summary>
    static IEnumerable<string> Breaks(TubeOutline outline, Patch[] own)
    {
        var walk = Walk(outline);
        var texture = outline.Material.Texture!;
        var length = outline.Material.Width * texture.Size.X / texture.Size.Y;
        var repeat = outline.Material.Repeat;
        var passes = new List<(float Along, float Across)>();
        foreach (var lane in Lanes)
            for (var i = 0; i < walk.Count; i++)
            {
                var (middle, normal, _, reach, distance) = walk[i];
                var place = middle + normal * (lane * reach);
                if (distance < reach || distance > walk[^1].Distance - reach || !Passes(walk, place, passes))
                    continue;
                if (Read(own, place) is not { } uv)
                    yield return $"has a hole at {Place(place)}";
                else if (
                    !passes.Any(pass =>
                        MathF.Abs(MathF.IEEERemainder(uv.X * length - pass.Along, repeat)) <= Jump
                        && MathF.Abs(uv.Y - pass.Across) <= Slip
                    )
                )
                    yield return $"breaks its pattern at {Place(place)}";
            }
    }

    /// <summary>
    /// The pattern and the place across the rope that each part covering a place would show there; false where a part
    /// is too crowded there to tell.
    /// </summary>
    static bool Passes(List<Step> walk, Vector2 place, List<(float Along, float Across)> passes)
    {
        passes.Clear();
        for (var j = 0; j < walk.Count; j++)
        {
            var step = walk[j];
            var distance = Vector2.Distance(step.Middle, place);
            if (
                distance > step.Reach + Slack
                || (j > 0 && Vector2.Distance(walk[j - 1].Middle, place) < distance)
                || (j + 1 < walk.Count && Vector2.Distance(walk[j + 1].Middle, place) < distance)
            )
                continue;
            var across = Vector2.Dot(place - step.Middle, step.Normal);
            if (across * Turn(walk, j) > Crowded)
                return false;
            passes.Add((step.Along, 0.5f - across / (2 * step.Reach)));
        }
        return passes.Count > 0;
    }

    /// <summary>How sharply the middle turns left at a step, in radians a pixel.</summary>
    static float Turn(List<Step> walk, int here)
    {
        const int Span = 3;
        var (before, after) = (walk[Math.Max(here - Span, 0)], walk[Math.Min(here + Span, walk.Count - 1)]);
        var pixels = after.Distance - before.Distance;
        return pixels > 0
            ? MathF.Atan2(Vector2.Cross(before.Normal, after.Normal), Vector2.Dot(before.Normal, after.Normal)) / pixels
            : 0;
    }

    const float Crowded = 0.5f;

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
    static (Corner, Corner, Corner)[] Triangles(in Patch patch) =>
        [(patch.A, patch.B, patch.C), (patch.A, patch.C, patch.D)];

    /// <summary>
    /// Points a pixel apart or closer that fill a triangle, its corners among them, each with its place across the
    /// texture.
    /// </summary>
    static IEnumerable<(Vector2 Pixel, float Across)> Pixels(Corner a, Corner b, Corner c)
    {
        var (ab, ac) = (b.Point.XY() - a.Point.XY(), c.Point.XY() - a.Point.XY());
        var steps = (int)Math.Clamp(MathF.Ceiling(MathF.Max(ab.Length(), ac.Length())), 1, 400);
        for (var i = 0; i <= steps; i++)
        for (var j = 0; i + j <= steps; j++)
        {
            var (u, v) = ((float)i / steps, (float)j / steps);
            yield return (a.Point.XY() + ab * u + ac * v, a.Uv.Y * (1 - u - v) + b.Uv.Y * u + c.Uv.Y * v);
        }
    }

    static (Vector2 Low, Vector2 High) Bounds(in Patch patch) =>
        (
            Vector2.Min(
                Vector2.Min(patch.A.Point.XY(), patch.B.Point.XY()),
                Vector2.Min(patch.C.Point.XY(), patch.D.Point.XY())
            ),
            Vector2.Max(
                Vector2.Max(patch.A.Point.XY(), patch.B.Point.XY()),
                Vector2.Max(patch.C.Point.XY(), patch.D.Point.XY())
            )
        );

    /// <summary>The pixels within reach of a line, its reach changing along it.</summary>
    sealed class Sweep(Vector2[] middle, float[] reach)
    {
        public readonly record struct Piece(Vector2 From, Vector2 To, float FromReach, float ToReach)
        {
            /// <summary>Whether a pixel lies within the given share of the reach from this piece of the middle.</summary>
            public bool Holds(Vector2 pixel, float share, float slack)
            {
                var way = To - From;
                var t =
                    way.LengthSquared() > 0
                        ? Math.Clamp(Vector2.Dot(pixel - From, way) / way.LengthSquared(), 0, 1)
                        : 0;
                return Vector2.Distance(pixel, From + way * t) <= share * float.Lerp(FromReach, ToReach, t) + slack;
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
    }
}
