using System.Collections.Concurrent;

namespace LooseEnds.Workbench;

/// <summary>
/// Writes levels and their solutions, each as soon as it is made, and then makes again, from the next seed, any that
/// the real game does not win. With --missing it resumes a stopped run, and with --traps it makes only the traps.
/// </summary>
static class GenerateVerb
{
    const int MostRounds = 5;
    const int MostSeeds = 20;

    [Verb("levels generate")]
    static Outcome Run(Arguments arguments)
    {
        arguments.Allow("mode", "from", "to", "levels", "seed", "missing", "traps");
        var levels = LevelChoice.From(arguments, LevelSet.All);
        if (arguments.Has("missing"))
        {
            var solved = LevelSet.All.SelectMany(set =>
                Solutions.Read(set.Mode).Select(each => new LevelId(set.Mode, each.Level))
            );
            levels = [.. levels.Except(solved)];
        }

        if (arguments.Has("traps"))
            levels = [.. levels.Where(id => PlanOf(id).IsTrap)];
        var pending = levels.ToDictionary(id => id, _ => arguments.Get("seed", 1));
        for (int round = 0; round < MostRounds && pending.Count > 0; round++)
        {
            Write(pending);
            // As an overlay the content folder is listed anew, with the files that were just added to it.
            var proofs = LevelProver.Prove([.. pending.Keys], new RunOptions { Content = ContentFiles.ShippedFolder });
            pending = proofs
                .Where(proof => proof.Fault is not null && pending.ContainsKey(proof.Id))
                .ToDictionary(proof => proof.Id, proof => Solutions.Find(proof.Id.Mode, proof.Id.Level)!.Seed + 1);
        }
        return new(
            new { written = levels.Count },
            pending.Count > 0 ? $"The game does not win {string.Join(", ", pending.Keys)}." : null
        );
    }

    /// <summary>The level of the first seed, from this one on, that has a sure solution: always the same one.</summary>
    public static (LevelData Record, Solution Solution) Make(LevelId id, int firstSeed)
    {
        var plan = PlanOf(id);
        (plan.Board.level, plan.Board.gameMode) = (id.Level, id.Mode);
        for (int seed = firstSeed; seed < firstSeed + MostSeeds; seed++)
        {
            var (record, shortest, afterTutorial) = new LevelMaker(
                plan,
                new Random(unchecked((seed * 8 + (int)id.Mode) * 1009 + id.Level))
            ).Make();
            if (LevelMaker.Harden(record, shortest) is { } moves)
                return (record, new(id.Level, seed, moves, afterTutorial));
        }
        throw new DriverException($"No seed gives {id} a sure solution.");
    }

    static void Write(Dictionary<LevelId, int> seeds)
    {
        var progress = new ProgressLine("Making", seeds.Count);
        var files = new Lock();
        Parallel.ForEach(
            Partitioner.Create(seeds.Keys, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            id =>
            {
                var (record, solution) = Make(id, seeds[id]);
                lock (files)
                {
                    LevelSet.Of(id.Mode).Write(record);
                    Solutions.Write(id.Mode, solution);
                }
                progress.Advance();
            }
        );
    }

    static LevelPlan PlanOf(LevelId id) =>
        id.Mode switch
        {
            GameMode.classic => Curriculum.Classic(id.Level),
            GameMode.challenge => Curriculum.Challenge(id.Level),
            GameMode.circle => Curriculum.Circle(id.Level),
            _ => Curriculum.Gallery(id.Level, GalleryColors(id.Level)),
        };

    static List<RopeColor> GalleryColors(int level)
    {
        using var world = new World();
        return GalleryPlan.Load().RopeColors(level);
    }
}
