/*
 * Tests the rope simulation by rough play and counts where it goes wrong. Run spreads the moves
 * over many boards in parallel, each laid without crossings and then yanked about, so that knots
 * build up from move to move. After each move the game's contact rule and a SweepChecker judge
 * every rope, and their disagreements are counted. The counts of all boards are added into one
 * StressResult.
 */
namespace LooseEnds.Workbench;

/// <summary>What a checker saw of violent play. A verdict is one rope judged after one move.</summary>
readonly record struct StressResult(
    int Moves,
    int PassThroughs,
    int FalseFree,
    int FalseHeld,
    int NonFinite,
    int Verdicts
)
{
    public static StressResult operator +(StressResult a, StressResult b) =>
        new(
            a.Moves + b.Moves,
            a.PassThroughs + b.PassThroughs,
            a.FalseFree + b.FalseFree,
            a.FalseHeld + b.FalseHeld,
            a.NonFinite + b.NonFinite,
            a.Verdicts + b.Verdicts
        );
}

/// <summary>Yanks pins about on boards that get ever more knotted, and never takes a rope off.</summary>
static class RopeStress
{
    public const int MostRopes = 20;
    const int MovesPerBoard = 50;

    // The game's rule for a contact that holds two ropes.
    const float HoldingDistance = 0.055f;
    const float HoldingHeight = 0.15f;

    /// <summary>The game first looks 0.1 s after a pin has landed, and then for three steps.</summary>
    const int StepsToVerdict = 8;

    /// <summary>Every other board has the most ropes; the rest have any number from two.</summary>
    public static StressResult Run(int seed, int moves, int mostRopes, Action<int>? progress = null)
    {
        // Rounds up, so that 120 moves make three boards of 50, 50 and 20 moves.
        var results = new StressResult[(moves + MovesPerBoard - 1) / MovesPerBoard];
        // Boards share no state and each writes only its own slot, so no lock is needed. The
        // progress callback is called from several threads at once.
        Parallel.For(
            0,
            results.Length,
            index =>
            {
                // A generator for each board, seeded by its index, keeps the draws independent of
                // how threads are scheduled.
                var random = new Random(seed * 100_003 + index);
                var board = LargestBoard(index % 2 == 0 ? mostRopes : random.Next(2, mostRopes + 1), random);
                results[index] = Run(board, Math.Min(MovesPerBoard, moves - index * MovesPerBoard), random);
                progress?.Invoke(results[index].Moves);
            }
        );
        return results.Aggregate(default(StressResult), (sum, result) => sum + result);
    }

    public static KnotBoard LargestBoard(int ropes, Random random) =>
        SolvedBoard.Lay(BoardSetup.Plain(BoardGeometry.Grid(rows: 7, columns: ropes > 16 ? 7 : 6), ropes), random)
        ?? throw new UsageException($"{ropes} ropes do not fit on the board.");

    public static StressResult Run(KnotBoard board, int moves, Random random)
    {
        var checker = new SweepChecker(board.Simulation);
        var (falseFree, falseHeld) = (0, 0);
        for (int move = 0; move < moves; move++)
        {
            Yank(board, random);
            board.Step(StepsToVerdict);
            var held = HeldRopes(board.Simulation);
            for (int rope = 0; rope < board.Setup.Ropes; rope++)
            {
                // A rope that crosses but is not held would be freed wrongly, which counts as
                // false free; one held without crossing counts as false held.
                bool crosses = checker.CrossesAnother(rope);
                falseFree += crosses && !held.Contains(rope) ? 1 : 0;
                falseHeld += !crosses && held.Contains(rope) ? 1 : 0;
            }
        }
        // Every rope is judged after every move, so 50 moves with 20 ropes give 1000 verdicts.
        return new(moves, checker.PassThroughs, falseFree, falseHeld, checker.NonFinite, moves * board.Setup.Ropes);
    }

    /// <summary>
    /// Needs a board with at least one legal move; on an empty list the indexing throws.
    /// </summary>
    public static Move AnyMove(KnotBoard board, Random random)
    {
        var legal = board.LegalMoves();
        return legal[random.Next(legal.Count)];
    }

    /// <summary>
    /// Drags the pin to as many as five random points within 9 units of the middle along each axis,
    /// in one to three steps each. The height of 0 in these points has no effect, because DragTo
    /// keeps the height of the lifted pin.
    /// </summary>
    static void Yank(KnotBoard board, Random random)
    {
        const int Jerks = 5;
        const float Far = 9;
        var move = AnyMove(board, random);
        board.Lift(move.From);
        bool holding = true;
        for (int jerk = 0; jerk < Jerks && holding; jerk++)
            holding = board.DragTo(
                new Vector3(random.NextSingle() * 2 - 1, 0, random.NextSingle() * 2 - 1) * Far,
                random.Next(1, 4)
            );
        // Once a rope has been overstretched, the last drag is skipped and the pin goes back to
        // its old node, so the move still counts but changes no node.
        board.Drop(holding && board.DragTo(board.PinPoint(move.To), 1) ? move.To : move.From);
    }

    /// <summary>
    /// Both ropes of a contact are held when it is close enough and one particle lies at least
    /// HoldingHeight above the other; ropes that touch side by side at the same height do not
    /// count.
    /// </summary>
    static HashSet<int> HeldRopes(RopeSimulation simulation)
    {
        List<RopeContact> contacts = [];
        simulation.GetContacts(contacts);
        return
        [
            .. from contact in contacts
            let height = Math.Abs(simulation.Position(contact.ParticleA).Y - simulation.Position(contact.ParticleB).Y)
            where contact.Distance < HoldingDistance && height >= HoldingHeight
            from particle in new[] { contact.ParticleA, contact.ParticleB }
            select RopeSimulation.RopeOf(particle),
        ];
    }
}
