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

    static void PaintFloorShadow(View view, ReadOnlySpan<Tangle.Bead> line, float thickness)
    {
        // A blur needs few corners.
        const int Stride = 3;
        var fill = new Fill(Lighting.Blur, 1);
        Corner lastLeft = default,
            lastRight = default;
        var direction = Vector3.UnitX;
        for (var step = 0; step < line.Length + Stride - 1; step += Stride)
        {
            var here = Fall(line, step);
            direction = Direction(Fall(line, step - Stride), Fall(line, step + Stride), direction);
            var toLeft = LeftOf(direction) * (FloorShadowRadius * thickness * view.Lens.Focal / here.Z);
            var color = Lighting.ShadowAt(line[Math.Min(step, line.Length - 1)].Position.Y - view.FloorHeight);
            Corner left = new(here + toLeft, new(0.5f, 0), color),
                right = new(here - toLeft, new(0.5f, 1), color);
            if (step > 0)
            {
                (left, right) = (Unfolded(left, lastLeft, direction), Unfolded(right, lastRight, direction));
                view.Add(0, Lighting.ShadowLevel, new Patch(fill, lastRight, right, left, lastLeft));
            }
            (lastLeft, lastRight) = (left, right);
        }

        Vector3 Fall(ReadOnlySpan<Tangle.Bead> line, int index) =>
            view.Lens.Project(
                Lighting.ShadowOf(line[Math.Clamp(index, 0, line.Length - 1)].Position, view.FloorHeight)
            );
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
        const float Lead = 0.1f;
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
        for (var i = 0; i < cuts.Length; i++)
        {
            ref readonly var cut = ref cuts[i];
            var reach = Reach(cuts, i, width);
            var u = i == 0 ? Phase(cut.Along) : MathF.Min(1, lastLeft.Uv.X + (cut.Along - cuts[i - 1].Along) / length);
            // The way along is the way to the left turned a quarter to the right.
            var way = new Vector3(cut.ToLeft.Y, -cut.ToLeft.X, 0);
            Corner left = Edge(cut, u, reach.X),
                right = Edge(cut, u, reach.Y);
            if (i > 0)
            {
                (left, right) = (Unfolded(left, lastLeft, way), Unfolded(right, lastRight, way));
                ref readonly var before = ref cuts[i - 1];
                view.Add(
                    style.Order,
                    (before.Height + cut.Height) / 2,
                    new Patch(fill, lastRight, right, left, lastLeft)
                );
            }
            // Each piece starts its pattern afresh at the cut where the previous one ended, so that none wraps round.
            (lastLeft, lastRight) = i + 1 < cuts.Length ? Restart(left, right, cuts[i].Along) : (left, right);
        }

        float Phase(float along) => (along - MathF.Floor((along - Lead) / repeat) * repeat) / length;

        (Corner, Corner) Restart(Corner left, Corner right, float along)
        {
            var u = Phase(along);
            return (left with { Uv = left.Uv with { X = u } }, right with { Uv = right.Uv with { X = u } });
        }

        Corner Edge(in Section cut, float u, float side) =>
            new(
                cut.Middle + cut.ToLeft * (width * side),
                new(u, (1 - side) / 2),
                Color.Lerp(cut.Right, cut.Left, (1 + side) / 2) * tint
            );
    }
}
