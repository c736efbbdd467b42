/*
 * Checks how a sprite is cut so that it covers a shape of other proportions. Covering picks the
 * middle part of the picture, and the tests read that part from the CroppedTexture of the result,
 * or compare its painted pixels with those of the whole. All of them share one static Square,
 * whose parts are kept from call to call, so identity checks hold between calls and no test may
 * count on a fresh sprite.
 */
using LooseEnds.Desktop;
using SkiaSharp;

namespace LooseEnds.Tests;

public class CoveringSpriteTests
{
    /// <summary>A square drawing of 100 units whose pixels tell where in it they lie: red grows to the right, green down.</summary>
    static readonly Sprite Square = new(
        "square",
        new PaintedTexture(
            new Vector2(100),
            canvas =>
            {
                using var paint = new SKPaint();
                // Coordinates stop at 99, so the doubled values stop at 198 and fit a byte without
                // wrapping; no two pixels share a colour.
                for (var x = 0; x < 100; x++)
                for (var y = 0; y < 100; y++)
                {
                    paint.Color = new SKColor((byte)(x * 2), (byte)(y * 2), 0);
                    canvas.DrawRect(x, y, 1, 1, paint);
                }
            }
        )
    );

    /// <summary>
    /// The shorter side sets the part. For 1080 by 1920 the ratio is 0.5625, so 56.25 of the 100
    /// columns stay, and (100 - 56.25) / 2 = 21.875 are dropped on either side.
    /// </summary>
    [Theory]
    [InlineData("a tall window keeps the middle columns", 1080, 1920, 21.875f, 0, 56.25f, 100)]
    [InlineData("a wide window keeps the middle rows", 1920, 1080, 0, 21.875f, 100, 56.25f)]
    [InlineData("a square window keeps it all", 500, 500, 0, 0, 100, 100)]
    public void A_background_keeps_only_the_middle_part_of_the_shape_that_it_covers(
        string what,
        float width,
        float height,
        float x,
        float y,
        float partWidth,
        float partHeight
    )
    {
        var covering = Square.Covering(new Vector2(width, height));

        // A shape with the sprite's own proportions may come back uncropped, which counts as a
        // part that begins at zero and has the full size.
        var part = covering.Texture is CroppedTexture cropped
            ? cropped.Part
            : new Rect(Vector2.Zero, covering.Texture.Size);
        Assert.True(
            Vector2.Distance(part.Min, new(x, y)) < 0.01f
                && Vector2.Distance(part.Size, new(partWidth, partHeight)) < 0.01f,
            $"{what}: {part} is kept."
        );
        // A shape 0.05 % larger must give the very same object, so tiny changes of size make no
        // new sprite.
        Assert.Same(covering, Square.Covering(new Vector2(width, height) * 1.0005f));
    }

    [Fact]
    public void A_part_paints_the_pixels_of_the_whole_that_lie_within_it()
    {
        var covering = (VectorTexture)Square.Covering(new Vector2(50, 100)).Texture;
        using var whole = Rasteriser.Paint((VectorTexture)Square.Texture, 100, 100, grey: false);
        using var part = Rasteriser.Paint(covering, 50, 100, grey: false);

        // Of 100 columns the middle 50 are kept, so column 0 of the part is column 25 of the
        // whole. Both bitmaps have a rim, which is skipped on each.
        for (var y = 0; y < 100; y += 9)
        for (var x = 0; x < 50; x += 7)
            Assert.Equal(
                whole.GetPixel(x + 25 + Rasteriser.Rim, y + Rasteriser.Rim),
                part.GetPixel(x + Rasteriser.Rim, y + Rasteriser.Rim)
            );
    }

    [Fact]
    public void A_part_asked_for_another_shape_is_cut_from_the_whole_and_shapes_asked_in_turn_keep_their_parts()
    {
        var (tall, wide) = (new Vector2(1080, 1920), new Vector2(1920, 1080));
        var first = Square.Covering(tall);

        var other = first.Covering(wide);

        var part = ((CroppedTexture)other.Texture).Part;
        Assert.True(
            Vector2.Distance(part.Min, new(0, 21.875f)) < 0.01f && part.Width == 100 && part.X == 0,
            $"{part} is kept."
        );
        Assert.Same(first, Square.Covering(tall));
        Assert.Same(other, Square.Covering(wide));
        // A square shape needs no cut, so even a cut sprite leads back to the whole it came from.
        Assert.Same(Square, other.Covering(new Vector2(3, 3)));
    }

    [Fact]
    public void A_sprite_stretched_in_slices_is_never_cut()
    {
        var framed = new Sprite("frame", Square.Texture) { Border = new Insets(10, 10, 10, 10) };

        Assert.Same(framed, framed.Covering(new Vector2(1080, 1920)));
    }
}
