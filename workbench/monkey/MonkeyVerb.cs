/*
 * Runs the monkey command: checks the arguments, plays one monkey on a new installation until its
 * time is used up, and returns its report.
 */
namespace LooseEnds.Workbench;

/// <summary>Lets a <see cref="Monkey"/> loose on the game.</summary>
static class MonkeyVerb
{
    [Verb("monkey")]
    static Outcome Run(Arguments arguments)
    {
        var options = arguments
            .Allow("seed", "minutes", "now", "memory", "fps", "window", "content", "data", "log")
            .RunOptions();
        var minutes = arguments.Get("minutes", 5.0);
        // NaN compares false with everything, so the sign test alone would let it through.
        if (!double.IsFinite(minutes) || minutes <= 0)
            throw new UsageException("--minutes must be above 0.");
        var monkey = new Monkey(options.Seed, minutes * 60, arguments.Has("log") ? Console.Error : TextWriter.Null);
        using var installation = new Installation(options);
        installation.EchoLog(from: LogLevel.Exception);
        monkey.Play(installation);
        return monkey.Findings.Report();
    }
}
