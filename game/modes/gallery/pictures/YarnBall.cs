/*
 * Draws in layers on a 128-unit canvas: a dark disc, then three windings of curved strands clipped
 * to the ball, then a gradient for light and shadow. The order matters, since each layer covers
 * part of the one before.
 */
using SkiaSharp;

namespace LooseEnds.Game;

/// <summary>Paints a ball of yarn in any colour.</summary>
static class YarnBall
{
    const float Size = 128;
    const float Radius = 58;
    const float StrandWidth = 11;

    /// <summary>Each winding's direction in degrees, and the first and last of its strands, counted from the middle.</summary>
    static readonly (float Angle, int First, int Last)[] Windings = [(60, -5, 5), (-35, -2, 1), (25, 2, 5)];

    public static Texture Paint(Color color) => new PaintedTexture(new Vector2(Size), canvas => Paint(canvas, color));

    static void Paint(SKCanvas canvas, Color color)
    {
        var shade = Color.Lerp(color, Color.Rgb(0x2A1A3E), 0.45f);
        using var paint = new SKPaint { IsAntialias = true, Color = shade };
        canvas.Save();
        canvas.Translate(Size / 2, Size / 2);
        // The disc reaches 62 of the 64 units to the edge, leaving a dark rim 4 wide around the
        // clipped ball.
        canvas.DrawCircle(0, 0, Radius + 4, paint);
        var ball = SKRect.Create(-Radius, -Radius, 2 * Radius, 2 * Radius);
        using var outline = new SKRoundRect(ball, Radius);
        canvas.ClipRoundRect(outline, antialias: true);

        paint.Style = SKPaintStyle.Stroke;
        foreach (var (angle, first, last) in Windings)
        {
            canvas.RotateDegrees(angle);
            for (int strand = first; strand <= last; strand++)
            {
                float bend = 2.5f * Radius;
                (paint.Color, paint.StrokeWidth) = (shade, StrandWidth + 3);
                // The circle's top touches y = strand * 11, so strand 2 crosses the middle line at
                // 22, and the large radius makes it a gentle arc.
                canvas.DrawCircle(0, bend + strand * StrandWidth, bend, paint);
                (paint.Color, paint.StrokeWidth) = (color, StrandWidth - 3);
                // The 8-wide colour over the 14-wide shade leaves a dark edge of 3 on both sides,
                // which separates neighbouring strands.
                canvas.DrawCircle(0, bend + strand * StrandWidth, bend, paint);
            }
            // Turning back makes each winding's angle count from the upright canvas, not from the
            // previous winding.
            canvas.RotateDegrees(-angle);
        }

        SKColor[] light = [Color.White.WithAlpha(0.45f), color.WithAlpha(0), shade.WithAlpha(0.6f)];
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(-20, -24),
            1.6f * Radius,
            light,
            SKShaderTileMode.Clamp
        );
        (paint.Style, paint.Shader) = (SKPaintStyle.Fill, shader);
        canvas.DrawRect(ball, paint);
        canvas.Restore();
    }
}
