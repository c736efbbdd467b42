using SkiaSharp;

namespace LooseEnds.Engine;

/// <summary>The one light, above the top left of the board, and the soft shadows it throws.</summary>
static class Lighting
{
    /// <summary>Shadows lie over the board's marks and under everything that stands on it.</summary>
    public const float ShadowLevel = -1000;

    const float Ambient = 0.58f;
    const float ShadowReach = 0.42f;

    public static readonly Vector3 ToLight = Vector3.Normalize(new(-0.3f, 1, 0.5f));
    public static readonly Color ShadowColor = Color.Rgb(0x40200C).WithAlpha(0.42f);

    /// <summary>A round blur; a line through its middle is the cross-section of a rope's shadow.</summary>
    public static readonly Texture Blur = new PaintedTexture(
        new Vector2(64),
        canvas =>
        {
            SKColor[] colors =
            [
                .. new[] { 1, 0.92f, 0.55f, 0.16f, 0 }.Select(alpha => (SKColor)Color.White.WithAlpha(alpha)),
            ];
            using var shader = SKShader.CreateRadialGradient(
                new(32, 32),
                32,
                colors,
                [0, 0.35f, 0.6f, 0.82f, 1],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawPaint(paint);
        }
    );

    static readonly Vector3 AwayFromLight = Vector3.Normalize(-ToLight with { Y = 0 });

    public static Color Shade(Color color, Vector3 normal)
    {
        var light = MathF.Min(1, Ambient + 0.5f * MathF.Max(0, Vector3.Dot(normal, ToLight)));
        return color * new Color(light, light, light);
    }

    /// <summary>Where a point's shadow falls. The root shows a resting rope's shadow, yet keeps a lifted one's near it.</summary>
    public static Vector3 ShadowOf(Vector3 point, float floor) =>
        point with { Y = floor } + AwayFromLight * (ShadowReach * MathF.Sqrt(MathF.Max(0, point.Y - floor)));

    /// <summary>A shadow pales as its caster rises, and is gone once that has sunk under the floor.</summary>
    public static Color ShadowAt(float height) =>
        ShadowColor.WithAlpha(ShadowColor.A * Maths.Clamp01(1 + height * 4) / (1 + 0.35f * MathF.Max(0, height)));
}
