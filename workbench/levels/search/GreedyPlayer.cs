namespace LooseEnds.Workbench;

/// <summary>A yardstick for difficulty: always makes the move that removes most crossings at once, any of equals.</summary>
static class GreedyPlayer
{
    /// <summary>Only the moves that look best are tried out; the rest are taken to be worse.</summary>
    const int MovesTried = 6;

    /// <summary>The moves it takes to clear the board; one more than the limit when that is not enough.</summary>
    public static int MovesNeeded(KnotBoard start, int limit, Random random)
    {
        var (board, best, trial) = (new KnotBoard().CopyFrom(start), new KnotBoard(), new KnotBoard());
        for (int moves = 1; moves <= limit; moves++)
        {
            int fewest = int.MaxValue;
            foreach (
                var forecast in MoveForecast.Of(board).OrderBy(each => (each.Change, random.Next())).Take(MovesTried)
            )
            {
                // A player gets whatever a move does, near thing or not.
                Referee.Play(trial.CopyFrom(board), forecast.Move, Hand.Usual);
                trial.Remove(trial.FreeRopes());
                if (trial.CountCrossings() < fewest)
                    (fewest, best, trial) = (trial.CountCrossings(), trial, best);
            }
            if (fewest == int.MaxValue)
                break;
            (board, best) = (best, board);
            if (board.LiveRopes == 0)
                return moves;
        }
        return limit + 1;
    }
}
