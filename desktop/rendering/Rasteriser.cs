using System.Runtime.InteropServices;
using SkiaSharp;

namespace LooseEnds.Desktop;

/// <summary>Turns drawings into premultiplied pixels, on any thread.</summary>
static class Rasteriser
{
    /// <summary>The edge pixels are repeated once all round, so that filtering never reaches a neighbour in the atlas.</summary>
    public const int Rim = 1;

    public static SKBitmap Paint(VectorTexture texture, int width, int height, bool grey)
    {
        var bitmap = new SKBitmap(width + 2 * Rim, height + 2 * Rim, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Rim, Rim);
            canvas.Scale(width / texture.Size.X, height / texture.Size.Y);
            texture.Paint(canvas);
        }
        RepeatEdges(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.Width);
        if (grey)
            Drain(bitmap.GetPixelSpan());
        return bitmap;
    }

    public static bool IsOpaque(SKBitmap bitmap) =>
        !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyExceptInRange(0xFF000000, uint.MaxValue);

    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> result, bool grey)
    {
        for (var i = 0; i < straight.Length; i++)
            result[i] = (i & 3) == 3 ? straight[i] : (byte)((straight[i] * straight[i | 3] + 127) / 255);
        if (grey)
            Drain(result[..straight.Length]);
    }

    static void Drain(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
            pixels[i] =
                pixels[i + 1] =
                pixels[i + 2] =
                    (byte)((pixels[i] * 77 + pixels[i + 1] * 150 + pixels[i + 2] * 29) >> 8);
    }

    static void RepeatEdges(Span<uint> pixels, int width)
    {
        for (var row = 0; row < pixels.Length; row += width)
            (pixels[row], pixels[row + width - 1]) = (pixels[row + 1], pixels[row + width - 2]);
        pixels.Slice(width, width).CopyTo(pixels);
        pixels[^(2 * width)..^width].CopyTo(pixels[^width..]);
    }
}
