using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

sealed partial class TubePainter
{
    /// <summary>The share of its width down to which a side drawn in keeps its edge.</summary>
    const float Squeezed = 0.6f;

    /// <summary>The two sides of a piece drawn in halves, left first.</summary>
    static readonly bool[] BothSides = [true, false];

    /// <summary>
    /// Paints one layer of a tube over its cuts, each piece in two halves that meet along the middle, or whole where it
    /// is plain. A half reaches out along the rays of its two cuts as far as <see cref="Sides"/> lets them, so that a
    /// bend of any radius stays inside the tube, and its pattern is the same as its neighbour's all along the ray that
    /// they share.
    /// </summary>
    void PaintRibbon(View view, TubeMaterial material, TubeStyle style, float pixelsPerUnit)
    {
        if (
            (style.Tint == Color.White ? material.Texture : material.PaleTexture ?? material.Texture) is not { } texture
        )
            return;
        var fill = new Fill(texture, material.Width * pixelsPerUnit / texture.Size.Y, material.Blend);
        var tint = style.Tint * material.Color;
        var (width, repeat) = (material.Width * style.Thickness, material.Repeat);
        var length = material.Width * texture.Size.X / texture.Size.Y;
        var cuts = CollectionsMarshal.AsSpan(sections);
        sides.Clear();
        foreach (ref readonly var cut in cuts)
            sides.Add(cut.Middle.XY(), cut.ToLeft.Length() * width);
        sides.Cut(BendStep);
        CountStrips();
        Span<Corner> from = stackalloc Corner[2 * MostStrips + 1],
            to = stackalloc Corner[2 * MostStrips + 1];
        Spread();
        for (var i = 1; i < sides.Count; i++)
        {
            ref readonly var before = ref cuts[sides.Source(i - 1)];
            ref readonly var cut = ref cuts[sides.Source(i)];
            // Each piece starts its pattern afresh where it is furthest back, so that none wraps round.
            var back = MathF.Min(Lowest(i - 1), Lowest(i));
            Corner lastMiddle = Corner(before, sides.Middle(i - 1), 0, U(spread[3 * (i - 1)])),
                lastLeft = Edge(before, i - 1, true, U(spread[3 * (i - 1) + 1])),
                lastRight = Edge(before, i - 1, false, U(spread[3 * (i - 1) + 2])),
                middle = Corner(cut, sides.Middle(i), 0, U(spread[3 * i])),
                toLeft = Edge(cut, i, true, U(spread[3 * i + 1])),
                toRight = Edge(cut, i, false, U(spread[3 * i + 2]));
            var height = (before.Height + cut.Height) / 2;
            if (sides.Plain(i - 1) && sides.Plain(i))
            {
                if (Strips(i - 1, true) + Strips(i - 1, false) + Strips(i, true) + Strips(i, false) == 4)
                    view.Add(style.Order, height, new Patch(fill, lastRight, toRight, toLeft, lastLeft));
                else
                    AddBetween(
                        view,
                        style.Order,
                        height,
                        fill,
                        from[..Across(from, lastRight, lastMiddle, lastLeft, i - 1)],
                        to[..Across(to, toRight, middle, toLeft, i)]
                    );
            }
            else
                foreach (var left in BothSides)
                    if (sides.Spans(i, left))
                        AddBetween(
                            view,
                            style.Order,
                            height,
                            fill,
                            from[..Lay(from, lastMiddle, left ? lastLeft : lastRight, Strips(i - 1, left))],
                            to[..Lay(to, middle, left ? toLeft : toRight, Strips(i, left))]
                        );

            float U(float along) => MathF.Min(1, Phase(back) + (along - back) / length);
        }
        // A whole cut from its right edge to its left, through the middle, divided as its two halves are.
        int Across(Span<Corner> into, Corner right, Corner middle, Corner left, int cut)
        {
            var half = Lay(into, right, middle, Strips(cut, false));
            return half - 1 + Lay(into[(half - 1)..], middle, left, Strips(cut, true));
        }

        float Lowest(int cut) => MathF.Min(spread[3 * cut], MathF.Min(spread[3 * cut + 1], spread[3 * cut + 2]));

        float Phase(float along) => (along - MathF.Floor(along / repeat) * repeat) / length;

        Corner Edge(in Section cut, int i, bool left, float u)
        {
            // A side drawn in by a little still ends in the rope's edge, squeezed, so that where it lies over another
            // pass of the rope it is outlined, not cut off. Drawn in farther, it is the inside of a bend tighter than
            // the rope, or a rope doubled on itself, where an edge would show as a line across it.
            var (point, share) = sides.Edge(i, left);
            var side = MathF.Min(1, share / Squeezed);
            return Corner(cut, point, left ? side : -side, u);
        }

        // Side runs from -1 at the right edge to 1 at the left, through the middle at 0.
        Corner Corner(in Section cut, Vector2 point, float side, float u) =>
            new(
                new Vector3(point, cut.Middle.Z),
                new(u, (1 - side) / 2),
                Color.Lerp(cut.Right, cut.Left, (1 + side) / 2) * tint
            );
    }

    /// <summary>How far along the pattern each cut's middle, left edge and right edge lie, three to a cut.</summary>
    readonly List<float> spread = [];

    /// <summary>How long each corner's fan is round its left edge and round its right, two to a corner.</summary>
    readonly List<float> arcs = [];

    /// <summary>
    /// The rays of a sharp corner's fan all come from one place along the rope, so its middle and its inner ray, which
    /// all the fan's cuts share, stay at that place; a piece either side of the inner ray then meets it with one pattern.
    /// Round the outer edge, though, a pattern that stood still would go round a row of fans in steps; so there each fan
    /// takes a share of the rope on either side of its corner, as much as its arc is of that edge, and spreads it over its
    /// rays, as a round bend stretches its outside.
    /// </summary>
    void Spread()
    {
        spread.Clear();
        arcs.Clear();
        for (var i = 0; i < 2 * sections.Count; i++)
            arcs.Add(0);
        for (var i = 1; i < sides.Count; i++)
            if (sides.Source(i) == sides.Source(i - 1))
                for (var side = 0; side < 2; side++)
                    arcs[2 * sides.Source(i) + side] += Vector2.Distance(
                        sides.Edge(i, side == 0).Point,
                        sides.Edge(i - 1, side == 0).Point
                    );
        for (var i = 0; i < sides.Count; i++)
        {
            var source = sides.Source(i);
            var along = sections[source].Along;
            spread.Add(along);
            int first = i,
                last = i;
            while (first > 0 && sides.Source(first - 1) == source)
                first--;
            while (last + 1 < sides.Count && sides.Source(last + 1) == source)
                last++;
            for (var side = 0; side < 2; side++)
            {
                var arc = arcs[2 * source + side];
                if (first == last || arc <= 0)
                {
                    spread.Add(along);
                    continue;
                }
                float before = source > 0 ? Share(source - 1, source, side, arc) : 0,
                    after = source + 1 < sections.Count ? Share(source + 1, source, side, arc) : 0;
                spread.Add(along + float.Lerp(-before, after, (float)(i - first) / (last - first)));
            }
        }

        // What a fan takes of the rope between its corner and a neighbour's, sharing it with the neighbour's own fan
        // and the straight edge between by their lengths.
        float Share(int neighbour, int corner, int side, float arc)
        {
            var rope = MathF.Abs(sections[neighbour].Along - sections[corner].Along);
            var straight = (sections[neighbour].Middle - sections[corner].Middle).XY().Length();
            return rope * (arc / 2) / (arc / 2 + straight + arcs[2 * neighbour + side] / 2);
        }
    }
}
