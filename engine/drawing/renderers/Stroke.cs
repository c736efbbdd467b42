using SkiaSharp;

namespace LooseEnds.Engine;

/// <summary>Smooth lines on the screen, cut from a picture of a dot.</summary>
static class Stroke
{
    const float DotSize = 32;

    /// <summary>The dot is this much smaller than its picture, which leaves room for its soft edge.</summary>
    const float Margin = 1.6f;

    static readonly Texture Dot = new PaintedTexture(
        new Vector2(DotSize),
        canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawCircle(DotSize / 2, DotSize / 2, DotSize / 2 / Margin, paint);
        }
    );

    /// <summary>Adds a line with round ends between two projected points.</summary>
    public static void Between(View view, int order, float height, Vector3 from, Vector3 to, float radius, Color color)
    {
        var reach = MathF.Max(radius, 0.6f) * Margin;
        var line = (to - from).XY();
        var along = new Vector3(line.LengthSquared() > 1e-6f ? Vector2.Normalize(line) * reach : new(reach, 0), 0);
        var side = new Vector3(-along.Y, along.X, 0);
        var fill = new Fill(Dot, 2 * reach / DotSize);
        Piece(from - along, from, 0, 0.5f);
        Piece(from, to, 0.5f, 0.5f);
        Piece(to, to + along, 0.5f, 1);

        void Piece(Vector3 start, Vector3 end, float u0, float u1) =>
            view.Add(
                order,
                height,
                new Patch(
                    fill,
                    new(start - side, new(u0, 1), color),
                    new(end - side, new(u1, 1), color),
                    new(end + side, new(u1, 0), color),
                    new(start + side, new(u0, 0), color)
                )
            );
    }
}
