/*
 * Draws one stroke between each two neighbouring points, with a single width, colour and painting
 * height for the whole stroke, taken at its middle; fewer than two points draw nothing.
 */
using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>A line with round ends through points of the world. A material's colour multiplies its own.</summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector3> points = [];

    public Span<Vector3> Points => CollectionsMarshal.AsSpan(points);
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public int PointCount
    {
        get => points.Count;
        // Growing does not set the new points and may move the storage, so take Points again
        // afterwards and fill them in.
        set => CollectionsMarshal.SetCount(points, value);
    }

    private protected override void Paint(View view)
    {
        for (var i = 1; i < points.Count; i++)
        {
            // Three points give shares of 0.25 and 0.75.
            var share = (i - 0.5f) / (points.Count - 1);
            var middle = (points[i - 1] + points[i]) / 2;
            Stroke.Between(
                view,
                Order,
                middle.Y + HeightBias,
                view.Lens.Project(points[i - 1]),
                view.Lens.Project(points[i]),
                Maths.Lerp(StartWidth, EndWidth, share) / 2 * view.Lens.ScaleAt(middle),
                Color.Lerp(StartColor, EndColor, share) * (Material?.Color ?? Color.White)
            );
        }
    }
}
