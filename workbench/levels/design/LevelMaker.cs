namespace LooseEnds.Workbench;

/// <summary>Makes a level to a plan: knots a solved board, finds a short way to undo it, and writes both down.</summary>
sealed class LevelMaker(LevelPlan plan, Random random)
{
    const int BeamWidth = 3;
    const int LeastSpareMoves = 2;
    const int MostAttempts = 400;
    const float MovesPerCrossing = 0.7f;

    /// <summary>About one knot in this many is a trap.</summary>
    const int TrapRarity = 8;

    /// <summary>The hammer's tutorial breaks the first end of the third rope.</summary>
    const int FirstFixedEnd = 4;

    sealed record Candidate(LevelData Record, Move[] Moves, Move[]? AfterTutorial, float Merit);

    /// <exception cref="DriverException">No attempt gave a sound level.</exception>
    public (LevelData Record, Move[] Moves, Move[]? AfterTutorial) Make()
    {
        List<Candidate> candidates = [];
        for (int attempt = 0; attempt < MostAttempts && candidates.Count < plan.Candidates; attempt++)
        {
            // A cramped board may not take all the crossings that the plan asks for.
            float patience = 1 - 0.015f * Math.Min(attempt / (plan.IsTrap ? TrapRarity : plan.Candidates), 20);
            if (Attempt((int)MathF.Round(plan.Crossings * patience)) is { } candidate)
                candidates.Add(candidate);
        }
        var best =
            candidates.MaxBy(each => each.Merit)
            ?? throw new DriverException($"Level {plan.Board.level} cannot be made to its plan.");
        return (best.Record, best.Moves, best.AfterTutorial);
    }

    /// <summary>
    /// The moves to store for a level: ones that win for anybody. They may be a few more than the shortest that were
    /// found, or fewer, and the record's budget and bombs are made to fit. None when there are no such moves.
    /// </summary>
    public static Move[]? Harden(LevelData record, Move[] shortest)
    {
        var start = Start(record)!;
        if (Hardener.Harden(start, shortest, record.moveCount, new Random(record.level)) is not { } moves)
            return null;
        int budget =
            moves.Length < shortest.Length
                ? (int)MathF.Round(record.moveCount * moves.Length / (float)shortest.Length)
                : record.moveCount;
        record.moveCount = Math.Max(budget, moves.Length + LeastSpareMoves);
        int[] lifts = record.bombDatas is null ? [] : ObstaclePlacer.CountLifts(start, moves);
        foreach (var bomb in record.bombDatas ?? [])
            bomb.moveLimit = Math.Max(
                bomb.moveLimit,
                lifts[record.ropeDatas.FindIndex(rope => rope.id == bomb.ropeId)] + 1
            );
        return moves;
    }

    Candidate? Attempt(int crossings)
    {
        var record = plan.Board.Clone();
        if (
            Knot(SetUp(record), crossings) is not { } knot
            || !LevelRecords.StoreRopes(record, knot, plan.Colors, random)
        )
            return null;
        if (!ObstaclePlacer.AddLocks(record, knot, plan[Obstacle.Lock], random) || Start(record) is not { } start)
            return null;

        // Searching costs more than a greedy game, so a knot that plainly is no trap is dropped first.
        if (plan.IsTrap && GreedWins(start, (int)(crossings * MovesPerCrossing * (1 + plan.Slack))))
            return null;
        int mostMoves = plan.Ropes + crossings;
        var found =
            plan.Script?.Moves.Reverse().Select(move => move.Back).ToArray()
            ?? new Untangler().Solve(start, BeamWidth, mostMoves);
        if (found is not { } moves || moves.Length < crossings * 0.4f)
            return null;
        record.moveCount =
            moves.Length
            + Math.Max(LeastSpareMoves, (int)MathF.Round(moves.Length * plan.Slack + 2 * (plan.Slack - 0.25f)));
        if (plan.IsTrap && (GreedWins(start, record.moveCount) || GreedWins(start, record.moveCount)))
            return null;
        ObstaclePlacer.AddRescueRopes(record, plan[Obstacle.RescueRope], random);
        if (
            !ObstaclePlacer.AddBombs(
                record,
                start,
                moves,
                plan[Obstacle.Bomb],
                spareLifts: plan.Slack > 0.4f ? 2 : 1,
                random
            )
        )
            return null;

        Move[]? afterTutorial = null;
        if (
            plan.Tutorial is BoosterType.Cut or BoosterType.Shuffle
            && (afterTutorial = SolveAfterTutorial(start, moves.Length + 1)) is null
        )
            return null;
        return new(
            record,
            moves,
            afterTutorial,
            plan.Candidates > 1 ? Merit(start, moves.Length, record.moveCount) : 0
        );
    }

