using System.Collections.Concurrent;

namespace LooseEnds.Workbench;

/// <summary>Writes levels and their solutions, each as soon as it is made. With --missing it resumes a stopped run.</summary>
static class GenerateVerb
{
    [Verb("levels generate")]
    static Outcome Run(Arguments arguments)
    {
        arguments.Allow("mode", "from", "to", "seed", "missing");
        var levels = LevelChoice.From(arguments, LevelSet.All);
        if (arguments.Has("missing"))
        {
            var solved = LevelSet.All.SelectMany(set =>
                Solutions.Read(set.Mode).Select(each => new LevelId(set.Mode, each.Level))
            );
            levels = [.. levels.Except(solved)];
        }
        Write(levels, arguments.Get("seed", 1));
        return new(new { written = levels.Count });
    }

    /// <summary>The same level and seed always give the same record.</summary>
    public static (LevelData Record, Solution Solution) Make(LevelId id, int seed)
    {
        var plan = PlanOf(id);
        (plan.Board.level, plan.Board.gameMode) = (id.Level, id.Mode);
        var (record, moves, afterTutorial) = new LevelMaker(
            plan,
            new Random(unchecked((seed * 8 + (int)id.Mode) * 1009 + id.Level))
        ).Make();
        return (record, new(id.Level, seed, moves, afterTutorial));
    }

    static void Write(List<LevelId> levels, int seed)
    {
        var progress = new ProgressLine("Making", levels.Count);
        var files = new Lock();
        Parallel.ForEach(
            Partitioner.Create(levels, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            id =>
            {
                var (record, solution) = Make(id, seed);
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
