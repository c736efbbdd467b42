using LooseEnds.Desktop;

namespace LooseEnds.Workbench;

/// <summary>Plays level after level in one run, in the window, and compares what the game holds with what it held after 20.</summary>
static class SoakVerb
{
    const int Baseline = 20;
    const double MostGrowth = 1.1;

    /// <summary>Every level file that was read is kept on purpose. It counts as resident memory, but is no leak of the heap.</summary>
    const string LevelRecords = "levelRecordKilobytes";

    /// <summary>The window is slow without a graphics card, so it is small and shows only some of the frames.</summary>
    const int ShownEvery = 20;
    static readonly RunOptions Options = new()
    {
        Fps = 30,
        Screen = new(270, 480),
        Window = true,
        Optimised = true,
    };

    [Verb("soak")]
    static Outcome Run(Arguments arguments)
    {
        var levels = arguments.Allow("levels").Get("levels", 200);
        if (levels <= Baseline)
            throw new UsageException($"--levels must be above {Baseline}.");
        Dictionary<string, long> early = [],
            late = [];
        List<string> lost = [];
        using var installation = new Installation(Options);
        installation.EchoLog(from: LogLevel.Exception);
        installation.Run(game =>
        {
            var window = SharedWindow.Open(Options.Screen);
            var (prover, progress) = (new LevelProver(game), new ProgressLine("Playing", levels));
            game.World.FrameEnded += () => ShowSometimes(game.World, window);
            prover.Boot();
            for (var level = 1; level <= levels; level++)
            {
                lost.AddRange(
                    prover
                        .Run(new(GameMode.classic, level))
                        .Where(proof => proof.Fault is not null)
                        .Select(proof => $"{level}: {proof.Fault}")
                );
                progress.Advance();
                if (level == Baseline)
                    early = Measure(game, prover, window);
            }
            late = Measure(game, prover, window);
            if (game.Exceptions is [var thrown, ..])
                throw new DriverException($"The game threw: {thrown.Message}");
        });
        var grown = early.Keys.FirstOrDefault(figure =>
            figure != LevelRecords && late[figure] > early[figure] * MostGrowth
        );
        return new Outcome(
            new
            {
                levels,
                lost,
                early,
                late,
            },
            grown is null ? null : $"{grown} grew from {early[grown]} to {late[grown]}."
        );
    }

    static void ShowSometimes(World world, GameWindow window)
    {
        if (world.Clock.Frame % ShownEvery == 0)
            Show(world, window);
    }

    static void Show(World world, GameWindow window)
    {
        world.BuildDrawList();
        window.Show(world);
    }

    /// <summary>Both times after winning the same level, as a later board is larger by design.</summary>
    static Dictionary<string, long> Measure(GameDriver game, LevelProver prover, GameWindow window)
    {
        // The window lets go of a picture that it has not shown for some 1200 frames.
        const int CalmFrames = 1300;
        prover.Win(new(GameMode.classic, Baseline - 1));
        for (var frame = 0; frame < CalmFrames; frame++)
            Show(game.Step().World, window);
        foreach (var notes in (List<string>[])[game.Logs, game.Sounds, game.Events])
        {
            notes.Clear();
            notes.TrimExcess();
        }
        var heap = HeapKilobytes();
        var resident = Environment.WorkingSet >> 20;
        ConfigsManager.levelsConfigs.Clear();
        var restOfHeap = HeapKilobytes();
        return new()
        {
            ["residentMegabytes"] = resident,
            [LevelRecords] = heap - restOfHeap,
            ["restOfHeapKilobytes"] = restOfHeap,
            ["textures"] = window.TextureCount,
            ["objects"] = Scenes.AllObjects().Count(),
        };
    }

    static long HeapKilobytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return GC.GetTotalMemory(false) >> 10;
    }
}
