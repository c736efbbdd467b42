namespace LooseEnds.Workbench;

/// <summary>Looks for a short solution by a beam search: the forecast proposes moves and the simulator judges them.</summary>
/// <param name="play">Makes a move on a board, or refuses it.</param>
sealed class Untangler(Func<KnotBoard, Move, bool> play)
{
    /// <summary>A rope on the board weighs this many crossings: it takes up two nodes and at least half a move.</summary>
    const float RopeWeight = 1;

    /// <summary>Of two moves that undo as much, the one that leaves less rope in the way is better.</summary>
    const float LengthWeight = 0.08f;

    /// <summary>The two ends of the range of play: a flick, and a slow drag that is let go off centre.</summary>
    static readonly Hand[] Hands = [new(2, new(0.15f, 0, -0.2f)), new(26, new(-0.25f, 0, 0.15f))];

    sealed record Position(KnotBoard Board, Move[] Moves, int Key, float Cost);

    readonly Stack<KnotBoard> spare = [];

    /// <summary>Moves that turned out to depend on the hand, by the position that they were made in.</summary>
    readonly HashSet<(int Key, Move Move)> shaky = [];

    public Untangler()
        : this((board, move) => Referee.Play(board, move, Hand.Usual)) { }

    /// <summary>Keeps every later search from making this move in this position.</summary>
    public void Forbid(KnotBoard board, Move move) => shaky.Add((KeyOf(board), move));

    /// <summary>The shortest solution found that also wins with other hands, or none.</summary>
    /// <param name="width">How many positions are kept after each move.</param>
    public Move[]? Solve(KnotBoard start, int width, int mostMoves)
    {
        const int Searches = 3;
        for (int search = 0; search < Searches; search++)
        {
            if (Search(start, width, mostMoves) is not { } moves)
                return null;
            if (FirstShakyMove(start, moves) is not { } culprit)
                return moves;
            shaky.Add(culprit);
        }
        return null;
    }

    /// <summary>The shortest solution found, whatever other hands make of it, or none.</summary>
    public Move[]? Search(KnotBoard start, int width, int mostMoves)
    {
        List<Position> beam = [new(Copy(start), [], KeyOf(start), CostOf(start))];
        HashSet<int> seen = [beam[0].Key];
        for (int depth = 0; depth < mostMoves && beam.Count > 0; depth++)
        {
            var next = Expand(beam, 2 * width, seen).OrderBy(position => position.Cost).ToList();
            foreach (var dropped in beam.Concat(next.Skip(width)))
                spare.Push(dropped.Board);
            beam = [.. next.Take(width)];
            if (beam.Find(position => position.Board.LiveRopes == 0) is { } won)
                return won.Moves;
        }
        return null;
    }

    /// <summary>Tries the most promising moves, no more than one for each pin, until enough lead somewhere new.</summary>
    List<Position> Expand(List<Position> beam, int wanted, HashSet<int> seen)
    {
        var proposals =
            from position in beam
            from forecast in MoveForecast.Of(position.Board)
            where
                !shaky.Contains((position.Key, forecast.Move))
                && position.Moves.LastOrDefault(new Move(-1, -1)).To != forecast.Move.From
            orderby position.Cost + forecast.Change + forecast.Length * LengthWeight
            select (position, forecast.Move);

        List<Position> found = [];
        HashSet<(int Key, int Pin)> moved = [];
        int trials = 3 * wanted;
        foreach (var (position, move) in proposals)
        {
            if (moved.Contains((position.Key, move.From)))
                continue;
            var board = Copy(position.Board);
            if (play(board, move) && seen.Add(KeyOf(board)))
            {
                found.Add(new(board, [.. position.Moves, move], KeyOf(board), CostOf(board)));
                moved.Add((position.Key, move.From));
            }
            else
                spare.Push(board);
            if (found.Count == wanted || --trials == 0 || found is [.., { Board.LiveRopes: 0 }])
                break;
        }
        return found;
    }

    (int Key, Move Move)? FirstShakyMove(KnotBoard start, Move[] moves)
    {
        var usual = Copy(start);
        var others = Array.ConvertAll(Hands, _ => Copy(start));
        foreach (var move in moves)
        {
            int before = KeyOf(usual);
            Referee.Play(usual, move, Hand.Usual);
            for (int hand = 0; hand < Hands.Length; hand++)
                if (!Referee.Play(others[hand], move, Hands[hand]) || KeyOf(others[hand]) != KeyOf(usual))
                    return (before, move);
        }
        return null;
    }

    KnotBoard Copy(KnotBoard board) => (spare.TryPop(out var copy) ? copy : new KnotBoard()).CopyFrom(board);

    static float CostOf(KnotBoard board)
    {
        float cost = board.CountCrossings();
        for (int rope = 0; rope < board.Setup.Ropes; rope++)
            cost += board.IsLive(rope) ? RopeWeight + board.Simulation.Length(rope) * LengthWeight : 0;
        return cost;
    }

    /// <summary>
    /// A hash of where the pins are and how the ropes are linked. Each crossing counts with its sign, so that the
    /// pair that comes and goes when one rope slides over another changes nothing.
    /// </summary>
    public static int KeyOf(KnotBoard board)
    {
        int key = 0;
        for (int end = 0; end < board.NodeOfEnd.Length; end++)
            key = key * 101 + (board.IsLive(end / 2) ? board.NodeOfEnd[end] : -1);
        foreach (var crossing in board.Simulation.Crossings)
        {
            var (upper, lower) = (Direction(crossing.Upper), Direction(crossing.Lower));
            int pair = 1 + crossing.UpperRope * 32 + crossing.LowerRope;
            key += Math.Sign(upper.X * lower.Z - upper.Z * lower.X) * pair * pair * pair * 7919;
        }
        return key;

        Vector3 Direction(float place) =>
            board.Simulation.Position((int)place + 1) - board.Simulation.Position((int)place);
    }
}
