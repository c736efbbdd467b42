using System.Runtime.InteropServices;

namespace LooseEnds.Desktop;

sealed partial class Painter
{
    readonly Occluder occluder = new();

    /// <summary>For each quad and patch on the screen, in drawing order, the part of it that nothing opaque hides.</summary>
    readonly List<Rect> seenParts = new(8192);

    /// <summary>Goes from the top of the picture down, so that each quad is met after everything drawn over it.</summary>
    void FindHidden(DrawList list, Rect screen)
    {
        occluder.Clear(screen);
        CollectionsMarshal.SetCount(seenParts, rasters.Count - onScreen);
        var raster = rasters.Count;
        FindHidden(list.Overlay, ref raster);
        for (var i = list.Views.Length - 1; i >= 0; i--)
            if (list.Views[i].Target is null)
                FindHidden(list.Views[i], ref raster);
        FindHidden(list.Backdrop, ref raster);
    }

    void FindHidden(QuadList quads, ref int raster)
    {
        var all = quads.Quads;
        for (var i = all.Length - 1; i >= 0; i--)
        {
            ref readonly var quad = ref all[i];
            var bounds = Bounds(
                    quad.Origin,
                    quad.Origin + quad.Right,
                    quad.Origin + quad.Up,
                    quad.Origin + quad.Right + quad.Up
                )
                .Intersect(quad.Clip);
            seenParts[--raster - onScreen] = occluder.Visible(bounds);
            if (RegionOf(raster) is { IsOpaque: true } && IsOpaque(quad))
                occluder.Cover(bounds);
        }
    }

    void FindHidden(View view, ref int raster)
    {
        for (var i = view.Count - 1; i >= 0; i--)
        {
            ref readonly var patch = ref view[i];
            seenParts[--raster - onScreen] = occluder.Visible(
                Bounds(patch.A.Point.XY(), patch.B.Point.XY(), patch.C.Point.XY(), patch.D.Point.XY())
            );
        }
    }

    bool IsSeen(int raster) => !seenParts[raster - onScreen].IsEmpty;

    Rect SeenPart(int raster) => seenParts[raster - onScreen];

    /// <summary>Upright, and it lets nothing through where its picture does not.</summary>
    static bool IsOpaque(in Quad quad) => quad is { Right.Y: 0, Up.X: 0 } && QuadClipper.KeepsOpaque(quad);

    static Rect Bounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Rect.Between(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
}
