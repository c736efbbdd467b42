using SkiaSharp;

namespace LooseEnds.Engine;

/// <summary>A part of a drawing, painted on its own: its pixels cost only what the part shows.</summary>
public sealed class CroppedTexture(VectorTexture whole, Rect part) : VectorTexture
{
    public VectorTexture Whole => whole;

    /// <summary>In the whole drawing's units, from its top left.</summary>
    public Rect Part => part;

    public override Vector2 Size => part.Size;

    public override void Paint(SKCanvas canvas)
    {
        canvas.Translate(-part.X, -part.Y);
        whole.Paint(canvas);
    }
}
