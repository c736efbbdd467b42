/*
 * Runs the stress test from the command line and turns its counts into a verdict. Arguments are
 * checked before any board is laid, and the outcome carries the full result together with a
 * failure message, or null when all is well.
 */
namespace LooseEnds.Workbench;

/// <summary>Plays violently under the eyes of a checker, and fails when the ropes were not sound.</summary>
static class StressVerb
{
    const double MostFalseHeld = 0.001;

    [Verb("ropes stress")]
    static Outcome Run(Arguments arguments)
    {
        arguments.Allow("seed", "moves", "ropes");
        int moves = arguments.Get("moves", 1000);
        int ropes = arguments.Get("ropes", RopeStress.MostRopes);
        // A crossing takes two ropes, hence the lower limit.
        if (moves < 1 || ropes is < 2 or > RopeStress.MostRopes)
            throw new UsageException($"--moves must be above 0, and --ropes from 2 to {RopeStress.MostRopes}.");
        var result = RopeStress.Run(arguments.Get("seed", 1), moves, ropes, new ProgressLine("Yanking", moves).Advance);
        // The first failed check gives the message. A few false holds are tolerated: of 10,000
        // verdicts, 9 pass and 10 fail.
        return new(
            result,
            result.PassThroughs > 0 ? "Ropes passed through each other."
                : result.NonFinite > 0 ? "Positions were not finite."
                : result.FalseFree > 0 ? "A rope that crosses another was counted as free."
                : result.FalseHeld >= result.Verdicts * MostFalseHeld ? "Too many clear ropes were counted as held."
                : null
        );
    }
}
