using System.Diagnostics;
using LooseEnds.Desktop;

namespace LooseEnds.Workbench;

/// <summary>Times a frame of each screen as it sits there, decorations moving, against a frame of the background alone.</summary>
static class ScreenBench
{
    const int Turns = 3;
    const float Settle = 1.5f;

    /// <summary>Real seconds that a screen is left to itself, at the usual frame rate, while its processor time is read.</summary>
    const double Sitting = 5;

    /// <summary>
    /// Each is the [Screen] of that name: home, every page of both shops, ranks, the calendar and the gallery notice,
    /// and the popups that open over home or a level, whose dim layer covers a screen that goes on moving.
    /// </summary>
    static readonly string[] Screens =
    [
        "PopupHome",
        "PopupShop",
        "PopupShop-Bundles",
        "PopupShop-Coins",
        "PopupShop-Pins",
        "PopupCollection",
        "PopupCollection_Pins",
        "PopupCollection_Backs",
        "PopupCollection_Home",
        "PopupLeaderboard",
        "PopupDailyReward",
        "PopupGallery",
        "PopupDailyReward-Home",
        "PopupNotEnough-Home",
        "PopupStarterPack",
        "PopupGallery-Level",
    ];

    /// <summary>
    /// Of each screen and of the level: its frames against the background's, the cores that it keeps busy, and the
    /// pixels on the screen after the sitting that a picture drawn whole would not show.
    /// </summary>
    public readonly record struct Figures(
        SortedDictionary<string, double> VsBare,
        SortedDictionary<string, double> Cores,
        SortedDictionary<string, int> StalePixels
    );

    /// <summary>
    /// The mean frame of each screen and of the level, over the background's. The mean, as most frames of a screen at
    /// rest show nothing new and are not drawn at all.
    /// </summary>
    public static Figures Measure(RunOptions options, int level)
    {
        var figures = Measure(options, Screens);
        BenchVerb.Play(options, game => Measure(game, () => FrameBench.Open(game, level), "level", figures));
        return figures;
    }

    /// <summary>The same for the [Screen]s of those names alone.</summary>
    public static Figures Measure(RunOptions options, IEnumerable<string> names)
    {
        var figures = new Figures(
            new(StringComparer.Ordinal),
            new(StringComparer.Ordinal),
            new(StringComparer.Ordinal)
        );
        var setUps = MarkedMethods.With<ScreenAttribute>();
        foreach (var name in names)
        {
            var setUp =
                setUps.SingleOrDefault(screen => screen.Mark.Name == name).Method?.CreateDelegate<Action<GameDriver>>()
                ?? throw new UsageException($"There is no screen {name}.");
            BenchVerb.Play(options, game => Measure(game, () => setUp(game), name, figures));
        }
        return figures;
    }

    /// <summary>Home, the skin shop and the level, each sat on with the window's back buffer behaving as each driver's may.</summary>
    static readonly string[] OnEveryDriver = ["PopupHome", "PopupCollection"];

    /// <summary>Of each behaviour of the window's back buffer but the usual one: the cores and stale pixels of a few screens.</summary>
    public static SortedDictionary<string, Figures> MeasureOnEveryDriver(RunOptions options, int level)
    {
        var all = new SortedDictionary<string, Figures>(StringComparer.Ordinal);
        var setUps = MarkedMethods.With<ScreenAttribute>();
        var usual = SharedWindow.Open(options.Screen).BackBuffer;
        foreach (var behaviour in Enum.GetValues<BackBuffer>().Where(b => b != usual))
        {
            var figures = new Figures(
                new(StringComparer.Ordinal),
                new(StringComparer.Ordinal),
                new(StringComparer.Ordinal)
            );
            SharedWindow.Open(options.Screen, behaviour);
            foreach (var name in OnEveryDriver)
            {
                var setUp = setUps
                    .Single(screen => screen.Mark.Name == name)
                    .Method.CreateDelegate<Action<GameDriver>>();
                BenchVerb.Play(options, game => Sit(game, () => setUp(game), name, figures));
            }
            BenchVerb.Play(options, game => Sit(game, () => FrameBench.Open(game, level), "level", figures));
            all[behaviour.ToString()] = figures;
        }
        SharedWindow.Open(options.Screen, usual);
        return all;
    }

    static void Sit(GameDriver game, Action setUp, string name, Figures figures)
    {
        setUp();
        game.World.Draws = true;
        game.Wait(Settle);
        figures.Cores[name] = Cores(game);
        figures.StalePixels[name] = SharedWindow.Open(game.Options.Screen).StalePixels(game.World);
    }

    static void Measure(GameDriver game, Action setUp, string name, Figures figures)
    {
        figures.VsBare[name] = Ratio(game, setUp);
        figures.Cores[name] = Cores(game);
        figures.StalePixels[name] = SharedWindow.Open(game.Options.Screen).StalePixels(game.World);
    }

    /// <summary>
    /// The processor time of the whole process, the drawing threads included, over the real time of a sitting in which
    /// the window shows the screen as the game does.
    /// </summary>
    static double Cores(GameDriver game)
    {
        var window = SharedWindow.Open(game.Options.Screen);
        var frameTime = 1.0 / game.World.Clock.TargetFrameRate;
        using var process = Process.GetCurrentProcess();
        var (clock, busy) = (Stopwatch.StartNew(), process.TotalProcessorTime);
        var last = 0.0;
        for (var frame = 1; clock.Elapsed.TotalSeconds < Sitting; frame++)
        {
            var now = clock.Elapsed.TotalSeconds;
            game.World.Step(now - last);
            window.Show(game.World);
            last = now;
            if (frame * frameTime - clock.Elapsed.TotalSeconds is > 0 and var rest)
                Thread.Sleep(TimeSpan.FromSeconds(rest));
        }
        process.Refresh();
        return Math.Round((process.TotalProcessorTime - busy).TotalSeconds / clock.Elapsed.TotalSeconds, 2);
    }

    static double Ratio(GameDriver game, Action setUp)
    {
        var window = SharedWindow.Open(game.Options.Screen);
        setUp();
        game.World.Draws = true;
        game.Wait(Settle);
        using var bare = WindowBench.Showing(GameManager.GetBackgroudSprite(-1)!, Screen.Size);
        List<double> bareTimes = [],
            screenTimes = [];
        for (var turn = 0; turn < Turns; turn++)
        {
            WindowBench.TimeFrames(window, bare, bareTimes, game.Options.Fps, _ => window.Invalidate());
            WindowBench.TimeFrames(window, game.World, screenTimes, game.Options.Fps, _ => { });
        }
        game.World.MakeCurrent();
        return Math.Round(screenTimes.Average() / bareTimes.Average(), 2);
    }
}
