/*
 * Turns a shape, a tone and a size into a sprite, painting it only when the cache has none that
 * fits. Sprite reduces the size to the one measure that changes the look, and Paint maps the shape
 * to its painter and slicing. Sliced and Capped then wrap the painter in a texture with a margin
 * around the box. Sizes that round to the same measure share one sprite, so a painter must depend
 * on nothing but the key.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace LooseEnds.Engine;

/// <summary>Paints the kit's shapes. Each is painted once, as small as it can be, and stretched in nine slices.</summary>
public static partial class Shapes
{
    /// <summary>The share of a button's height that its lip takes.</summary>
    public const float LipShare = 0.11f;
    public const float PanelFrame = 30;
    public const float PanelLip = 22;
    public const float CardLip = 14;

    /// <summary>
    /// Tab uses this share too, which gives tabs and buttons of one height the same corners.
    /// </summary>
    const float ButtonRadiusShare = 0.32f;
    const float GlossShare = 0.44f;

    static readonly Color Shadow = Color.Rgb(0x14063C).WithAlpha(0.38f);
    /// <summary>
    /// The number in the key is the rounded measure, not the full size. Two threads that miss at
    /// once may both paint, but both get the sprite that was stored first.
    /// </summary>
    static readonly ConcurrentDictionary<(Shape, Tone, int), Sprite> Painted = new();

    internal static Texture Stripe { get; } =
        new PaintedTexture(
            new Vector2(64),
            canvas => canvas.Figure($"M30 3H60L34 61H4Z", Color.Clear, 0, Color.White.WithAlpha(0.22f))
        );

    /// <summary>The sprite that shows a shape at a size.</summary>
    public static Sprite Sprite(Shape shape, Tone tone, Vector2 size)
    {
        var side = MathF.Min(size.X, size.Y);
        // Fixed-size shapes measure 0, which becomes 4 in the key, so each tone has one sprite.
        // Cards, wells and plain boxes stop growing at 140. Otherwise 101.7 is halved to 50 and
        // doubled to 100.
        var measure = shape switch
        {
            Shape.Ribbon => size.X,
            Shape.Panel or Shape.Halo or Shape.TopBand or Shape.BottomBand => 0,
            Shape.Card or Shape.Well or Shape.Plain => MathF.Min(side, 140),
            _ => side,
        };
        // Even steps keep a shape that is being resized from filling the cache.
        return Painted.GetOrAdd(
            (shape, tone, Math.Max(4, (int)(measure / 2) * 2)),
            static key => Paint(key.Item1, key.Item2, key.Item3)
        );
    }

    /// <summary>
    /// The side is the rounded measure, which for a ribbon is its width. Plain ignores the tone and
    /// is painted white.
    /// </summary>
    static Sprite Paint(Shape shape, Tone tone, float side) =>
        shape switch
        {
            Shape.Button => Capped(side, (canvas, box) => Glossy(canvas, box, side * ButtonRadiusShare, tone)),
            Shape.Capsule => Capped(side, (canvas, box) => Glossy(canvas, box, side / 2, tone)),
            Shape.Badge => Capped(side, (canvas, box) => Badge(canvas, box, tone)),
            Shape.Pill => Capped(side, (canvas, box) => Pill(canvas, box, tone)),
            Shape.Bar => Capped(side, (canvas, box) => Bar(canvas, box, tone)),
            Shape.Tab => Capped(side, (canvas, box) => Tab(canvas, box, tone)),
            Shape.Panel => Sliced(360, 120, 56, (canvas, box) => Panel(canvas, box, tone)),
            Shape.Card => Sliced(side + 40, side * 0.42f, 20, (canvas, box) => Card(canvas, box, side * 0.28f, tone)),
            Shape.Well => Sliced(side + 40, side * 0.3f, 2, (canvas, box) => Well(canvas, box, side * 0.23f, tone)),
            Shape.Plain => Sliced(side, side * 0.3f, 2, (canvas, box) => canvas.Box(box, side * 0.25f, Color.White)),
            Shape.Halo => Sliced(160, 70, 44, (canvas, box) => canvas.Blur(box.Inset(-8), 44, 12, tone.Light)),
            Shape.TopBand or Shape.BottomBand => Sliced(
                120,
                24,
                28,
                (canvas, box) => Band(canvas, box, tone, shape == Shape.TopBand)
            ),
            _ => Ribbon(side, tone),
        };

    /// <summary>A square whose halves are the two ends of the shape; only the seam between them stretches.</summary>
    static Sprite Capped(float side, Action<SKCanvas, SKRect> paint) =>
        Sliced(side, side / 2 - 1, MathF.Ceiling(side * 0.08f) + 8, paint);

    /// <summary>
    /// The border counts from the texture's edge, so it holds the margin as well as the corner. A
    /// panel's texture is 360 + 2 * 56 = 472 wide with borders of 176, which leaves 120 to stretch.
    /// A capped shape of 100 has borders of 65 in 132, a seam of 2.
    /// </summary>
    static Sprite Sliced(float side, float corner, float bleed, Action<SKCanvas, SKRect> paint) =>
        new(
            "",
            new PaintedTexture(
                new Vector2(side + 2 * bleed),
                canvas => paint(canvas, SKRect.Create(bleed, bleed, side, side))
            )
        )
        {
            Border = corner + bleed,
            Bleed = bleed,
        };
}
