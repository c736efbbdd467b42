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
        Corner lastMiddle = default,
            lastLeft = default,
            lastRight = default;
        var start = 0f;
        for (var i = 0; i < sides.Count; i++)
        {
            ref readonly var cut = ref cuts[sides.Source(i)];
            var u = i == 0 ? Phase(Along(i)) : MathF.Min(1, start + (Along(i) - Along(i - 1)) / length);
            Corner middle = Corner(cut, sides.Middle(i), 0, u),
                toLeft = Edge(cut, i, true, u),
                toRight = Edge(cut, i, false, u);
            if (i > 0)
            {
                var height = (cuts[sides.Source(i - 1)].Height + cut.Height) / 2;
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
            }
            // Each piece starts its pattern afresh at the cut where the previous one ended, so that none wraps round.
            start = i + 1 < sides.Count ? Phase(Along(i)) : u;
            (lastMiddle, lastLeft, lastRight) = (
                Pattern(middle, start),
                Pattern(toLeft, start),
                Pattern(toRight, start)
            );
        }

        // A whole cut from its right edge to its left, through the middle, divided as its two halves are.
        int Across(Span<Corner> into, Corner right, Corner middle, Corner left, int cut)
        {
            var half = Lay(into, right, middle, Strips(cut, false));
            return half - 1 + Lay(into[(half - 1)..], middle, left, Strips(cut, true));
        }

        // The rays of a sharp corner's fan all come from one place along the rope. Were the pattern to stand still round
        // each fan and move on only between them, a line of it would go round a row of fans in steps; so each fan takes
        // half of the rope on either side of its corner and spreads it over its rays, as a round bend would.
        float Along(int at)
        {
            var source = sides.Source(at);
            var along = sections[source].Along;
            int first = at,
                last = at;
            while (first > 0 && sides.Source(first - 1) == source)
                first--;
            while (last + 1 < sides.Count && sides.Source(last + 1) == source)
                last++;
            if (first == last)
                return along;
            var before = source > 0 ? (along - sections[source - 1].Along) / 2 : 0;
            var after = source + 1 < sections.Count ? (sections[source + 1].Along - along) / 2 : 0;
            return along + float.Lerp(-before, after, (float)(at - first) / (last - first));
        }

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

        static Corner Pattern(Corner corner, float u) => corner with { Uv = corner.Uv with { X = u } };
    }
}
