using System.Diagnostics;

namespace LooseEnds.Workbench;

/// <summary>
/// Times the real executable from its launch to the moment its first level takes a drag with the real mouse, and to the
/// moment it logs that the level started, which comes before the loading curtain lifts. Needs a display and xdotool.
/// </summary>
static class StartBench
{
    /// <summary>The log's line once a level is won.</summary>
    const string Won = ": Win";

    /// <summary>Level 1's winning drag, from its bottom right pin to its top right node, in hundredths of the window.</summary>
    static readonly (int X, int Y)[] WinningDrag = [(76, 66), (76, 62), (76, 52), (76, 44), (76, 38)];

    /// <summary>Each probe holds each point of the drag this long; it is as quick as a deft player.</summary>
    const double StepSeconds = 0.03;

    /// <summary>A level that has started long enough ago takes the first drag.</summary>
    static readonly TimeSpan Settled = TimeSpan.FromSeconds(8);

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <param name="Seconds">From the launch to the press of the first drag that the level took.</param>
    /// <param name="LevelStartedSeconds">From the launch to the log's word that the level started.</param>
    /// <param name="ProbeSeconds">How often a drag was tried: the level took drags at most this much before it took one.</param>
    /// <param name="WinLogSeconds">From a drag's release to the log's word that it won the level, found beforehand.</param>
    public readonly record struct Figures(
        double Seconds,
        double LevelStartedSeconds,
        double ProbeSeconds,
        double WinLogSeconds,
        long PeakMegabytes
    );

    public static Figures Measure(string? executable = null)
    {
        // A drag shows that it was taken only when the log says that it won, a while after its release: that while is
        // measured first, on a level that takes the first drag for certain.
        var winLog = Launch(executable, probeAfter: Settled).WinLog;
        var (started, probes, won, peak) = Launch(executable, probeAfter: TimeSpan.Zero);
        // The first drag that was taken won; each later one found no pin where it pressed.
        var taken = probes.LastOrDefault(probe => probe.Released + winLog <= won + StepSeconds, probes[0]);
        return new(
            Math.Round(taken.Pressed, 2),
            Math.Round(started, 2),
            Math.Round(probes.Count > 1 ? (probes[^1].Pressed - probes[0].Pressed) / (probes.Count - 1) : 0, 2),
            Math.Round(winLog, 2),
            peak
        );
    }

    readonly record struct Probe(double Pressed, double Released);

    sealed record Launched(double Started, List<Probe> Probes, double Won, long PeakMegabytes)
    {
        public double WinLog => Won - Probes[0].Released;
    }

    /// <summary>Launches the game and drags, again and again from <paramref name="probeAfter"/> after the level started, until it is won.</summary>
    static Launched Launch(string? executable, TimeSpan probeAfter)
    {
        using var data = new ScratchFolder();
        var clock = Stopwatch.StartNew();
        using var game = new RealGame(data.Path, executable);
        var window = Command
            // The game's own window: the workbench may have one of the same name open.
            .Run(
                "timeout",
                "90",
                "xdotool",
                "search",
                "--sync",
                "--onlyvisible",
                "--all",
                "--pid",
                $"{game.Id}",
                "--name",
                "^Loose Ends$"
            )
            .Split('\n')[0];
        game.UntilLevel();
        var started = clock.Elapsed.TotalSeconds;
        var drag = WinningDragIn(window);
        Thread.Sleep(probeAfter);
        var probes = new List<Probe>();
        do
        {
            if (clock.Elapsed.TotalSeconds - started > Patience.TotalSeconds + probeAfter.TotalSeconds)
                throw new DriverException("Level 1 did not take the winning drag.");
            var pressed = clock.Elapsed.TotalSeconds;
            Command.Run("xdotool", drag);
            probes.Add(new(pressed, clock.Elapsed.TotalSeconds));
        } while (probeAfter == TimeSpan.Zero && !IsWon(game));
        while (!IsWon(game))
        {
            if (clock.Elapsed.TotalSeconds - probes[^1].Released > Patience.TotalSeconds)
                throw new DriverException("Level 1 did not take a drag long after it started.");
            Thread.Sleep(5);
        }
        var won = clock.Elapsed.TotalSeconds;
        Thread.Sleep(TimeSpan.FromSeconds(1));
        return new(started, probes, won, game.PeakMegabytes);
    }

    static bool IsWon(RealGame game) => game.Log.Split('\n').Any(line => line.TrimEnd().EndsWith(Won));

    /// <summary>The words that have xdotool make the drag in the window as it is.</summary>
    static string[] WinningDragIn(string window)
    {
        var geometry = Command.Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n');
        int Of(string name) => int.Parse(geometry.Single(line => line.StartsWith(name + "="))[(name.Length + 1)..]);
        var (width, height) = (Of("WIDTH"), Of("HEIGHT"));
        List<string> words = [];
        foreach (var (index, (x, y)) in WinningDrag.Index())
        {
            words.AddRange(["mousemove", "--window", window, $"{width * x / 100}", $"{height * y / 100}"]);
            if (index == 0)
                words.AddRange(["mousedown", "1"]);
            words.AddRange(["sleep", $"{StepSeconds}"]);
        }
        words.AddRange(["mouseup", "1", "sleep", $"{StepSeconds}"]);
        return [.. words];
    }

    [Verb("start-up")]
    static Outcome Run(Arguments arguments) => new(Measure(arguments.Allow("executable").Text("executable")));
}
