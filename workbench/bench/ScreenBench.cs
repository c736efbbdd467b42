using LooseEnds.Desktop;

namespace LooseEnds.Workbench;

/// <summary>Times a frame of each screen as it sits there, decorations moving, against a frame of the background alone.</summary>
static class ScreenBench
{
    const int Turns = 3;
    const float Settle = 1.5f;

    /// <summary>Each is the [Screen] of that name: home, every page of both shops, ranks, the calendar and the gallery.</summary>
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
    ];

    /// <summary>
    /// The mean frame of each screen and of the level, over the background's. The mean, as most frames of a screen at
    /// rest show nothing new and are not drawn at all.
    /// </summary>
    public static SortedDictionary<string, double> Measure(RunOptions options, int level)
    {
        var ratios = new SortedDictionary<string, double>(StringComparer.Ordinal);
        var setUps = MarkedMethods.With<ScreenAttribute>();
        foreach (var name in Screens)
        {
            var setUp = setUps.Single(screen => screen.Mark.Name == name).Method.CreateDelegate<Action<GameDriver>>();
            BenchVerb.Play(options, game => ratios[name] = Ratio(game, () => setUp(game)));
        }
        BenchVerb.Play(options, game => ratios["level"] = Ratio(game, () => FrameBench.Open(game, level)));
        return ratios;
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
