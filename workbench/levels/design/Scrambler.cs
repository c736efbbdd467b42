namespace LooseEnds.Workbench;

/// <summary>Knots a solved board with legal moves, keeping those that make it a better puzzle.</summary>
/// <param name="crossings">How many the knot should have.</param>
/// <param name="hooks">How many pairs of ropes should be hooked round each other.</param>
sealed class Scrambler(int crossings, int hooks, Random random)
{
    const int SettleSteps = 30;
    const float CalmTravel = 0.02f;

    // What things are worth, in crossings.
    const float HookWorth = 1.5f;
    const float FreeRopeCost = 2.5f;
    const float SeparateKnotCost = 1.5f;
    const float BlemishCost = 1;

    /// <summary>For each unit of rope, up to the reach: long ropes leave room between their crossings.</summary>
    const float LengthWorth = 0.4f;

    /// <summary>A move may make things this much worse, to get out of a dead end.</summary>
    const float Tolerance = 0.6f;

    readonly Dictionary<Move, int> failures = [];

    /// <summary>False when no knot came close to the wishes within the time allowed.</summary>
    public bool Knot(KnotBoard board)
    {
        var trial = new KnotBoard();
        int budget = 10 * board.Setup.Ropes + 2 * crossings;
        int trials = budget;
        board.Step();
        while (trials > 0 && !Satisfies(board, share: 1))
        {
            float worth = Worth(board);
            foreach (var move in Proposals(board).Take(board.Setup.Ropes))
            {
                failures[move] = failures.GetValueOrDefault(move) + 1;
                if (
                    trials-- > 0
                    && trial.CopyFrom(board).Carry(move, new Hand(Steps: 3))
                    && trial.Settle(SettleSteps, CalmTravel)
                    && Worth(trial) > worth - Tolerance
                )
                {
                    board.CopyFrom(trial);
                    break;
                }
            }
            trials--;
            // A rope that is still free by now is walled in, and a fresh start is cheaper than digging it out.
            if (trials < budget / 2 && board.FreeRopes() != 0)
                return false;
        }
        return Satisfies(board, share: 0.8f);
    }

    bool Satisfies(KnotBoard board, float share) =>
        board.FreeRopes() == 0
        && board.CountCrossings() >= crossings * share
        && board.CountHooks() >= hooks * share
        && Legibility.Blemishes(board) <= 0.15f * crossings / share;

    float Worth(KnotBoard board)
    {
        int surplus = board.CountCrossings() - crossings;
        return (surplus > 0 ? -0.3f * surplus : surplus)
            - HookWorth * (hooks == 0 ? board.CountHooks() : Math.Max(0, hooks - board.CountHooks()))
            - FreeRopeCost * BitOperations.PopCount(board.FreeRopes())
            - SeparateKnotCost * CountKnots(board)
            - BlemishCost * Legibility.Blemishes(board)
            + LengthWorth
                * Enumerable
                    .Range(0, board.Setup.Ropes)
                    .Sum(rope => Math.Min(board.Simulation.Length(rope), BoardGeometry.Reach));
    }

    static int CountKnots(KnotBoard board)
    {
        int[] knot = [.. board.Setup.Groups];
        foreach (var crossing in board.Simulation.Crossings)
            knot.AsSpan().Replace(knot[crossing.UpperRope], knot[crossing.LowerRope]);
        return knot.Distinct().Count();
    }

    IEnumerable<Move> Proposals(KnotBoard board)
    {
        uint free = board.FreeRopes();
        int missing = Math.Clamp(crossings - board.CountCrossings(), 0, 2);
        float hookWorth = board.CountHooks() < hooks ? 0.3f : -1;
        return from forecast in MoveForecast.Of(board)
            let rope = board.NodeOfEnd.IndexOf(forecast.Move.From) / 2
            let involved = forecast.Crossed | 1u << rope
            // Many small moves make a deeper puzzle than a few that sweep across everything.
            let promise = -0.7f * Math.Abs(forecast.Change - missing)
                + (forecast.Crossed != 0 && (free & involved) != 0 ? FreeRopeCost : 0)
                + hookWorth * forecast.Hooks
                + LengthWorth * (forecast.Length - board.Simulation.Length(rope)) / 2
                - forecast.Crowding
                - 2 * failures.GetValueOrDefault(forecast.Move)
            orderby promise + 1.5f * random.NextSingle() descending
            select forecast.Move;
    }
}
