/*
 * Paints boxes, rims, blurs, glints and SVG outlines on a Skia canvas through extension methods.
 * Box, Rim and Figure take their paint from Shaded, which makes it plain for one colour and a
 * vertical gradient for several. Inset and Lowered return changed copies of a box, so that one
 * stroke can be placed relative to another.
 */
using SkiaSharp;

namespace LooseEnds.Engine;

/// <summary>The few strokes that the kit's shapes are painted with. Y runs down here, as in any picture.</summary>
public static class Brush
{
    extension(SKCanvas canvas)
    {
        /// <summary>A rounded box in one colour, or shaded evenly from the top down through several.</summary>
        public void Box(SKRect box, float radius, params ReadOnlySpan<Color> colors)
        {
            using var paint = Shaded(box, colors);
            canvas.DrawRoundRect(box, radius, radius, paint);
        }

        // The stroke is centred on the box's edge: a width of 4 reaches 2 outside it.
        public void Rim(SKRect box, float radius, float width, params ReadOnlySpan<Color> colors)
        {
            using var paint = Shaded(box, colors);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
            canvas.DrawRoundRect(box, radius, radius, paint);
        }

        // The softness is the blur's sigma; the colour spreads beyond the box, so leave room
        // around it.
        public void Blur(SKRect box, float radius, float softness, Color color)
        {
            using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = color,
                MaskFilter = filter,
            };
            canvas.DrawRoundRect(box, radius, radius, paint);
        }

        /// <summary>The slanted spot of light on a glossy corner.</summary>
        public void Glint(float x, float y, float length)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Color.White.WithAlpha(0.85f) };
            // Restoring afterwards keeps the turn from affecting later strokes. Turning about the
            // oval's own centre leaves it at x, y.
            canvas.Save();
            canvas.RotateDegrees(-35, x, y);
            canvas.DrawOval(x, y, length / 2, length / 4, paint);
            canvas.Restore();
        }

        /// <summary>A shape in SVG path notation, filled with the colours, if any, and outlined.</summary>
        public void Figure(FormattableString outline, Color line, float lineWidth, params ReadOnlySpan<Color> colors)
        {
            // Invariant formatting writes 1.5 with a point in every culture; a decimal comma would
            // be read as a separator between two numbers.
            using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(outline));
            if (colors.Length > 0)
            {
                using var fill = Shaded(path.Bounds, colors);
                canvas.DrawPath(path, fill);
            }
            // Drawn after the fill, so the inner half of the line covers the fill's edge.
            using var stroke = Shaded(path.Bounds, [line]);
            (stroke.Style, stroke.StrokeWidth) = (SKPaintStyle.Stroke, lineWidth);
            (stroke.StrokeJoin, stroke.StrokeCap) = (SKStrokeJoin.Round, SKStrokeCap.Round);
            canvas.DrawPath(path, stroke);
        }
    }

    extension(SKRect box)
    {
        // Each side moves in, so 10 makes a box of 100 only 80 wide.
        public SKRect Inset(float by) => SKRect.Inflate(box, -by, -by);

        public SKRect Lowered(float by) => new(box.Left, box.Top + by, box.Right, box.Bottom + by);
    }

    /// <summary>
    /// The caller owns the paint and must dispose of it.
    /// </summary>
    static SKPaint Shaded(SKRect box, ReadOnlySpan<Color> colors)
    {
        if (colors.Length == 1)
            return new SKPaint { IsAntialias = true, Color = colors[0] };
        var stops = Array.ConvertAll(colors.ToArray(), color => (SKColor)color);
        // Without positions the stops are evenly spaced: three colours fall at the top, middle and
        // bottom. The paint holds its own reference to the shader, so this one can be disposed of
        // here.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top),
            new SKPoint(0, box.Bottom),
            stops,
            SKShaderTileMode.Clamp
        );
        return new SKPaint { IsAntialias = true, Shader = shader };
    }
}
