using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>A place on a tube's centre line, and how far along its pattern that is, in world units at rest.</summary>
readonly record struct TubePoint(Vector3 Position, float Along);

/// <summary>How one tube is drawn.</summary>
readonly record struct TubeStyle(TubeMaterial[] Materials, Color Tint, float Thickness, int Order);

/// <summary>
/// Paints tubes as ribbons that face the camera, in pieces short enough to be ordered by height at every crossing. All
/// tubes of a view are gathered first, because each makes room for the others and is shaded by them.
/// </summary>
sealed class TubePainter
{
    /// <summary>The most that one piece of ribbon turns, in radians.</summary>
    const float BendStep = 0.26f;

    const float FloorShadowRadius = 0.36f;
    const float FarSideShade = 0.1f;
    static readonly Color UnderRope = new(0.42f, 0.29f, 0.36f);

    readonly List<(int Start, int Count, TubeStyle Style)> tubes = [];
    readonly List<Section> sections = [];
    readonly List<Vector2> reaches = [];
    readonly Tangle tangle = new();

    /// <summary>
    /// A cut across the ribbon: its projected middle, the way to its left edge for a width of one unit, and how sharply
    /// the ribbon turns left on its way there, in radians per unit.
    /// </summary>
    readonly record struct Section(
        Vector3 Middle,
        Vector3 ToLeft,
        float Height,
        float Along,
        Color Left,
        Color Right,
        float Curvature
    );

    public void Add(ReadOnlySpan<TubePoint> line, TubeStyle style)
    {
        if (line.Length < 2)
            return;
        tubes.Add((tangle.Beads.Length, line.Length, style));
        tangle.Add(line);
    }

    public void Paint(View view)
    {
        tangle.Loosen();
        tangle.CastShadows();
        foreach (var (start, count, style) in tubes)
        {
            var line = tangle.Beads.Slice(start, count);
            PaintFloorShadow(view, line, style.Thickness);
            CutSections(view.Lens, line);
            for (var layer = style.Materials.Length - 1; layer >= 0; layer--)
                PaintRibbon(
                    view,
                    style.Materials[layer],
                    style,
                    view.Lens.ScaleAt(line[0].Position with { Y = view.FloorHeight })
                );
        }
    }

    /// <summary>Each tube as it was last painted, for checking the picture; it is worked out again on each call.</summary>
    internal TubeOutline[] Outlines(View view)
    {
        var outlines = new List<TubeOutline>();
        foreach (var (start, count, style) in tubes)
        {
            var line = tangle.Beads.Slice(start, count);
            CutSections(view.Lens, line);
            var width = style.Materials[0].Width * style.Thickness;
            var shadows = new Vector3[count];
            for (var i = 0; i < count; i++)
                shadows[i] = view.Lens.Project(Lighting.ShadowOf(line[i].Position, view.FloorHeight));
            outlines.Add(
                new TubeOutline(
                    style.Materials[0],
                    [.. sections.Select(cut => cut.Middle.XY())],
                    [.. sections.Select(cut => cut.ToLeft.Length() * width)],
                    [.. sections.Select(cut => cut.Along)],
                    [.. shadows.Select(point => point.XY())],
                    [.. shadows.Select(point => FloorShadowRadius * style.Thickness * view.Lens.Focal / point.Z)]
                )
            );
        }
        return [.. outlines];
    }

    /// <inheritdoc cref="Tangle.HeightOfCap"/>
    public float HeightOfCap(Vector3 cap) => tangle.HeightOfCap(cap);

    public void Clear()
    {
        tubes.Clear();
        tangle.Clear();
    }

    static Vector3 Direction(Vector3 from, Vector3 to, Vector3 fallback)
    {
        var flat = (to - from) with { Z = 0 };
        return flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : fallback;
    }

    /// <summary>The cubic that leaves one point and reaches another at the given speeds.</summary>
    public static Vector3 Curve(Vector3 from, Vector3 leaving, Vector3 to, Vector3 arriving, float t) =>
        from + (to - from) * (t * t * (3 - 2 * t)) + (leaving * (1 - t) - arriving * t) * (t * (1 - t));

    static Vector3 LeftOf(Vector3 direction) => new(-direction.Y, direction.X, 0);

