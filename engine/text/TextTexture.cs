using SkiaSharp;

namespace LooseEnds.Engine;

/// <summary>A text broken into lines and shrunk until it fits a box, as a picture.</summary>
public sealed class TextTexture : VectorTexture
{
    // All as shares of the font size.
    const float LineHeight = 1.2f;
    const float Fattening = 0.018f;
    const float OutlineWidth = 0.105f;
    const float OutlineDrop = 0.07f;
    const float Margin = 0.3f;
    const float ItalicSlant = 0.2f;

    /// <summary>Below this share of its style's size a text counts as overflowing: it fits, but no longer reads well.</summary>
    const float SmallestGoodSize = 0.5f;
    const float ShrinkStep = 0.95f;

    readonly record struct Line(int Start, int End, float Width);

    readonly TextStyle style;
    readonly List<Letter> letters;
    readonly List<Line> lines = [];

    /// <summary>Fits the text into a box; an infinite side leaves it free in that direction.</summary>
    public TextTexture(string text, TextStyle style, Vector2? box = null)
    {
        this.style = style;
        letters = Markup.Parse(text, style);
        var room = Vector2.Max(box ?? Vector2.PositiveInfinity, Vector2.One);
        for (FontSize = style.Size; ; FontSize *= ShrinkStep)
        {
            BreakLines(style.Wraps ? room.X / FontSize - 2 * Rim : float.PositiveInfinity);
            TextSize =
                FontSize * new Vector2(lines.Max(line => line.Width) + 2 * Rim, (lines.Count - 1) * LineHeight + 1);
            if (letters.Count == 0 || FontSize < 1 || (TextSize.X <= room.X + 0.01f && TextSize.Y <= room.Y + 0.01f))
                break;
        }
        Balance();
        var sag = style.Arch > 0 ? TextSize.X * TextSize.X / (8 * style.Arch) : 0;
        Size = Vector2.Round(
            TextSize + new Vector2(2 * Margin * FontSize, 2 * (Margin * FontSize + sag)),
            MidpointRounding.ToPositiveInfinity
        );
    }

    public float FontSize { get; }

    /// <summary>The room that the lines take, centred in the somewhat larger picture.</summary>
    public Vector2 TextSize { get; }
    public override Vector2 Size { get; }
    public int LineCount => lines.Count;
    public bool Overflows => FontSize < style.Size * SmallestGoodSize;

    float Rim => style.Outline is null ? Fattening : OutlineWidth;

    public override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        if (style.Outline is { } outline)
        {
            PaintLetters(canvas, paint, OutlineWidth, OutlineDrop, outline);
            PaintLetters(canvas, paint, OutlineWidth, 0, outline);
        }
        PaintLetters(canvas, paint, Fattening, 0, null);
    }

    /// <summary>Spaces grow with the outline, which would otherwise close them.</summary>
    float Advance(Letter letter) =>
        letter.Glyph.Advance / Font.OutlineSize + (letter.Rune.Value == ' ' ? Rim * 0.6f : 0);

    /// <summary>Narrows a centred text as far as its lines allow, so that no lone word is left on the last.</summary>
    void Balance()
    {
        if (style is not { Wraps: true, Align: TextAlign.Center } || lines.Count < 2)
            return;
        var (count, width) = (lines.Count, lines.Max(line => line.Width));
        for (; width > 1; width *= ShrinkStep)
        {
            BreakLines(width * ShrinkStep);
            if (lines.Count > count)
                break;
        }
        BreakLines(width);
    }

    /// <summary>Widths here are in font sizes. A word is never split: one that is too long makes the text shrink.</summary>
    void BreakLines(float maxWidth)
    {
        lines.Clear();
        var (start, width) = (0, 0f);
        Line? atLastSpace = null;
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i].Rune.Value;
            if (letter == ' ')
                atLastSpace = new Line(start, i, width);
            Line? finished =
                letter == '\n' ? new Line(start, i, width)
                : width + Advance(letters[i]) > maxWidth + 1e-4f ? atLastSpace
                : null;
            if (finished is { } line)
            {
                lines.Add(line);
                (i, start, width, atLastSpace) = (line.End, line.End + 1, 0, null);
            }
            else
            {
                width += Advance(letters[i]);
            }
        }
        lines.Add(new Line(start, letters.Count, width));
    }

    void PaintLetters(SKCanvas canvas, SKPaint paint, float spread, float drop, Color? color)
    {
        paint.StrokeWidth = 2 * spread * Font.OutlineSize;
        var width = TextSize.X / FontSize - 2 * Rim;
        for (var row = 0; row < lines.Count; row++)
        {
            var line = lines[row];
            var x = (width - line.Width) * (int)style.Align / 2 - width / 2;
            var baseline = (row - (lines.Count - 1) / 2f) * LineHeight + Font.CapHeight / 2 + drop;
            for (var i = line.Start; i < line.End; x += Advance(letters[i++]))
            {
                paint.Color = color ?? letters[i].Fill;
                PaintLetter(canvas, paint, letters[i], new Vector2(x + Advance(letters[i]) / 2, baseline) * FontSize);
            }
        }
    }

    /// <summary>The place is the middle of the letter's baseline, from the centre of the picture.</summary>
    void PaintLetter(SKCanvas canvas, SKPaint paint, Letter letter, Vector2 place)
    {
        canvas.Save();
        canvas.Translate(Size.X / 2, Size.Y / 2);
        if (style.Arch > 0)
            canvas.RotateRadians(place.X / style.Arch, 0, style.Arch);
        canvas.Translate(style.Arch > 0 ? 0 : place.X, place.Y);
        canvas.Scale(FontSize / Font.OutlineSize);
        if (style.IsItalic)
            canvas.Skew(-ItalicSlant, 0);
        canvas.Translate(-letter.Glyph.Advance / 2, 0);
        // Filled and stroked apart, as the font's overlapping contours would leave holes in a combined path.
        foreach (var pass in (ReadOnlySpan<SKPaintStyle>)[SKPaintStyle.Fill, SKPaintStyle.Stroke])
        {
            paint.Style = pass;
            canvas.DrawPath(letter.Glyph.Outline, paint);
            if (letter.IsStruck)
                canvas.DrawRect(0, -0.38f * Font.OutlineSize, letter.Glyph.Advance, 0.06f * Font.OutlineSize, paint);
        }
        canvas.Restore();
    }
}
