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
    /// <summary>A bend sharper than 60 degrees gets a round joint; a mitre would pinch it.</summary>
    const float SharpBendCosine = 0.5f;

    const float FloorShadowRadius = 0.36f;
    const float FarSideShade = 0.14f;
    static readonly Color UnderRope = new(0.42f, 0.29f, 0.36f);

    readonly List<(int Start, int Count, TubeStyle Style)> tubes = [];
    readonly List<Section> sections = [];
    readonly Tangle tangle = new();

    /// <summary>A cut across the ribbon: its projected middle, and the way to its left edge for a width of one unit.</summary>
    readonly record struct Section(
        Vector3 Middle,
        Vector3 ToLeft,
        float Height,
        float Along,
        Color Left,
        Color Right,
        bool Turns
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
                view.Add(0, Lighting.ShadowLevel, new Patch(fill, lastRight, right, left, lastLeft));
            (lastLeft, lastRight) = (left, right);
        }

        Vector3 Fall(ReadOnlySpan<Tangle.Bead> line, int index) =>
            view.Lens.Project(
                Lighting.ShadowOf(line[Math.Clamp(index, 0, line.Length - 1)].Position, view.FloorHeight)
            );
    }

    void CutSections(Lens lens, ReadOnlySpan<Tangle.Bead> line)
    {
        sections.Clear();
        var here = lens.Project(line[0].Position);
        var before = Direction(here, lens.Project(line[1].Position), Vector3.UnitX);
        for (var i = 0; i < line.Length; i++)
        {
            var next = lens.Project(line[Math.Min(i + 1, line.Length - 1)].Position);
            var after = Direction(here, next, before);
            var bend = Vector3.Dot(before, after);
            if (bend > SharpBendCosine)
                Cut(line[i], Vector3.Normalize(before + after), turns: false);
            else
            {
                var angle = MathF.Atan2(Vector3.Cross(before, after).Z, bend);
                var steps = (int)MathF.Ceiling(MathF.Abs(angle) * 2);
                for (var step = 0; step <= steps; step++)
                    Cut(
                        line[i],
                        Vector3.Transform(before, Matrix4x4.CreateRotationZ(angle * step / steps)),
                        turns: step > 0
                    );
            }
            (here, before) = (next, after);
        }

        void Cut(in Tangle.Bead point, Vector3 direction, bool turns)
        {
            var left = LeftOf(direction);
            var side = lens.Right * left.X + lens.Up * left.Y;
            var towardsLight = Vector3.Dot(side, Lighting.ToLight) * 2;
            sections.Add(
                new Section(
                    here,
                    left * (lens.Focal / here.Z / 2),
                    point.Position.Y,
                    point.Along,
                    Shade(point.LeftShadow, -towardsLight),
                    Shade(point.RightShadow, towardsLight),
                    turns
                )
            );
        }

        static Color Shade(float covered, float awayFromLight) =>
            Color.Lerp(Color.White, UnderRope, Maths.Clamp01(covered + FarSideShade * MathF.Max(0, awayFromLight)));
    }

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
        for (var i = 1; i < cuts.Length; i++)
        {
            ref readonly Section from = ref cuts[i - 1],
                to = ref cuts[i];
            var u0 = (from.Along - MathF.Floor((from.Along - Lead) / repeat) * repeat) / length;
            var u1 = MathF.Min(1, u0 + (to.Along - from.Along) / length);

            // A joint fills only the wedge on the outside of its bend.
            var turn = to.Turns ? Vector3.Cross(from.ToLeft, to.ToLeft).Z : 0;
            float left = turn > 0 ? 0 : 1,
                right = turn < 0 ? 0 : -1;
            view.Add(
                style.Order,
                (from.Height + to.Height) / 2,
                new Patch(fill, Edge(from, u0, right), Edge(to, u1, right), Edge(to, u1, left), Edge(from, u0, left))
            );
        }

        Corner Edge(in Section cut, float u, float side) =>
            new(
                cut.Middle + cut.ToLeft * (width * side),
                new(u, (1 - side) / 2),
                Color.Lerp(cut.Right, cut.Left, (1 + side) / 2) * tint
            );
    }
}
