/*
 * Run picks the levels, groups them by mode and by fifty, and hands each group to MeasureBand,
 * which loads and settles the boards in parallel and averages their figures. Every measured level
 * needs a stored solution, or its band fails on the lookup.
 */
namespace LooseEnds.Workbench;

/// <summary>
/// Measures the written levels in bands of fifty, to show whether they grow harder. Greed breaks ties by chance, so
/// how often it wins is counted over several games of each level.
/// </summary>
static class FiguresVerb
{
    const int BandSize = 50;
    const int GreedyGames = 8;

    [Verb("levels figures")]
    static Outcome Run(Arguments arguments)
    {
        arguments.Allow("mode", "from", "to", "levels", "seed");
        var chosen = LevelChoice.From(arguments, LevelSet.All).ToHashSet();
        int seed = arguments.Get("seed", 1);
        var progress = new ProgressLine("Measuring", chosen.Count);
        // Levels count from 1, so 1 to 50 fall in band 0 and 51 opens band 1. A narrower choice of
        // levels leaves a band partly filled.
        var bands = (
            from set in LevelSet.All
            from record in set.Read()
            where chosen.Contains(new(set.Mode, record.level))
            group record by (set.Mode, (record.level - 1) / BandSize) into band
            select MeasureBand(band.Key.Mode, [.. band], seed, progress)
        ).ToList();
        return new(new { bands });
    }

    static object MeasureBand(GameMode mode, List<LevelData> records, int seed, ProgressLine progress)
    {
        var solutions = Solutions.Read(mode).ToDictionary(solution => solution.Level);
        // The results may come back in another order than the records, which does no harm as they
        // are only averaged.
        var knots = records
            .AsParallel()
            .Select(record =>
            {
                var board = LevelRecords.Load(record);
                board.Settle(steps: 50);
                // Each game's seed depends only on the run's seed, the level and the game, so
                // threads cannot change the result: seed 1 and level 3 give 4, then 7923. A game
                // is won within the move budget, and 6 wins of 8 count as 0.75.
                int greedyWins = Enumerable
                    .Range(0, GreedyGames)
                    .Count(game =>
                        GreedyPlayer.MovesNeeded(board, record.moveCount, new Random(seed + record.level + 7919 * game))
                        <= record.moveCount
                    );
                progress.Advance();
                return (
                    Crossings: board.CountCrossings(),
                    Hooks: board.CountHooks(),
                    GreedWins: greedyWins / (float)GreedyGames
                );
            })
            .ToList();
        // The label takes the first and last record, so it is the true range only when the records
        // come in level order.
        return new
        {
            mode = mode.ToString(),
            levels = $"{records[0].level}-{records[^1].level}",
            ropes = Math.Round(records.Average(record => record.ropeDatas.Count), 1),
            crossings = Math.Round(knots.Average(knot => knot.Crossings), 1),
            hooks = Math.Round(knots.Average(knot => knot.Hooks), 1),
            solution = Math.Round(records.Average(record => solutions[record.level].Moves.Length), 1),
            budget = Math.Round(records.Average(record => record.moveCount), 1),
            greedyWins = Math.Round(knots.Average(knot => knot.GreedWins), 2),
        };
    }
}
