using System.Diagnostics;
using System.Text.Json.Nodes;
using LooseEnds.Desktop;
using LooseEnds.Startup;

namespace LooseEnds.Workbench;

/// <summary>
/// Finds the longest frame of the loading screen, of each kind of level start and of each popup's first opening, in
/// real time in the window. What is slow the first time shows only once in a process, so this has one of its own.
/// </summary>
sealed class FirstTimesBench(GameDriver game, GameWindow window)
{
    const string VerbName = "first-times";
    const double PopupSeconds = 0.4,
        LevelSeconds = 1.5;
    const int Reported = 5;
    const string BombPopup = "PopupSetupBomb";

    /// <summary>The longest frame of something, in milliseconds: as it passed, and as the frame thread worked.</summary>
    sealed record Longest(string Name, double Passed, double? Worked);

    /// <summary>Classic levels won in each round after the first.</summary>
    const int LevelsWonEachRound = 4;

    readonly List<string> notOpened = [];
    int levelsWon;

    /// <summary>The window's own, so that collections fall where they do in the game.</summary>
    readonly IdleCollector collector = new();

    /// <param name="rounds">
    /// Every popup and level is opened this many times, with some levels won between the rounds, and the memory then
    /// resident is reported: as the game holds it, at its peak, and after a full collection.
    /// </param>
    public static JsonNode MeasureInNewProcess(Vector2 size, int rounds = 1)
    {
        var workbench = Path.Combine(AppContext.BaseDirectory, "LooseEnds.Workbench.dll");
        var runtimeSettings = Path.Combine(AppContext.BaseDirectory, "LooseEnds.Desktop.runtimeconfig.json");
        return JsonNode.Parse(
            Command.Run(
                "dotnet",
                "exec",
                "--runtimeconfig",
                runtimeSettings,
                workbench,
                VerbName,
                "--size",
                $"{size.X}x{size.Y}",
                "--rounds",
                $"{rounds}"
            )
        )!;
    }

    /// <summary>Runs the game as the executable does: in the process's own copy of its code, which is compiled in tiers.</summary>
    [Verb(VerbName)]
    static Outcome Run(Arguments arguments)
    {
        var options = new RunOptions
        {
            Screen = arguments.Allow("size", "cold", "all", "rounds").Size("size") ?? new RunOptions().Screen,
        };
        var rounds = arguments.Get("rounds", 1);
        LargeBlocks.MapApart();
        using var data = new ScratchFolder();
        using var folder = new PlayerFolder(data.Path);
        using var world = folder.CreateWorld(new VirtualCalendar(options.Now, options.TimeZone), options.Seed);
        if (!arguments.Has("cold"))
            GameWarmUp.Begin();
        var window = SharedWindow.Open(options.Screen);
        window.Fit(world);
        return new FirstTimesBench(new GameDriver(world, options), window).Measure(
            arguments.Has("all") ? int.MaxValue : Reported,
            rounds
        );
    }

    Outcome Measure(int reported, int rounds)
    {
        Watch("the first frames", Launcher.Boot, 0.1);
        var loading = Watch("loading", () => { }, () => Time.RealNow < GameLoadedView.ShortestLoad - 0.05);
        List<Longest> openings = [Watch("the first level", () => { }, LevelSeconds), .. Popups(), .. Levels()];
        for (var round = 1; round < rounds; round++)
        {
            _ = Popups().Concat(Levels()).Count();
            WinLevels(round);
        }
        var residentAsPlayed = Environment.WorkingSet >> 20;
        if (game.Exceptions is [var thrown, ..])
            throw new DriverException($"The game threw while it was timed: {thrown.Message}");
        var period = 1000.0 / game.Options.Fps;
        return new Outcome(
            new
            {
                openings = openings.Count,
                mostFramesDropped = openings.Max(opening => Dropped(opening.Passed)),
                mostFramesDroppedByWork = openings.Max(opening => Dropped(opening.Worked)),
                droppingOverTwo = openings.Count(opening => Dropped(opening.Passed) > 2),
                droppingOverTwoByWork = openings.Count(opening => Dropped(opening.Worked) > 2),
                loading,
                slowest = openings.OrderByDescending(opening => opening.Worked ?? opening.Passed).Take(reported),
                notOpened,
                peakMegabytes = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
                rounds,
                levelsWon,
                residentMegabytesAsPlayed = residentAsPlayed,
                residentMegabytes = ResidentMegabytes(),
            }
        );

        int? Dropped(double? milliseconds) => (int?)(milliseconds / period);
    }

