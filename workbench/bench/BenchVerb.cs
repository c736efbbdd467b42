/*
 * Measures how the game performs and gives the figures as one result. Run takes one of three
 * courses: the screens named, the stacked measurement, or the full set of benches. Benches that
 * need a game get it from Play, which fails the run if the game threw meanwhile. HasDisplay
 * decides whether the benches that need a window take part.
 */
using System.Text.Json.Nodes;
using LooseEnds.Desktop;

namespace LooseEnds.Workbench;

/// <summary>Times the solver, the frame and, where there is a display, the window.</summary>
static class BenchVerb
{
    /// <summary>Every screen is opened this many times, with levels won between, before the resident memory is read.</summary>
    const int VisitRounds = 3;

    /// <summary>
    /// The options are tried in order: screens wins over stacked, and either one returns before the
    /// full set, so a level given beside them has no effect.
    /// </summary>
    [Verb("bench")]
    static Outcome Run(Arguments arguments)
    {
        var options = new RunOptions
        {
            Optimised = true,
            Screen = arguments.Allow("size", "level", "stacked", "screens").Size("size") ?? new RunOptions().Screen,
        };
        if (arguments.Text("screens")?.Split(',') is { } only)
        {
            if (!HasDisplay(options))
                throw new UsageException("Screens are timed in a window, and there is no display.");
            var figures = ScreenBench.Measure(options, only);
            return new Outcome(new { screensVsBare = figures.VsBare, screensCores = figures.Cores });
        }
        if (arguments.Get("stacked", 0) is > 0 and var stacked)
        {
            StackedBench.Figures figures = default;
            // This measurement runs without a display too, and then gets null for its window.
            var shown = HasDisplay(options) ? SharedWindow.Open(options.Screen) : null;
            Play(options, game => figures = StackedBench.Measure(game, stacked, shown));
            return new Outcome(figures);
        }
        // No level, zero or a negative number means the heaviest level.
        var level = arguments.Get("level", 0) is > 0 and var asked ? asked : HeaviestLevel();
        var (ten, twenty) = (SolverBench.Measure(10), SolverBench.Measure(20));

        FrameBench.Figures frame = default;
        Play(options, game => frame = FrameBench.Measure(game, level));
        WindowBench.Figures? window = null;
        JsonNode? firstTimes = null;
        StartBench.Figures? start = null;
        ScreenBench.Figures? screens = null;
        SortedDictionary<string, ScreenBench.Figures>? onEveryDriver = null;
        // Without a display the variables above stay null, and so do the figures that the result
        // takes from them.
        if (HasDisplay(options))
        {
            Play(options, game => window = WindowBench.Measure(game, level));
            screens = ScreenBench.Measure(options, level);
            onEveryDriver = ScreenBench.MeasureOnEveryDriver(options, level);
            firstTimes = FirstTimesBench.MeasureInNewProcess(options.Screen, rounds: VisitRounds);
            start = StartBench.Measure();
        }

        // Where both solver runs or several screens share one figure, the highest is reported, so
        // that a good case cannot hide a bad one: 0 bytes per step at ten and 48 at twenty give
        // 48.
        return new Outcome(
            new
            {
                realTime10 = ten.RealTime,
                realTime20 = twenty.RealTime,
                bytesPerStep = Math.Max(ten.BytesPerStep, twenty.BytesPerStep),
                sleepingShare = Math.Max(ten.SleepingShare, twenty.SleepingShare),
                level,
                frameShareP99 = frame.ShareP99,
                bytesPerFrameIdle = frame.BytesIdle,
                bytesPerFrameDragging = frame.BytesDragging,
                drawVsBare = Rounded(window?.AtRest / window?.Bare),
                drawVsBareDragging = Rounded(window?.Dragging / window?.Bare),
                bareMilliseconds = window?.Bare,
                bytesPerFrameShown = window?.BytesPerFrame,
                screensVsBare = screens?.VsBare,
                screensCores = screens?.Cores,
                screensStalePixels = screens?.StalePixels.Values.Max(),
                backBuffers = onEveryDriver?.ToDictionary(
                    each => each.Key,
                    each => new { cores = each.Value.Cores, stalePixels = each.Value.StalePixels.Values.Max() }
                ),
                peakMegabytesOfVisits = firstTimes?["peakMegabytes"]?.GetValue<long>(),
                residentMegabytesAfterVisitsAsPlayed = firstTimes?["residentMegabytesAsPlayed"]?.GetValue<long>(),
                residentMegabytesAfterVisits = firstTimes?["residentMegabytes"]?.GetValue<long>(),
                firstTimes,
                start,
            }
        );
    }

    /// <summary>
    /// A missing figure makes the ratio null, and it stays null here; 1.237 becomes 1.24.
    /// </summary>
    static double? Rounded(double? ratio) => ratio is { } known ? Math.Round(known, 2) : null;

    /// <summary>
    /// Tuples compare by their first item first: 12 ropes with 3 moves outweigh 11 ropes with 40,
    /// and the moves decide only between equal rope counts.
    /// </summary>
    static int HeaviestLevel() =>
        LevelSet.Of(GameMode.classic).Read().MaxBy(record => (record.ropeDatas.Count, record.moveCount))!.level;

    /// <summary>
    /// Gives the measurement a game in an installation of its own, and throws afterwards if the
    /// world caught an exception, since figures from a game that failed would mislead.
    /// </summary>
    public static void Play(RunOptions options, Action<GameDriver> measure)
    {
        using var installation = new Installation(options);
        var faults = 0;
        // Subscribed before Run, so that the count is in place when a world is created.
        installation.WorldCreated += world => world.ExceptionCaught += _ => faults++;
        installation.EchoLog(from: LogLevel.Exception);
        installation.Run(measure);
        if (faults > 0)
            throw new DriverException($"The game threw {faults} exception(s) while it was timed.");
    }

    /// <summary>
    /// Finds out by opening the shared window. If it cannot start, the reason goes to the console's
    /// errors, which keeps the output free for the JSON result; other exceptions pass on to the
    /// caller.
    /// </summary>
    static bool HasDisplay(RunOptions options)
    {
        try
        {
            SharedWindow.Open(options.Screen);
            return true;
        }
        catch (CannotStartException exception)
        {
            Console.Error.WriteLine($"{exception.Message} The window is not timed.");
            return false;
        }
    }
}