    /// <summary>
    /// A soft band under the tube. Where the tube turns sharply between two of the few corners that a blur needs, the band
    /// goes round the corner in a fan, as a stroke with a round join does: one straight piece there would fold over.
    /// </summary>
    static void PaintFloorShadow(View view, ReadOnlySpan<Tangle.Bead> line, float thickness)
    {
        const int Stride = 3;
        const float MostTurn = 0.5f;
        var fill = new Fill(Lighting.Blur, 1);
        Corner lastLeft = default,
            lastRight = default;
        var started = false;
        var samples = (line.Length + Stride - 2) / Stride + 1;
        var arriving = Vector3.UnitX;
        for (var sample = 0; sample < samples; sample++)
        {
            var here = Fall(line, sample);
            var radius = FloorShadowRadius * thickness * view.Lens.Focal / here.Z;
            var color = Lighting.ShadowAt(line[Index(sample, line.Length)].Position.Y - view.FloorHeight);
            if (sample > 0)
                arriving = Direction(Fall(line, sample - 1), here, arriving);
            var leaving = sample + 1 < samples ? Direction(here, Fall(line, sample + 1), arriving) : arriving;
            if (sample == 0)
                arriving = leaving;
            var turn = MathF.Atan2(Vector3.Cross(arriving, leaving).Z, Vector3.Dot(arriving, leaving));
            if (MathF.Abs(turn) <= MostTurn)
                Section(here, Vector3.Normalize(arriving + leaving), radius, color);
            else
            {
                var steps = (int)MathF.Ceiling(MathF.Abs(turn) / MostTurn);
                for (var step = 0; step <= steps; step++)
                    Section(
                        here,
                        Vector3.Transform(arriving, Matrix4x4.CreateRotationZ(turn * step / steps)),
                        radius,
                        color
                    );
            }
        }

        void Section(Vector3 middle, Vector3 direction, float radius, Color color)
        {
            var toLeft = LeftOf(direction) * radius;
            Corner left = new(middle + toLeft, new(0.5f, 0), color),
                right = new(middle - toLeft, new(0.5f, 1), color);
            if (started)
            {
                (left, right) = (Unfolded(left, lastLeft, direction), Unfolded(right, lastRight, direction));
                // Where the band is too wide for the bend, its inner edge can still cross to the wrong side: it waits.
                if (Turns(lastRight, right, left) * Turns(lastRight, left, lastLeft) < 0)
                    (left, right) =
                        Vector2.DistanceSquared(left.Point.XY(), lastLeft.Point.XY())
                        < Vector2.DistanceSquared(right.Point.XY(), lastRight.Point.XY())
                            ? (left with { Point = lastLeft.Point }, right)
                            : (left, right with { Point = lastRight.Point });
                view.Add(0, Lighting.ShadowLevel, new Patch(fill, lastRight, right, left, lastLeft));
            }
            (lastLeft, lastRight, started) = (left, right, true);
        }

        static int Turns(in Corner a, in Corner b, in Corner c) =>
            Math.Sign(Vector2.Cross((b.Point - a.Point).XY(), (c.Point - a.Point).XY()));

        static int Index(int sample, int count) => Math.Min(sample * Stride, count - 1);

        Vector3 Fall(ReadOnlySpan<Tangle.Bead> line, int sample) =>
            view.Lens.Project(Lighting.ShadowOf(line[Index(sample, line.Length)].Position, view.FloorHeight));
    }

