/*
 * Paints shop icons for skins at 256 by 256 units and finds them by the number at the end of the
 * resource name. OfPin draws one pin over the full square, while OfRope bends the rope's drawing
 * along an arch and caps both ends with pins. Both take their colour from ColorOf, so a skin
 * number gives the same colour each time. A number that does not parse, or a skin without a
 * drawing, gives null.
 */
using SkiaSharp;

namespace LooseEnds.Game;

/// <summary>The icons of rope and pin skins, painted from the very drawings that the board uses.</summary>
static class SkinIcons
{
    const float Side = 256;
    const float RopeWidth = 66;
    const float PinSize = 100;
    /// <summary>
    /// Straight segments that approximate the arch; more make it smoother at the cost of more
    /// vertices.
    /// </summary>
    const int Pieces = 32;

    /// <summary>Neighbours in the shop's grid get different colours.</summary>
    static readonly RopeColor[] Colors =
    [
        RopeColor.Red,
        RopeColor.Blue,
        RopeColor.Green,
        RopeColor.Purple,
        RopeColor.Orange,
        RopeColor.Pink_1,
        RopeColor.Cyan_1,
    ];

    [ResourceFamily("Icons/Neo_")]
    [ResourceFamily("IconNeoLarger/Neo_")]
    static Sprite? OfPin(string number) =>
        int.TryParse(number, out var skin) && SkinArt.Pin(skin, ColorOf(skin)) is { } pin
            ? Icon($"Neo_{skin}", canvas => PaintPin(canvas, pin, new Vector2(Side / 2), Side))
            : null;

    [ResourceFamily("Icons/Rope_")]
    static Sprite? OfRope(string number)
    {
        // The rope is looked up by the text and coloured by the parsed number. Pin skin 0 in the
        // same colour serves for the ends of every rope.
        if (
            !int.TryParse(number, out var skin)
            || SkinArt.Rope(number, ColorOf(skin)) is not { } rope
            || SkinArt.Pin(0, ColorOf(skin)) is not { } pin
        )
            return null;
        return Icon(
            $"Rope_{skin}",
            canvas =>
            {
                // The rope goes first so that the pins cover its cut ends.
                PaintRope(canvas, rope);
                PaintPin(canvas, pin, Along(0), PinSize);
                PaintPin(canvas, pin, Along(1), PinSize);
            }
        );
    }

    /// <summary>
    /// Backgrounds have no painted icon; the background sprite itself is used.
    /// </summary>
    [ResourceFamily("Icons/Back_")]
    static Sprite? OfBackground(string number) => Resources.Find<Sprite>($"Backs/{number}");

    /// <summary>
    /// The cast to uint keeps the index in range for negative numbers too. Skin 8 gives 8 % 7 = 1,
    /// which is blue.
    /// </summary>
    static RopeColor ColorOf(int skin) => Colors[(uint)skin % Colors.Length];

    static Sprite Icon(string name, Action<SKCanvas> paint) => new(name, new PaintedTexture(new Vector2(Side), paint));

    /// <summary>An arch from the bottom left to the top right.</summary>
    static Vector2 Along(float t) => Vector2.Lerp(new(44, 208), new(210, 46), t) - new Vector2(20 * float.SinPi(t));

    static void PaintPin(SKCanvas canvas, VectorTexture pin, Vector2 centre, float size)
    {
        // Save and Restore confine the shift and scale to this pin, so the next one starts from
        // the icon's own coordinates.
        canvas.Save();
        canvas.Translate(centre.X - size / 2, centre.Y - size / 2);
        // Scales by width alone, so the centring is exact in height only for a square drawing.
        canvas.Scale(size / pin.Size.X);
        pin.Paint(canvas);
        canvas.Restore();
    }

    static void PaintRope(SKCanvas canvas, VectorTexture rope)
    {
        // Drawing units per icon unit: a drawing 132 high gives 2, so the texture keeps its
        // proportions along the arch.
        var scale = rope.Size.Y / RopeWidth;
        List<SKPoint> corners = [],
            places = [];
        var distance = 0f;
        // Both ends are included, so 32 pieces give 33 pairs of points. The last pair takes its
        // direction from a point just beyond t = 1.
        for (var piece = 0; piece <= Pieces; piece++)
        {
            var here = Along((float)piece / Pieces);
            var step = Along((piece + 1f) / Pieces) - here;
            // The step turned by a right angle, at half the rope's width: 33 units to either side
            // of the centre line.
            var side = Vector2.Normalize(new(step.Y, -step.X)) * (RopeWidth / 2);
            corners.AddRange(here + side, here - side);
            places.AddRange(new SKPoint(distance * scale, 0), new SKPoint(distance * scale, rope.Size.Y));
            distance += step.Length();
        }

        // The repeat length is the drawing's width less the overhang, not the full width. Tiling
        // runs only along the rope; across it, Decal leaves the outside empty.
        var repeat = SKRect.Create(rope.Size.X - TubeMaterial.Overhang * rope.Size.Y, rope.Size.Y);
        using var recorder = new SKPictureRecorder();
        rope.Paint(recorder.BeginRecording(repeat));
        using var picture = recorder.EndRecording();
        using var shader = picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Decal, SKFilterMode.Linear);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawVertices(SKVertexMode.TriangleStrip, [.. corners], [.. places], null, paint);
    }
}
