using System.Runtime.InteropServices;
using SkiaSharp;

namespace LooseEnds.Desktop;

/// <summary>A painted picture, and what drawing it needs to know of its pixels, found where it was painted.</summary>
sealed record Painted(SKBitmap Bitmap, bool IsOpaque, float Reach, Rect Core) : IDisposable
{
    public void Dispose() => Bitmap.Dispose();
}

/// <summary>Turns drawings into premultiplied pixels, on any thread.</summary>
static class Rasteriser
{
    /// <summary>The edge pixels are repeated once all round, so that filtering never reaches a neighbour in the atlas.</summary>
    public const int Rim = 1;

    /// <summary>The least premultiplied pixel, with red in its low byte, that lets nothing through.</summary>
    const uint Opaque = 0xFF000000;

    /// <summary>Paints a drawing and looks its pixels over, so that the frame's thread need not.</summary>
    public static Painted PaintAndMeasure(VectorTexture texture, int width, int height, bool grey)
    {
        var bitmap = Paint(texture, width, height, grey);
        return new Painted(bitmap, IsOpaque(bitmap), Reach(bitmap), OpaqueCore(bitmap));
    }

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

    public static bool IsOpaque(SKBitmap bitmap) => AllOpaque(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()));

    static bool AllOpaque(ReadOnlySpan<uint> pixels) => !pixels.ContainsAnyExceptInRange(Opaque, uint.MaxValue);

    /// <summary>
    /// How far from the middle the farthest pixel that is not clear reaches, to its far corner: turned any way, the picture
    /// shows nothing outside a circle of this radius.
    /// </summary>
    public static float Reach(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (width, height) = (bitmap.Width, bitmap.Height);
        var middle = new Vector2(width, height) / 2;
        var farthest = 0f;
        for (var row = 0; row < height; row++)
        {
            var line = pixels.Slice(row * width, width);
            if (line.IndexOfAnyExcept(0u) is var first && first < 0)
                continue;
            var last = line.LastIndexOfAnyExcept(0u);
            var across = MathF.Max(middle.X - first, last + 1 - middle.X);
            var up = MathF.Max(MathF.Abs(row - middle.Y), MathF.Abs(row + 1 - middle.Y));
            farthest = MathF.Max(farthest, new Vector2(across, up).Length());
        }
        return farthest;
    }

    /// <summary>
    /// A rectangle about the middle, in pixels of the picture within its rim, where every pixel is opaque: as wide as the
    /// opaque row and column through the middle, drawn in until it holds nothing else. Empty where the middle lets light
    /// through.
    /// </summary>
    public static Rect OpaqueCore(SKBitmap bitmap)
    {
        const int Tries = 8;
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (width, height) = (bitmap.Width, bitmap.Height);
        var (middleX, middleY) = (width / 2, height / 2);
        if (!IsOpaque(pixels[middleY * width + middleX]))
            return default;
        var (left, right, top, bottom) = (middleX, middleX, middleY, middleY);
        while (left > 0 && IsOpaque(pixels[middleY * width + left - 1]))
            left--;
        while (right < width - 1 && IsOpaque(pixels[middleY * width + right + 1]))
            right++;
        while (top > 0 && IsOpaque(pixels[(top - 1) * width + middleX]))
            top--;
        while (bottom < height - 1 && IsOpaque(pixels[(bottom + 1) * width + middleX]))
            bottom++;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var allOpaque = true;
            for (var y = top; y <= bottom && allOpaque; y++)
                allOpaque = AllOpaque(pixels.Slice(y * width + left, right - left + 1));
            if (allOpaque)
                return new Rect(left - Rim, top - Rim, right - left + 1, bottom - top + 1);
            (left, right) = (left + (middleX - left + 7) / 8, right - (right - middleX + 7) / 8);
            (top, bottom) = (top + (middleY - top + 7) / 8, bottom - (bottom - middleY + 7) / 8);
        }
        return default;

        static bool IsOpaque(uint pixel) => pixel >= Opaque;
    }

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
