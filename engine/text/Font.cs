using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace LooseEnds.Engine;

/// <summary>A letter's outline and advance at <see cref="Font.OutlineSize"/>, with its origin on the baseline.</summary>
sealed record Glyph(SKPath Outline, float Advance);

/// <summary>The game's one typeface, as outlines, so that text is sharp at any size and alike on every machine.</summary>
static class Font
{
    public const float OutlineSize = 100;

    /// <summary>The height of a capital as a share of the font size. Lines are centred on their capitals.</summary>
    public const float CapHeight = 0.727f;

    static readonly ConcurrentDictionary<Rune, Glyph> Glyphs = new();
    static readonly SKFont Face = Load();

    public static Glyph GlyphOf(Rune letter) =>
        Glyphs.GetOrAdd(
            letter,
            static rune =>
            {
                lock (Face)
                {
                    var id = Face.GetGlyph(rune.Value);
                    return new Glyph(Face.GetGlyphPath(id) ?? new SKPath(), Face.MeasureText([id]));
                }
            }
        );

    /// <summary>The width of one line, in font sizes.</summary>
    public static float WidthOf(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var letter in text.EnumerateRunes())
            width += GlyphOf(letter).Advance;
        return width / OutlineSize;
    }

    static SKFont Load()
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream("Inter-Bold.ttf")!;
        var typeface = SKTypeface.FromData(SKData.Create(file));
        return new SKFont(typeface, OutlineSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }
}