    /// <summary>Cuts at every bead, and more often in a bend, so that it is round.</summary>
    void CutSections(Lens lens, ReadOnlySpan<Tangle.Bead> line)
    {
        sections.Clear();
        Vector3 from = lens.Project(line[0].Position),
            to = lens.Project(line[1].Position);
        var link = Direction(from, to, Vector3.UnitX);
        var leaving = link;
        Cut(line[0], line[0], 0, from, link, 0);
        for (var i = 1; i < line.Length; i++)
        {
            var next = lens.Project(line[Math.Min(i + 1, line.Length - 1)].Position);
            var nextLink = Direction(to, next, link);
            var arriving = Direction(-link, nextLink, LeftOf(link));
            var angle = MathF.Atan2(Vector3.Cross(leaving, arriving).Z, Vector3.Dot(leaving, arriving));
            var pixels = (to - from).XY().Length();
            var curvature = angle * lens.Focal / to.Z / MathF.Max(pixels, 0.01f);
            var steps = (int)MathF.Ceiling(MathF.Abs(angle) / BendStep);
            for (var step = 1; step < steps; step++)
            {
                var t = (float)step / steps;
                var direction = Vector3.Transform(leaving, Matrix4x4.CreateRotationZ(angle * t));
                Cut(
                    line[i - 1],
                    line[i],
                    t,
                    Curve(from, leaving * pixels, to, arriving * pixels, t),
                    direction,
                    curvature
                );
            }
            Cut(line[i - 1], line[i], 1, to, arriving, curvature);
            (from, to, link, leaving) = (to, next, nextLink, arriving);
        }

        void Cut(in Tangle.Bead a, in Tangle.Bead b, float t, Vector3 middle, Vector3 direction, float curvature)
        {
            var left = LeftOf(direction);
            var towardsLight = Vector3.Dot(lens.Right * left.X + lens.Up * left.Y, Lighting.ToLight) * 2;
            sections.Add(
                new Section(
                    middle,
                    left * (lens.Focal / middle.Z / 2),
                    Maths.Lerp(a.Position.Y, b.Position.Y, t),
                    Maths.Lerp(a.Along, b.Along, t),
                    Shade(Maths.Lerp(a.LeftShadow, b.LeftShadow, t), -towardsLight),
                    Shade(Maths.Lerp(a.RightShadow, b.RightShadow, t), towardsLight),
                    curvature
                )
            );
        }

        static Color Shade(float covered, float awayFromLight) =>
            Color.Lerp(Color.White, UnderRope, Maths.Clamp01(covered + FarSideShade * MathF.Max(0, awayFromLight)));
    }

    /// <summary>
    /// How far each cut reaches to its left (X, up to 1) and right (Y, down to -1). The inner edge stops at the centre of
    /// a tight bend, beyond which the ribbon would fold over itself. A cut is shared by the pieces on either side of it,
    /// so it takes the tighter of their two bends: were each piece to reach by its own bend, the inner corner would jump
    /// where the bend changes.
    /// </summary>
    static Vector2 Reach(ReadOnlySpan<Section> cuts, int i, float width)
    {
        float before = i > 0 ? cuts[i].Curvature : 0,
            after = i + 1 < cuts.Length ? cuts[i + 1].Curvature : 0;
        float left = MathF.Max(MathF.Max(before, after), 0) * width / 2,
            right = MathF.Max(MathF.Max(-before, -after), 0) * width / 2;
        return new Vector2(1 / MathF.Max(1, left), -1 / MathF.Max(1, right));
    }

    /// <summary>
    /// How far each cut reaches, with an edge that is drawn in to a bend's centre let out again, on either side of the
    /// bend, by no more than half the way the ribbon goes along. An edge that sprang from the centre to its full width in
    /// one piece would lay that piece's side along the next cut, and show as a cut across the rope.
    /// </summary>
    void Taper(ReadOnlySpan<Section> cuts, float width)
    {
        const float Slope = 0.5f;
        reaches.Clear();
        for (var i = 0; i < cuts.Length; i++)
            reaches.Add(Reach(cuts, i, width));
        var all = CollectionsMarshal.AsSpan(reaches);
        for (var i = 1; i < all.Length; i++)
            all[i] = Eased(all[i], all[i - 1], Give(cuts, i, width));
        for (var i = all.Length - 2; i >= 0; i--)
            all[i] = Eased(all[i], all[i + 1], Give(cuts, i + 1, width));

        static float Give(ReadOnlySpan<Section> cuts, int i, float width) =>
            Slope
            * (cuts[i].Middle - cuts[i - 1].Middle).XY().Length()
            / MathF.Max(cuts[i].ToLeft.Length() * width, 1e-3f);
        static Vector2 Eased(Vector2 reach, Vector2 next, float give) =>
            new(MathF.Min(reach.X, next.X + give), MathF.Max(reach.Y, next.Y - give));
    }

