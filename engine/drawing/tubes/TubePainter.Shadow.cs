namespace LooseEnds.Engine;

sealed partial class TubePainter
{
    /// <summary>The most that the floor shadow turns in one piece, in radians.</summary>
    const float ShadowStep = 0.5f;

    /// <summary>
    /// A soft band under the tube, through the shadow of every bead, drawn from its <see cref="Sides"/> as the ribbon is.
    /// It is cut from the blur's middle column, which is clear at either edge and darkest in the middle.
    /// </summary>
    void PaintFloorShadow(View view, ReadOnlySpan<Tangle.Bead> line, float thickness)
    {
        sides.Clear();
        foreach (ref readonly var bead in line)
        {
            var fall = Fall(view, bead);
            sides.Add(fall.XY(), FloorShadowRadius * thickness * view.Lens.Focal / fall.Z);
        }
        sides.Cut(ShadowStep);
        var fill = new Fill(Lighting.Blur, 1);
        for (var i = 1; i < sides.Count; i++)
        {
            ref readonly var before = ref line[sides.Source(i - 1)];
            ref readonly var here = ref line[sides.Source(i)];
            Corner from = Shadow(view, before, sides.Middle(i - 1), 0.5f),
                to = Shadow(view, here, sides.Middle(i), 0.5f);
            if (sides.Plain(i - 1) && sides.Plain(i))
            {
                view.Add(
                    0,
                    Lighting.ShadowLevel,
                    new Patch(
                        fill,
                        Edge(view, before, i - 1, false),
                        Edge(view, here, i, false),
                        Edge(view, here, i, true),
                        Edge(view, before, i - 1, true)
                    )
                );
                continue;
            }
            foreach (var left in (ReadOnlySpan<bool>)[true, false])
                if (sides.Spans(i, left))
                    view.Add(
                        0,
                        Lighting.ShadowLevel,
                        new Patch(fill, from, to, Edge(view, here, i, left), Edge(view, before, i - 1, left))
                    );
        }
    }

    Corner Edge(View view, in Tangle.Bead bead, int cut, bool left)
    {
        var (point, share) = sides.Edge(cut, left);
        return Shadow(view, bead, point, float.Lerp(0.5f, left ? 0 : 1, share));
    }

    static Corner Shadow(View view, in Tangle.Bead bead, Vector2 point, float across) =>
        new(
            new Vector3(point, Fall(view, bead).Z),
            new(0.5f, across),
            Lighting.ShadowAt(bead.Position.Y - view.FloorHeight)
        );

    static Vector3 Fall(View view, in Tangle.Bead bead) =>
        view.Lens.Project(Lighting.ShadowOf(bead.Position, view.FloorHeight));
}
