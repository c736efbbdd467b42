using System.Diagnostics;

namespace LooseEnds.Workbench;

/// <summary>Times the real executable from its launch to its first level.</summary>
static class StartBench
{
    public readonly record struct Figures(double Seconds, long PeakMegabytes);

    public static Figures Measure(string? executable = null)
    {
        using var data = new ScratchFolder();
        var clock = Stopwatch.StartNew();
        using var game = new RealGame(data.Path, executable);
        game.UntilLevel();
        var seconds = Math.Round(clock.Elapsed.TotalSeconds, 2);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        return new(seconds, game.PeakMegabytes);
    }

    [Verb("start-up")]
    static Outcome Run(Arguments arguments) => new(Measure(arguments.Allow("executable").Text("executable")));
}