    /// <summary>After a full collection, so that garbage not yet collected is not counted.</summary>
    static long ResidentMegabytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return Environment.WorkingSet >> 20;
    }

    /// <summary>
    /// Wins some classic levels by their stored solutions, shown in the window frame by frame, as a player plays between
    /// visits to the screens: a round's levels follow on from the last round's.
    /// </summary>
    void WinLevels(int round)
    {
        const int FirstWon = 40;
        var prover = new LevelProver(game);
        game.SkipLessons();
        game.World.FrameEnded += Show;
        try
        {
            for (var level = 0; level < LevelsWonEachRound; level++)
            {
                prover.Win(new(GameMode.classic, FirstWon + (round - 1) * LevelsWonEachRound + level));
                levelsWon++;
            }
        }
        finally
        {
            game.World.FrameEnded -= Show;
        }

        void Show()
        {
            game.World.BuildDrawList();
            window.Show(game.World);
            collector.AfterFrame(game.World.Input.IsHeld);
        }
    }

    IEnumerable<Longest> Popups()
    {
        foreach (var name in game.PopupTemplates().Where(name => name != BombPopup))
        {
            var before = game.Popups;
            Longest? opening = null;
            try
            {
                var args = ArgumentsOf(name);
                opening = Watch(name, () => GUIManager.instan.CreatePopup(name, args), PopupSeconds);
            }
            catch (Exception)
            {
                // It cannot do without arguments, and is left half open, on no stack.
                Scenes
                    .FindAll<PopupBase>()
                    .Except(GUIManager.instan.popups)
                    .ToList()
                    .ForEach(popup => popup.Owner.Destroy());
                notOpened.Add(name);
            }
            if (opening is not null)
                yield return opening;
            GUIManager.instan.popups.FindAll(popup => !before.Contains(popup.Name)).ForEach(popup => popup.Dismiss());
            Watch("closing", () => { }, 0.1);
        }
    }

    /// <summary>What the game gives a popup that cannot open without arguments, here from the first level.</summary>
    object?[] ArgumentsOf(string popup)
    {
        var hud = GamePlayController.instan?.popupGamePlay;
        UIBooster? Button(BoosterType kind) => hud?.GetUIBooster(kind);
        return popup switch
        {
            "PopupBuyBooster" or "PopupBuyBooster-NonNative" => [Button(BoosterType.Cut)],
            "PopupForceTutCut" => [Button(BoosterType.Cut)],
            "PopupForceTutAddMove" => [Button(BoosterType.AddMove)],
            "PopupForceTutShuffle" => [Button(BoosterType.Shuffle)],
            "PopupForceTutHammer" => [Button(BoosterType.RemoveFixedPin)],
            "PopupForceTutFreeze" => [game.FreezeTile()],
            "PopupUseBooster" => [BoosterType.Cut],
            "PopupChestPrize" or "PopupReward" => [new RewardData(Currency.Ticket, 3)],
            "PopupCollectPack" => [ShopManager.instan.GetPackData(PackId.SuperBundle)],
            _ => [],
        };
    }

    IEnumerable<Longest> Levels()
    {
        const int FirstBomb = 32;
        var modes = GamePlayManager.instan!;
        foreach (var level in (int[])[2, FirstBomb, 120, GameManager.instan.totalLevel])
        {
            GameManager.instan.SetLevel(level - 1);
            yield return Level($"level {level}", () => modes.StartPlay(GameMode.classic));
            // The designer's bomb popup needs a bomb on the board.
            if (level == FirstBomb && game.Board.bombControllers?.FirstOrDefault() is { } bomb)
                yield return Watch(BombPopup, () => GUIManager.instan.CreatePopup(BombPopup, bomb), PopupSeconds);
        }
        GameManager.instan.SetLevel(30);
        yield return Level("a circle level", () => modes.StartPlay(GameMode.circle));
        yield return Level("a challenge", () => modes.PlayChallenge(1));
        yield return Level("a picture", () => modes.PlayGallery(1));
    }

    Longest Level(string name, Action start)
    {
        GUIManager.instan.DestroyOtherPopup(null);
        return Watch(name, start, LevelSeconds);
    }

    Longest Watch(string name, Action start, double seconds)
    {
        var end = Time.RealNow + seconds;
        return Watch(name, start, () => Time.RealNow < end);
    }

    Longest Watch(string name, Action start, Func<bool> goesOn)
    {
        var period = TimeSpan.FromSeconds(1.0 / game.Options.Fps);
        var (passed, worked, last) = (0.0, ThreadClock.Milliseconds * 0, period);
        for (var first = true; goesOn(); first = false)
        {
            var (began, busy) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds);
            if (first)
                start();
            game.World.Step(last.TotalSeconds);
            window.Show(game.World);
            collector.AfterFrame(game.World.Input.IsHeld);
            var took = Stopwatch.GetElapsedTime(began);
            passed = Math.Max(passed, took.TotalMilliseconds);
            worked = new[] { worked, ThreadClock.Milliseconds - busy }.Max();
            if (took < period)
                Thread.Sleep(period - took);
            last = Stopwatch.GetElapsedTime(began);
        }
        return new(name, Math.Round(passed), worked is { } known ? Math.Round(known) : null);
    }
}
