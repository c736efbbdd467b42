/*
 * Twists two ropes round each other by real pin moves and checks that the crossings survive
 * pulling, copying and turning over, and come undone by the moves that made them. Twisted builds
 * the board and Play repeats HalfTurn on it, insisting that the ropes come to rest after each
 * move, so the tests built on it start from settled ropes. A SweepChecker judges the simulation
 * from the moment it is attached, so its place among the calls decides which motion counts.
 */
namespace LooseEnds.Tests;

/// <summary>Two ropes start side by side, from the nodes 12 and 18 of a 7 by 6 grid to the nodes 14 and 20.</summary>
public class KnotTests
{
    /// <summary>The upper right pin passes over the other rope, and the two pins change places.</summary>
    static readonly Move[] HalfTurn = [new(14, 26), new(20, 14), new(26, 20)];

    /// <summary>
    /// Zero gives the untwisted board. The ends pair up as 12 with 14 and 18 with 20. Node 26 is a
    /// parking place that is empty again after the third move, so the half turn can be repeated.
    /// </summary>
    static KnotBoard Twisted(int halfTurns)
    {
        var board = new KnotBoard(BoardSetup.Plain(BoardGeometry.Grid(7, 6), ropes: 2), [12, 14, 18, 20]);
        for (int turn = 0; turn < halfTurns; turn++)
            Play(board, HalfTurn);
        return board;
    }

    static void Play(KnotBoard board, params IEnumerable<Move> moves)
    {
        foreach (var move in moves)
        {
            Assert.True(board.Carry(move, Hand.Usual));
            Assert.True(board.Settle(steps: 50), $"{move} did not come to rest.");
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    public void A_twist_holds_under_hard_pulling_and_is_undone_half_a_turn_at_a_time(int halfTurns)
    {
        var board = Twisted(halfTurns);
        var checker = new SweepChecker(board.Simulation);
        foreach (int node in board.NodeOfEnd.ToArray())
        {
            board.Lift(node);
            foreach (var (x, z) in new[] { (9, 0), (-9, 9), (0, -9), (0, 9), (-9, -9) })
                board.DragTo(new(x, 0, z), steps: 1);
            board.DragTo(board.PinPoint(node), steps: 4);
            board.Drop(node);
            board.Settle(steps: 50);
        }

        // A round takes away exactly one crossing, and neither rope may count as free before the
        // last. The moves are undone last one first: 20 to 26, 14 to 20, then 26 to 14.
        for (int left = halfTurns; left > 0; left--)
        {
            Assert.Equal((left, 0u), (board.CountCrossings(), board.FreeRopes()));
            Play(board, HalfTurn.Reverse().Select(move => move.Back));
        }
        Assert.Equal((0b11u, 0), (board.FreeRopes(), checker.PassThroughs));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void One_move_undoes_a_plain_crossing_but_never_a_hook(int halfTurns, bool undone)
    {
        // One trial board serves for every candidate move, because CopyFrom puts it back to the
        // start position before each try.
        var (start, trial) = (Twisted(halfTurns), new KnotBoard());
        Assert.Equal(
            undone,
            start
                .LegalMoves()
                .Exists(move => Referee.Play(trial.CopyFrom(start), move, Hand.Usual) && trial.LiveRopes == 0)
        );
    }

    [Fact]
    public void Turning_a_twist_over_keeps_it_and_exchanges_upper_and_lower()
    {
        var board = Twisted(3);
        int[] Uppers() => [.. board.Simulation.Crossings.ToArray().Select(crossing => crossing.UpperRope)];
        var before = Uppers();
        board.TurnOver();
        // The checker is attached after the turn, so it judges the settling and not the turn
        // itself.
        var checker = new SweepChecker(board.Simulation);
        Assert.True(board.Settle(steps: 50));
        // With two ropes, 1 - rope exchanges 0 and 1. The crossings are compared in order, so
        // their sequence must survive the turn as well.
        Assert.Equal(before.Select(rope => 1 - rope), Uppers());
        Assert.Equal(0, checker.PassThroughs);
        // The turn mirrors the columns. Node 12 begins the row 12 to 17, so the end pinned there
        // must now lie at 17.
        Assert.Equal(0, Vector3.Distance(board.PinPoint(17), board.Simulation.Position(0)), 0.001);
    }

    [Fact]
    public void The_same_input_gives_the_same_bits_and_so_does_a_copy()
    {
        static KnotBoard Knot(KnotBoard board, int seed)
        {
            var random = new Random(seed);
            for (int move = 0; move < 10; move++)
                board.Carry(RopeStress.AnyMove(board, random), new Hand(Steps: 2));
            return board;
        }
        static KnotBoard Start() => Knot(RopeStress.LargestBoard(12, new Random(1)), seed: 2);

        // Start runs twice from the same seeds, so a difference in either the replay or the copy
        // would show up here.
        Assert.Equal(Knot(Start(), seed: 3).Shape(), Knot(new KnotBoard().CopyFrom(Start()), seed: 3).Shape());
    }

    [Fact]
    public void A_step_allocates_nothing()
    {
        var board = Twisted(4);
        // Twisted has already carried pins, so what the first calls allocate falls outside the
        // measured span.
        long before = GC.GetAllocatedBytesForCurrentThread();
        board.Carry(HalfTurn[0], Hand.Usual);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Violent_play_passes_no_rope_through_another_and_every_verdict_is_right()
    {
        var result = RopeStress.Run(seed: 7, moves: 100, mostRopes: 16);
        // The number of verdicts is taken from the result itself and is therefore left open; the
        // 100 moves and the four zeros are what is tested.
        Assert.Equal(new StressResult(100, 0, 0, 0, 0, result.Verdicts), result);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_checker_catches_a_solver_without_its_guard(bool guarded)
    {
        // An end that is dragged along the floor ploughs into the other rope, which is stretched to its limit.
        var board = Twisted(0);
        board.Simulation.SetBalls([]);
        board.Simulation.IsGuarded = guarded;
        var checker = new SweepChecker(board.Simulation);
        board.Simulation.Hold(KnotBoard.ParticleOf(1), board.PinPoint(20) + new Vector3(-0.1f, 0, -4));
        board.Step(20);
        // The unguarded case must report at least one pass. Without it, a checker that always
        // counted zero would satisfy the other tests.
        Assert.Equal(guarded, checker.PassThroughs == 0);
    }
}
