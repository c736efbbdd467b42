/*
 * Turns the command's options into a list of runs, carries them out in parallel on one shared
 * DamageTrial and gathers the faults in a concurrent queue. Runs that spoil subjects come first,
 * then damage to the save file, then the sweep over a nearly full disk where one can be mounted. A
 * failing run is split by Holds before its fault is recorded. The first fault queued becomes the
 * outcome's failure.
 */
using System.Collections.Concurrent;

namespace LooseEnds.Workbench;

/// <summary>
/// Spoils every stored key, remote value, level file and settings file in every way, and the save file itself. Each has a run of its own unless
/// --together says how many may share one; a shared run that fails is halved until the culprit stands alone.
/// </summary>
static class DamageVerb
{
    [Verb("damage")]
    static Outcome Run(Arguments arguments)
    {
        // Anything below 1 counts as 1, because the number is a divisor below.
        var together = Math.Max(1, arguments.Allow("together", "only", "damage").Get("together", 1));
        var only = arguments.Text("only")?.Split(',');
        var damages = Enum.GetValues<Damage>()
            .Where(damage => (arguments.Text("damage") ?? $"{damage}") == $"{damage}")
            .ToList();
        var trial = new DamageTrial();
        // Without --only the comparison is null != false, which keeps everything. Otherwise a
        // subject matches by its name or by its source.
        var subjects = trial
            .Subjects()
            .FindAll(subject => only?.Intersect([subject.Name, $"{subject.Source}"]).Any() != false);
        // Subjects of different sources never share a run. Ten subjects with --together 4 make (10
        // + 3) / 4 = 3 shares, and dealing them out by index % 3 gives sizes 4, 3 and 3.
        var runs = (
            from damage in damages
            from kind in subjects.GroupBy(subject => subject.Source)
            let shares = (kind.Count() + together - 1) / together
            from share in kind.Index().GroupBy(each => each.Index % shares, each => each.Item)
            select (Damage: damage, Subjects: share.ToArray())
        ).ToList();

        // "--damage Save" selects all of these and, being no Damage value, leaves the list of runs
        // empty.
        var saveDamages = Enum.GetValues<SaveDamage>()
            .Where(damage => arguments.Text("damage") is null or "Save" || arguments.Text("damage") == $"{damage}")
            .Where(_ => only is null || only.Contains("Save"))
            .ToList();
        // CanMount stands last because asking it may try a real mount.
        var sweep = saveDamages.Count > 0 && arguments.Text("damage") is null or "Save" && FullDisk.CanMount;
        if (runs.Count + saveDamages.Count == 0)
            throw new UsageException("Nothing of that name is spoilt.");
        var faults = new ConcurrentQueue<string>();
        var progress = new ProgressLine("Spoiling", runs.Count + saveDamages.Count);
        // Without buffering a thread takes one run at a time, so a slow run does not hold back
        // others already handed to its thread.
        Parallel.ForEach(
            Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            run =>
            {
                Holds(run.Damage, run.Subjects);
                progress.Advance();
            }
        );
        Parallel.ForEach(
            saveDamages,
            damage =>
            {
                if (trial.Try(damage) is { } fault)
                    faults.Enqueue($"{damage} of the save: {fault}");
                progress.Advance();
            }
        );
        foreach (var fault in sweep ? FullDisk.Sweep() : [])
            faults.Enqueue($"A start on a nearly full disk: {fault}");
        var counts = subjects.CountBy(subject => $"{subject.Source}").ToDictionary();
        // Cases count subject and damage pairs, so they can exceed the runs: 10 subjects under 3
        // damages are 30 cases even when shared among 9 runs.
        return new Outcome(
            new
            {
                subjects = counts,
                cases = subjects.Count * damages.Count + saveDamages.Count,
                saveFiles = saveDamages.Count,
                fullDisk = sweep,
                runs = runs.Count,
                faults,
            },
            faults.FirstOrDefault()
        );

        // Needs at least one subject. Five that fail are tried again as two and three.
        bool Holds(Damage damage, Subject[] spoilt)
        {
            if (trial.Try(damage, spoilt) is not { } fault)
                return true;
            var half = spoilt.Length / 2;
            Console.Error.WriteLine(
                $"{damage} {spoilt[0].Source} {spoilt[0].Name} and {spoilt.Length - 1} more: {fault}"
            );
            // The single & runs the second half even when the first fails, so culprits in both are
            // found. If both halves hold, the fault needs the combination and is recorded for the
            // whole share.
            if (half == 0 || (Holds(damage, spoilt[..half]) & Holds(damage, spoilt[half..])))
                faults.Enqueue($"{damage} {string.Join(", ", spoilt.Select(subject => subject.Name))}: {fault}");
            return false;
        }
    }
}