    /// <summary>One game, with its own luck among equal moves.</summary>
    bool GreedWins(KnotBoard start, int budget) => GreedyPlayer.MovesNeeded(start, budget, random) <= budget;

    /// <summary>A good level is clear, sits well on its board, is as long as planned, and later on outwits greed.</summary>
    float Merit(KnotBoard start, int moves, int budget)
    {
        const int GreedyOverrun = 3;
        int wasted = plan.Cunning > 0 ? GreedyPlayer.MovesNeeded(start, budget + GreedyOverrun, random) - budget : 0;
        return Legibility.Poise(start)
            - Legibility.Blemishes(start)
            - 0.5f * Math.Abs(moves - MovesPerCrossing * plan.Crossings)
            + plan.Cunning * wasted;
    }

    BoardSetup SetUp(LevelData record)
    {
        var setup = BoardSetup.Plain(BoardGeometry.Nodes(record), plan.Ropes);
        // Chains go first, while the board is empty; now and then one has three ropes.
        for (
            int joint = 0, rope = 1;
            joint < plan[Obstacle.Chain];
            joint++, rope += joint % 2 == 1 && random.Next(3) == 0 ? 1 : 2
        )
            setup.Groups[rope] = setup.Groups[rope - 1];

        var fixable = Enumerable
            .Range(0, plan.Ropes)
            .Where(rope => setup.Groups.Count(group => group == setup.Groups[rope]) == 1);
        setup.FixedEnds.UnionWith(
            fixable.Select(rope => 2 * rope).Where(end => end >= FirstFixedEnd).Take(plan[Obstacle.FixedPin])
        );
        record.staticNodeDatas = ObstaclePlacer.CloseNodes(record, setup, plan[Obstacle.FixedSlot], random);
        record.adsNodes = ObstaclePlacer.CloseNodes(record, setup, plan[Obstacle.AdNode], random);
        record.blockNodes = ObstaclePlacer.CloseNodes(record, setup, plan[Obstacle.BlockedNode], random);
        return setup;
    }

    KnotBoard? Knot(BoardSetup setup, int crossings)
    {
        const int SettleSteps = 150;
        const float AtRest = 0.0005f;
        var board = plan.Script is var (ends, _) ? new KnotBoard(setup, ends) : SolvedBoard.Lay(setup, random);
        bool knotted =
            board is not null
            && (
                plan.Script?.Moves.All(move => board.Carry(move, Hand.Usual))
                ?? new Scrambler(crossings, plan.Hooks, random).Knot(board)
            );
        return knotted && board!.Settle(SettleSteps, AtRest) && Legibility.Blemishes(board) < Legibility.Unacceptable
            ? board
            : null;
    }

    /// <summary>The board as the game will load it, unless a rope then jumps or comes free.</summary>
    static KnotBoard? Start(LevelData record)
    {
        const int LoadingSteps = 50;
        const float Jump = 0.08f;
        var board = LevelRecords.Load(record);
        var stored = board.Shape();
        board.Step(LoadingSteps);
        bool calm = board.Shape().Zip(stored, Vector3.Distance).Max() < Jump;
        return calm && board.FreeRopes() == 0 ? board : null;
    }

    /// <summary>The tutorial must leave something to do, and that must be possible.</summary>
    Move[]? SolveAfterTutorial(KnotBoard start, int mostMoves)
    {
        const int SettleSteps = 40;
        var board = new KnotBoard().CopyFrom(start);
        if (plan.Tutorial == BoosterType.Cut)
            board.Remove(1);
        else
            board.TurnOver();
        board.Step(SettleSteps);
        return board.FreeRopes() == 0 ? Hardener.Harden(board, [], mostMoves, random) : null;
    }
}
