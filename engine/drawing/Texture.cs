using SkiaSharp;

namespace LooseEnds.Engine;

/// <summary>A picture. The engine only describes it; the renderer turns it into pixels and caches them by identity.</summary>
public abstract class Texture
{
    /// <summary>The natural size, in canvas units.</summary>
    public abstract Vector2 Size { get; }
}

/// <summary>A picture that never changes and can be painted sharply at any scale, on any thread.</summary>
public abstract class VectorTexture : Texture
{
    /// <summary>Paints from (0, 0) at the top left to <see cref="Texture.Size"/>; the caller has scaled the canvas.</summary>
    public abstract void Paint(SKCanvas canvas);
}

/// <summary>A picture painted by a function.</summary>
public sealed class PaintedTexture(Vector2 size, Action<SKCanvas> paint) : VectorTexture
{
    public override Vector2 Size => size;

    public override void Paint(SKCanvas canvas) => paint(canvas);
}

/// <summary>A picture held as pixels: four bytes each, RGBA with straight alpha, top row first.</summary>
public sealed class PixelTexture(int width, int height) : Texture
{
    public int Width => width;
    public int Height => height;
    public override Vector2 Size => new(width, height);
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Off for pixel art, which keeps its hard edges when enlarged.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Changes whenever the pixels do, so that the renderer uploads them again.</summary>
    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get
        {
            var pixel = Pixels.AsSpan((y * width + x) * 4);
            return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
        }
        set
        {
            SKColor color = value;
            ((ReadOnlySpan<byte>)[color.Red, color.Green, color.Blue, color.Alpha]).CopyTo(
                Pixels.AsSpan((y * width + x) * 4)
            );
            MarkChanged();
        }
    }

    public void MarkChanged() => Version++;
}
