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
sealed partial class TubePainter
{
    /// <summary>The most that one piece of ribbon turns, in radians.</summary>
    const float BendStep = 0.26f;

    const float FloorShadowRadius = 0.36f;
    const float FarSideShade = 0.1f;
    static readonly Color UnderRope = new(0.42f, 0.29f, 0.36f);

    readonly List<(int Start, int Count, TubeStyle Style)> tubes = [];
    readonly List<Section> sections = [];
    readonly Sides sides = new();
    readonly Tangle tangle = new();

    /// <summary>A cut across the ribbon: its projected middle, and the way to its left edge for a width of one unit.</summary>
    readonly record struct Section(Vector3 Middle, Vector3 ToLeft, float Height, float Along, Color Left, Color Right);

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

    /// <summary>Cuts at every bead, and more often in a bend, so that it is round.</summary>
    void CutSections(Lens lens, ReadOnlySpan<Tangle.Bead> line)
    {
        sections.Clear();
        Vector3 from = lens.Project(line[0].Position),
            to = lens.Project(line[1].Position);
        var link = Direction(from, to, Vector3.UnitX);
        var leaving = link;
        Cut(line[0], line[0], 0, from, link);
        for (var i = 1; i < line.Length; i++)
        {
            var next = lens.Project(line[Math.Min(i + 1, line.Length - 1)].Position);
            var nextLink = Direction(to, next, link);
            var arriving = Direction(-link, nextLink, LeftOf(link));
            var angle = MathF.Atan2(Vector3.Cross(leaving, arriving).Z, Vector3.Dot(leaving, arriving));
            var pixels = (to - from).XY().Length();
            var steps = (int)MathF.Ceiling(MathF.Abs(angle) / BendStep);
            for (var step = 1; step < steps; step++)
            {
                var t = (float)step / steps;
                var direction = Vector3.Transform(leaving, Matrix4x4.CreateRotationZ(angle * t));
                Cut(line[i - 1], line[i], t, Curve(from, leaving * pixels, to, arriving * pixels, t), direction);
            }
            Cut(line[i - 1], line[i], 1, to, arriving);
            (from, to, link, leaving) = (to, next, nextLink, arriving);
        }

        void Cut(in Tangle.Bead a, in Tangle.Bead b, float t, Vector3 middle, Vector3 direction)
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
                    Shade(Maths.Lerp(a.RightShadow, b.RightShadow, t), towardsLight)
                )
            );
        }

        static Color Shade(float covered, float awayFromLight) =>
            Color.Lerp(Color.White, UnderRope, Maths.Clamp01(covered + FarSideShade * MathF.Max(0, awayFromLight)));
    }
}
