using System.Diagnostics;
using LooseEnds.Desktop;

namespace LooseEnds.Workbench;

/// <summary>Times a level in the window against a window that shows only the background picture.</summary>
static class WindowBench
{
    /// <summary>The two take turns, so that whatever else the machine is doing slows both alike.</summary>
    const int Turns = 4,
        FramesPerTurn = 126;

    /// <summary>Whole frames, in milliseconds: of the background alone, of the level at rest, and while a pin is dragged.</summary>
    public readonly record struct Figures(double Bare, double AtRest, double Dragging, double BytesPerFrame);

    public static Figures Measure(GameDriver game, int level)
    {
        var window = SharedWindow.Open(game.Options.Screen);
        FrameBench.Open(game, level);
        game.World.Draws = true;
        using var bare = Showing(GameManager.GetBackgroudSprite(-1)!, Screen.Size);

        List<double> bareTimes = [],
            restTimes = [],
            dragTimes = [];
        long bytes = 0;
        // An untimed turn first for each, so that none is timed on code that the runtime has not optimised yet.
        for (var turn = -1; turn < Turns; turn++)
        {
            Time(bare, turn < 0 ? [] : bareTimes, Redraw);
            bytes = Time(game.World, turn < 0 ? [] : restTimes, _ => { });
        }
        var wave = FrameBench.StartWaving(game, level);
        for (var turn = -1; turn < Turns; turn++)
        {
            Time(bare, turn < 0 ? [] : bareTimes, Redraw);
            Time(game.World, turn < 0 ? [] : dragTimes, wave);
        }
        return new(Median(bareTimes), Median(restTimes), Median(dragTimes), bytes / (double)FramesPerTurn);

        // The background alone never changes, and a picture that does not change is not drawn again.
        void Redraw(int frame) => window.Invalidate();

        long Time(World shown, List<double> times, Action<int> beforeFrame) =>
            TimeFrames(window, shown, times, game.Options.Fps, beforeFrame);
    }

    /// <summary>Times whole frames in the window, and gives the bytes that they allocated.</summary>
    public static long TimeFrames(GameWindow window, World shown, List<double> times, int fps, Action<int> beforeFrame)
    {
        // Capturing waits until every picture is painted.
        shown.MakeCurrent();
        window.Capture(shown).Dispose();
        times.EnsureCapacity(times.Count + FramesPerTurn);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < FramesPerTurn; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            beforeFrame(frame);
            shown.Step(1.0 / fps);
            window.Show(shown);
            window.Finish();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>A world that shows only the background picture, all over the window.</summary>
    public static World Showing(Sprite background, Vector2 size)
    {
        var world = new World();
        world.Display.Size = size;
        Canvas
            .Create("Background")
            .Owner.With(Kit.Picture(background, MathF.Max(size.X, size.Y) / Screen.PixelsPerUnit))
            .Place();
        world.Step(0);
        return world;
    }

    static double Median(List<double> times) => Math.Round(times.Order().ElementAt(times.Count / 2), 2);
}