    /// <summary>
    /// Holds an edge's corner where it was while the edge would run backwards. The curve's bend is only estimated, and
    /// where a kink is tighter than the estimate the inner corners pass each other: the piece between them turns over
    /// and shows as a thin wedge of the dark rim beside the rope. Held, the inner edge pivots on one point instead.
    /// </summary>
    static Corner Unfolded(Corner corner, in Corner previous, Vector3 way) =>
        Vector2.Dot((corner.Point - previous.Point).XY(), way.XY()) < 0
            ? corner with
            {
                Point = previous.Point,
            }
            : corner;

    void PaintRibbon(View view, TubeMaterial material, TubeStyle style, float pixelsPerUnit)
    {
        // How far back along the pattern a piece may start: what an edge may fall behind the middle, and no more.
        const float Lead = 0.3f;
        if (
            (style.Tint == Color.White ? material.Texture : material.PaleTexture ?? material.Texture) is not { } texture
        )
            return;
        var fill = new Fill(texture, material.Width * pixelsPerUnit / texture.Size.Y, material.Blend);
        var tint = style.Tint * material.Color;
        var (width, repeat) = (material.Width * style.Thickness, material.Repeat);
        var length = material.Width * texture.Size.X / texture.Size.Y;
        var cuts = CollectionsMarshal.AsSpan(sections);
        var (lastLeft, lastRight) = (default(Corner), default(Corner));
        var (start, behind) = (0f, Vector2.Zero);
        Taper(cuts, width);
        for (var i = 0; i < cuts.Length; i++)
        {
            ref readonly var cut = ref cuts[i];
            var reach = reaches[i];
            var u = i == 0 ? Phase(cut.Along) : MathF.Min(1, start + (cut.Along - cuts[i - 1].Along) / length);
            // The way along is the way to the left turned a quarter to the right.
            var way = new Vector3(cut.ToLeft.Y, -cut.ToLeft.X, 0);
            Corner left = Edge(cut, reach.X),
                right = Edge(cut, reach.Y);
            if (i > 0)
            {
                (left, right) = (Unfolded(left, lastLeft, way), Unfolded(right, lastRight, way));
                ref readonly var before = ref cuts[i - 1];
                var step = cut.Along - before.Along;
                var middle = (cut.Middle - before.Middle).XY().Length();
                behind = new(
                    Behind(behind.X, step, (left.Point - lastLeft.Point).XY().Length(), middle),
                    Behind(behind.Y, step, (right.Point - lastRight.Point).XY().Length(), middle)
                );
            }
            (left, right) = (Pattern(left, u - behind.X / length), Pattern(right, u - behind.Y / length));
            if (i > 0)
            {
                ref readonly var before = ref cuts[i - 1];
                view.Add(
                    style.Order,
                    (before.Height + cut.Height) / 2,
                    new Patch(fill, lastRight, right, left, lastLeft)
                );
            }
            // Each piece starts its pattern afresh at the cut where the previous one ended, so that none wraps round.
            start = i + 1 < cuts.Length ? Phase(cut.Along) : u;
            (lastLeft, lastRight) = (
                Pattern(left, start - behind.X / length),
                Pattern(right, start - behind.Y / length)
            );
        }

        float Phase(float along) => (along - MathF.Floor((along - Lead) / repeat) * repeat) / length;

        Corner Edge(in Section cut, float side) =>
            new(
                cut.Middle + cut.ToLeft * (width * side),
                new(0, (1 - side) / 2),
                Color.Lerp(cut.Right, cut.Left, (1 + side) / 2) * tint
            );

        static Corner Pattern(Corner corner, float u) => corner with { Uv = corner.Uv with { X = u } };

        // Where the edge is drawn in to a bend's centre, it hardly moves while the middle goes round: a pattern that
        // kept pace with the middle there would be crushed into a sliver of each piece and break at every cut, so the
        // edge's pattern waits, and catches up once the edge runs free again.
        static float Behind(float behind, float step, float edge, float middle)
        {
            const float Pinched = 0.5f,
                CatchUp = 0.5f;
            var share = middle > 1e-3f ? edge / middle : 1;
            var fallen =
                share < Pinched
                    ? step * (1 - share / Pinched)
                    : -step * CatchUp * MathF.Min(1, (share - Pinched) / (1 - Pinched));
            return Math.Clamp(behind + fallen, 0, Lead);
        }
    }
}
