using System.Diagnostics;

namespace LooseEnds.Workbench;

/// <summary>Times whole frames of a real level, draw list included, and counts what they allocate.</summary>
static class FrameBench
{
    const int CountedFrames = 400;

    /// <summary>Long enough for the board to come to rest and every delayed call to have run.</summary>
    const float Calm = 4;

    public readonly record struct Figures(double ShareP99, double BytesIdle, double BytesDragging);

    public static Figures Measure(GameDriver game, int level)
    {
        var moves = SolutionOf(level);
        game.World.Draws = true;

        // The first round lets the runtime compile what the second one times.
        Open(game, level);
        TimeFrames(game, moves);
        Open(game, level);
        var seconds = TimeFrames(game, moves);

        Open(game, level);
        var idle = BytesPerFrame(game, _ => { });
        var dragging = BytesPerFrame(game, StartWaving(game, level));
        if (game.Play.neoSelected is null)
            throw new DriverException("The pin was let go while its drag was measured.");

        return new(
            Math.Round(seconds.Order().ElementAt(seconds.Count * 99 / 100) * game.Options.Fps, 3),
            idle,
            dragging
        );
    }

    /// <summary>Starts a level, closes what it offers, and lets it come to rest.</summary>
    public static void Open(GameDriver game, int level)
    {
        game.StartLevel(level).Wait(Calm);
        GUIManager.instan.DestroyOtherPopup(null);
        game.UntilLevel().Wait(Calm);
    }

    /// <summary>Lifts a pin, and gives what moves it to and fro in each frame.</summary>
    public static Action<int> StartWaving(GameDriver game, int level)
    {
        const float FramesPerSweep = 63;
        var move = SolutionOf(level)[0];
        var (from, to) = (game.PointOf(move.From), game.PointOf(move.To));
        game.Lift(move.From).DragTo(move.To);
        return frame => game.World.Input.Move(Vector2.Lerp(to, from, MathF.Abs(float.SinPi(frame / FramesPerSweep))));
    }

    static Move[] SolutionOf(int level) =>
        Solutions.Find(GameMode.classic, level)?.Moves ?? throw new DriverException($"Level {level} has no solution.");

    /// <summary>Plays all but the winning move.</summary>
    static List<double> TimeFrames(GameDriver game, Move[] moves)
    {
        var seconds = new List<double>(16384);
        var last = Stopwatch.GetTimestamp();
        game.World.FrameEnded += Lap;
        foreach (var move in moves[..^1])
            game.Move(move.From, move.To, seconds: 0.4f);
        game.World.FrameEnded -= Lap;
        return seconds;

        void Lap()
        {
            seconds.Add(Stopwatch.GetElapsedTime(last).TotalSeconds);
            last = Stopwatch.GetTimestamp();
        }
    }

    static double BytesPerFrame(GameDriver game, Action<int> beforeFrame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < CountedFrames; frame++)
        {
            beforeFrame(frame);
            game.Step();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)CountedFrames;
    }
}
