using LooseEnds.Desktop;

namespace LooseEnds.Tests;

/// <summary>A real window, drawn by the game's renderer, over each behaviour of the back buffer that drivers show.</summary>
public class BackBufferTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>More swaps than an imitated driver keeps its picture for before it starts to clear it.</summary>
    const int Frames = 340;

    const int CheckEvery = 9;

    [TheoryNeeding(Need.VirtualDisplay)]
    [InlineData(BackBuffer.AsTheDriverLeavesIt)]
    [InlineData(BackBuffer.Cleared)]
    [InlineData(BackBuffer.ClearedLater)]
    [InlineData(BackBuffer.FrameBeforeLast)]
    [InlineData(BackBuffer.OlderFrame)]
    [InlineData(BackBuffer.Changing)]
    public void Every_frame_shown_is_whole_whatever_the_driver_leaves_in_the_back_buffer(BackBuffer behaviour)
    {
        display.Open();
        using var window = new GameWindow(new Vector2(180, 320), behaviour);
        using var world = new World(seed: 1);
        window.Fit(world);

        // A still card over a board, a square that slides under the card and out again, and a light that blinks.
        var slider = Kit.Flat(Color.Rgb(0xF7384F)).Sized(120, 120);
        var light = Kit.Flat(Color.Rgb(0xFFE96B)).Sized(60, 60).At(Anchor.Top, 0, -100);
        Canvas
            .Create("Board")
            .Owner.With(
                Kit.Flat(Color.Rgb(0x229BF5)).Fill(),
                slider.At(Anchor.Left, 100, 0),
                Kit.Flat(Color.Rgb(0xFFF0D2)).Sized(500, 500),
                light
            )
            .Place();

        for (var frame = 0; frame < Frames; frame++)
        {
            slider.Rect.AnchoredX = 100 + frame * 7 % 880;
            light.Color = frame % 3 == 0 ? Color.Rgb(0xFFE96B) : Color.Rgb(0x7551F0);
            world.Step(1 / 30.0);
            window.Show(world);
            if (frame % CheckEvery == CheckEvery - 1 && window.StalePixels(world) is > 0 and var stale)
                Assert.Fail($"Frame {frame} was shown with {stale} pixels left from an earlier picture.");
        }
    }
}
