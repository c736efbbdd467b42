/*
 * Tests when a TextureCache paints pictures, lets them go and empties Skia's caches. A frame is a
 * Request for each picture shown, a Settle that gives painting time, and EndFrame, which closes
 * the frame. Region stays null until a picture is ready, so the tests repeat requests until it is
 * there.
 */
using LooseEnds.Desktop;
using SkiaSharp;

namespace LooseEnds.Tests;

public class TextureCacheTests
{
    /// <summary>The largest picture that shares a sheet, with a pixel of rim round it: four fit on one, and leave 44% free.</summary>
    const float SharedSide = 382;

    /// <summary>
    /// A first set of pictures is shown, then only its first; then a second set beside that one, and again only the
    /// first. Thirteen sheets of four pass the budget with their free room, though the pictures alone do not.
    /// </summary>
    [Theory]
    [InlineData("sheets past the budget with their free room are let go at once", 52, 0, 1)]
    [InlineData("under the budget, pictures wait their turn", 40, 0, 40)]
    [InlineData("sheets that were given back count no more", 52, 40, 41)]
    public void Pictures_that_the_last_frame_did_not_use_are_let_go_once_their_sheets_pass_the_budget(
        string what,
        int first,
        int second,
        int heldAfter
    )
    {
        using var world = new World();
        var cache = new TextureCache(TexturelessGl.Api);
        var (firstSet, secondSet) = (Pictures(first), Pictures(second));

        // With 52 pictures the thirteen sheets pass the budget, and the second call leaves one
        // picture. Adding 40 makes 41, which need only about eleven sheets, so they stay, unless
        // the sheets given back were still counted.
        Show([.. firstSet]);
        Show(firstSet[0]);
        Show([firstSet[0], .. secondSet]);
        Show(firstSet[0]);

        Assert.True(cache.Count == heldAfter, $"{what}: {cache.Count} pictures are held, not {heldAfter}.");

        void Show(params Texture[] shown)
        {
            // Any stops at the first picture that is not ready, but the loop ends only after a
            // pass that has requested them all, so the frame counts each as used.
            while (shown.Any(picture => cache.Request(picture, 1).Region is null))
                cache.Settle(TimeSpan.FromSeconds(1), world);
            cache.EndFrame();
        }
    }

    [Fact]
    public void Skias_caches_are_emptied_once_after_each_burst_of_painting_and_never_while_a_picture_is_painted()
    {
        using var world = new World();
        var emptied = 0;
        var cache = new TextureCache(TexturelessGl.Api, () => emptied++);
        using var slow = new ManualResetEventSlim();
        // The second picture's painting blocks until the event is set, which keeps a burst open
        // for as long as the test needs.
        var (quick, held) = (Pictures(2), new PaintedTexture(new Vector2(SharedSide), _ => slow.Wait()));

        Show(quick[0], held);
        Assert.True(emptied == 0, "The caches were emptied while a picture was still being painted.");
        slow.Set();
        while (cache.Request(held, 1).Region is null || cache.Request(quick[0], 1).Region is null)
            Show(quick[0], held);
        Assert.Equal(1, emptied);

        Show(quick[0], held);
        Show(quick[0], held);
        Assert.True(emptied == 1, "The caches were emptied again in frames that painted nothing.");
        while (cache.Request(quick[1], 1).Region is null)
            Show(quick[1]);
        Assert.Equal(2, emptied);

        void Show(params Texture[] shown)
        {
            foreach (var picture in shown)
                cache.Request(picture, 1);
            // Unlike a wait for readiness, this returns after a short time even though the held
            // picture is unfinished.
            cache.Settle(TimeSpan.FromMilliseconds(50), world);
            cache.EndFrame();
        }
    }

    [Fact]
    public void A_picture_stretched_unevenly_is_painted_at_the_size_it_is_drawn_and_not_taken_for_one_stretched_evenly()
    {
        using var world = new World();
        var cache = new TextureCache(TexturelessGl.Api);
        var picture = new PaintedTexture(new Vector2(100), canvas => canvas.Clear(SKColors.Red));

        Assert.Equal((300, 100), Painted(new Vector2(3, 1)));
        Assert.Equal((300, 300), Painted(new Vector2(3)));
        // The exact width would be 305, yet 300 is expected: a slight change of scale does not
        // call for another size.
        Assert.Equal((300, 100), Painted(new Vector2(3.05f, 1)));

        (int, int) Painted(Vector2 resolution)
        {
            while (cache.Request(picture, resolution).Region is null)
                cache.Settle(TimeSpan.FromSeconds(1), world);
            var region = cache.Request(picture, resolution).Region!.Value;
            return (region.Width, region.Height);
        }
    }

    /// <summary>
    /// Each picture is an object of its own, so the cache cannot share one painting among them.
    /// </summary>
    static List<Texture> Pictures(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => new PaintedTexture(new Vector2(SharedSide), canvas => canvas.Clear(SKColors.Red))),
        ];
}
