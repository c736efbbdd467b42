using LooseEnds.Desktop;
using SkiaSharp;

namespace LooseEnds.Tests;

/// <summary>A real window, drawn by the game's renderer, over each behaviour of the back buffer that drivers show.</summary>
public class BackBufferTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>More swaps than an imitated driver keeps its picture for before it starts to clear it.</summary>
    const int Frames = 340;

    const int CheckEvery = 9;

    /// <summary>As many swaps, where not every frame changes the picture and no checks are swapped in between.</summary>
    const int UncheckedFrames = 400;

    static readonly Vector2 WindowSize = new(180, 320);

    [TheoryNeeding(Need.VirtualDisplay)]
    [InlineData(BackBuffer.AsTheDriverLeavesIt)]
    [InlineData(BackBuffer.Cleared)]
    [InlineData(BackBuffer.ClearedLater)]
    [InlineData(BackBuffer.FrameBeforeLast)]
    [InlineData(BackBuffer.OlderFrame)]
    [InlineData(BackBuffer.Changing)]
    [InlineData(BackBuffer.ManyFramesBefore)]
    [InlineData(BackBuffer.AnyFrameBefore)]
    public void Every_frame_shown_is_whole_whatever_the_driver_leaves_in_the_back_buffer(BackBuffer behaviour)
    {
        display.Open();
        using var window = new GameWindow(WindowSize, behaviour);
        using var world = new World(seed: 1);
        window.Fit(world);
        var scene = new Scene();

        for (var frame = 0; frame < Frames; frame++)
        {
            scene.Move(frame);
            world.Step(1 / 30.0);
            window.Show(world);
            if (frame % CheckEvery == CheckEvery - 1 && window.StalePixels(world) is > 0 and var stale)
                Assert.Fail($"Frame {frame} was shown with {stale} pixels left from an earlier picture.");
        }
    }

    /// <summary>
    /// The gallery's notice over a level: a dimmed screen over the level's pictures, which stand still in the kept sheet,
    /// and a notice that moves. Pictures blended in a sheet come out a shade apart from the same blended in the window,
    /// which shows where a picture copied from the game's own frame is drawn on in parts.
    /// </summary>
    [FactNeeding(Need.VirtualDisplay)]
    public void A_notice_over_a_level_is_shown_whole_while_the_driver_changes_its_mind()
    {
        display.Open();
        TestGame.Run(
            new RunOptions { Screen = new Vector2(540, 960) },
            game =>
            {
                game.StartLevel(59);
                game.OpenPopup("PopupGallery");
                game.Wait(1);
                using var window = new GameWindow(game.Options.Screen, BackBuffer.Changing);
                window.Fit(game.World);
                game.World.Draws = true;
                // Every picture is painted first, so that none arrives late and it is the driver alone that changes.
                window.Capture(game.World).Dispose();
                for (var frame = 0; frame < Frames; frame++)
                {
                    game.World.Step(1.0 / game.Options.Fps);
                    window.Show(game.World);
                    if (frame % CheckEvery == CheckEvery - 1 && window.StalePixels(game.World) is > 0 and var stale)
                        Assert.Fail($"Frame {frame} was shown with {stale} pixels left from an earlier picture.");
                }
            }
        );
    }

    /// <summary>
    /// An offer over a level, closed: what it covered is shown again, with nothing of the offer left beside it, whatever
    /// frame the driver hands back.
    /// </summary>
    [TheoryNeeding(Need.VirtualDisplay)]
    [InlineData(BackBuffer.Changing)]
    [InlineData(BackBuffer.OlderFrame)]
    [InlineData(BackBuffer.ManyFramesBefore)]
    [InlineData(BackBuffer.AnyFrameBefore)]
    public void An_offer_closed_over_a_level_leaves_nothing_of_itself_whatever_the_driver_hands_back(
        BackBuffer behaviour
    )
    {
        display.Open();
        TestGame.Run(
            new RunOptions { Screen = new Vector2(540, 960) },
            game =>
            {
                MarkedMethods
                    .With<ScreenAttribute>()
                    .Single(marked => marked.Mark.Name == "PopupFirstTimePurchase")
                    .Method.CreateDelegate<Action<GameDriver>>()(game);
                using var window = new GameWindow(game.Options.Screen, behaviour);
                window.Fit(game.World);
                game.World.Draws = true;
                window.Capture(game.World).Dispose();
                for (var frame = 0; frame < Frames; frame++)
                {
                    if (frame == Frames / 3)
                        game.Tap("Close");
                    game.World.Step(1.0 / game.Options.Fps);
                    window.Show(game.World);
                    if (frame % CheckEvery == CheckEvery - 1 && window.StalePixels(game.World) is > 0 and var stale)
                        Assert.Fail($"Frame {frame} was shown with {stale} pixels left from an earlier picture.");
                }
                Assert.DoesNotContain("PopupFirstTimePurchase", game.Popups);
            }
        );
    }

    /// <summary>
    /// A driver that now and then hands back a frame too old to be known, once after 700 swaps of recent ones: the
    /// game's own frame, made for the first, is let go in the long stretch, and made again for the next.
    /// </summary>
    [FactNeeding(Need.VirtualDisplay)]
    public void The_games_own_frame_is_let_go_while_the_back_buffer_does_without_it_and_made_again_when_needed()
    {
        display.Open();
        using var window = new GameWindow(WindowSize, BackBuffer.AnyFrameBefore);
        using var world = new World(seed: 1);
        window.Fit(world);
        var scene = new Scene();
        var held = new List<bool>();
        for (var frame = 0; frame < 1800; frame++)
        {
            scene.Move(frame);
            world.Step(1 / 30.0);
            window.Show(world);
            if (frame % CheckEvery == CheckEvery - 1 && window.StalePixels(world) is > 0 and var stale)
                Assert.Fail($"Frame {frame} was shown with {stale} pixels left from an earlier picture.");
            if (held.Count == 0 || held[^1] != window.HoldsOwnFrame)
                held.Add(window.HoldsOwnFrame);
        }

        Assert.Equal([true, false, true], held);
    }

    [TheoryNeeding(Need.VirtualDisplay)]
    [InlineData(BackBuffer.AsTheDriverLeavesIt, "into")]
    [InlineData(BackBuffer.FrameBeforeLast, "through", "into")]
    [InlineData(BackBuffer.Cleared, "through")]
    [InlineData(BackBuffer.ClearedLater, "into", "through")]
    public void Each_world_is_told_once_what_the_window_lacks_and_of_each_change_in_the_way_it_draws(
        BackBuffer behaviour,
        params string[] ways
    )
    {
        var missing = LargeBlocks.Calls.Find("loose-ends-no-such-library");
        display.Open();
        using var window = new GameWindow(WindowSize, behaviour, missing);
        // A restart hands the same window a new world, whose log begins anew.
        for (var restart = 0; restart < 2; restart++)
        {
            using var world = new World(seed: 1);
            var lines = new List<string>();
            world.Logger.Written += (_, line) => lines.Add(line);
            var scene = new Scene();
            // Counted in pictures shown, not frames: a frame whose pictures are still being painted shows none, and a
            // driver imitated by its count of swaps would then change its behaviour later on a busy machine.
            for (int frame = 0, shown = 0; shown < UncheckedFrames; frame++)
            {
                Assert.True(frame < UncheckedFrames * 20, $"Only {shown} of {frame} frames were shown.");
                window.PumpEvents(world);
                scene.Move(frame);
                world.Step(1 / 30.0);
                if (window.Show(world))
                    shown++;
            }

            Assert.Equal(1, lines.Count(line => line == missing.Missing));
            var told = lines.Where(line => line is GameWindow.IntoBackBuffer or GameWindow.ThroughFrame);
            Assert.Equal(
                restart == 0 ? ways : ways[^1..],
                told.Select(line => line == GameWindow.IntoBackBuffer ? "into" : "through")
            );
        }
    }

    /// <summary>
    /// A still board under a veil, a square that slides under a card and out again, glass and soft bubbles over its path,
    /// and a light that blinks. The veil, glass and bubbles are blended over what is drawn before them.
    /// </summary>
    sealed class Scene
    {
        readonly Image slider = Kit.Flat(Color.Rgb(0xF7384F)).Sized(120, 120);
        readonly Image light = Kit.Flat(Color.Rgb(0xFFE96B)).Sized(60, 60).At(Anchor.Top, 0, -100);

        /// <summary>A translucent disc with a soft rim.</summary>
        static readonly Sprite Bubble = new(
            "bubble",
            new PaintedTexture(
                new Vector2(100),
                canvas =>
                {
                    using var paint = new SKPaint
                    {
                        Color = new SKColor(0xFF, 0xF0, 0xD2, 0x90),
                        IsAntialias = true,
                        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6),
                    };
                    canvas.DrawCircle(50, 50, 38, paint);
                }
            )
        );

        public Scene() =>
            Canvas
                .Create("Board")
                .Owner.With(
                    Kit.Flat(Color.Rgb(0x229BF5)).Fill(),
                    Kit.Flat(Color.Rgb(0x7551F0) with { A = 0.45f }).Fill(),
                    slider.At(Anchor.Left, 100, 0),
                    Kit.Flat(Color.Rgb(0xFFF0D2)).Sized(500, 500),
                    Kit.Flat(Color.Rgb(0xA8F550) with { A = 0.35f }).Sized(1000, 260),
                    Kit.Picture(Bubble, 157).At(Anchor.Left, 233.3f, 31.7f),
                    Kit.Picture(Bubble, 211).At(Anchor.Left, 611.1f, -17.3f),
                    light
                )
                .Place();

        public void Move(int frame)
        {
            slider.Rect.AnchoredX = 100 + frame * 7 % 880;
            light.Color = frame % 3 == 0 ? Color.Rgb(0xFFE96B) : Color.Rgb(0x7551F0);
        }
    }
}
