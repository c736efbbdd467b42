/*
 * Checks that the shuffle booster turns a board over without spoiling it. Real levels are run
 * through it twice while a SweepChecker watches the solver, first up to the flip and then from
 * there to the end of the shuffle. Two hand-built boards then check which rope ends on top and
 * whether locks, bombs and blocked nodes come through. The helpers at the bottom hold the shared
 * checks on rope paths, pieces and ends.
 */
namespace LooseEnds.Tests;

public class ShuffleTests
{
    [Theory]
    [InlineData(GameMode.classic, 20)]
    [InlineData(GameMode.classic, 200)]
    [InlineData(GameMode.challenge, 100)]
    [InlineData(GameMode.circle, 20)]
    public void Shuffles_of_knotted_boards_pass_no_rope_through_another_and_leave_no_end_off_a_node(
        GameMode mode,
        int first
    ) =>
        TestGame.Run(game =>
        {
            // The checker knows only ropes that are not joined.
            var boards = LevelsFrom(first, mode)
                .Where(board => board.ropeGroups is not { Count: > 0 })
                .Take(25)
                .ToList();
            // Without this count, levels that failed to load would shorten the list and the test
            // would pass on fewer boards.
            Assert.Equal(25, boards.Count);
            foreach (var board in boards)
            {
                game.StartLevel(board.Clone());
                for (int turn = 0; turn < 2; turn++)
                {
                    // Edge on, the solver turns the knot over in one rigid jump, which the checker must not read as a path.
                    float side = game.Board.rotTrans.Up.Y;
                    Assert.True(game.Play.BoosterShuffle());
                    // The product turns negative on a flip from either side: from Up.Y at 1 it
                    // waits for a value below 0, and on the second turn the other way round. The
                    // next call makes a new checker, which starts from the turned board.
                    AssertNoPassThroughUntil(game, () => game.Board.rotTrans.Up.Y * side < 0);
                    AssertNoPassThroughUntil(game, () => !game.Board.isShuffle);
                    AssertEveryEndStandsOnItsOwnNode(game);
                }
            }
        });

    [Fact]
    public void A_shuffle_brings_the_lower_rope_on_top() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Cross);
            Assert.True(game.Play.BoosterShuffle());
            // A shuffle asked for while one is running is refused.
            Assert.False(game.Play.BoosterShuffle());
            game.UntilLevel();

            Assert.Equal((5, 3), game.EndsOf(0));
            var heights = game.Board.ropeControllers.ConvertAll(rope => rope.rope.GetRenderPosition(16).Y);
            Assert.True(heights[0] > heights[1] + 0.2f);
            // Unturned, this cross is won by taking an end from 1 to 8. Now rope 0 lies on top,
            // and its own end on 3 is the one to move.
            Assert.True(game.Move(3, 8).Play.winningPhase);
        });

    [Fact]
    public void Obstacles_stay_on_their_ropes_and_marked_nodes_make_way() =>
        TestGame.Run(game =>
        {
            // Rope 1 would come down on the blocked node, were the nodes to stay where they are.
            game.StartLevel(
                Boards
                    .Grid(4, 6)
                    .Rope(6, 8)
                    .Rope(1, 13, layer: 1)
                    .Rope(9, 11)
                    .Lock(keyOn: 0, lockOn: 2)
                    .Bomb(1, 5)
                    .Marks(blocked: 4)
            );
            // The board has six columns, so turning it over would mirror node 1, in the second
            // column, to node 4, the blocked one.
            game.Play.BoosterShuffle();
            game.UntilLevel();

            AssertEveryEndStandsOnItsOwnNode(game);
            var (board, ropes) = (game.Board, game.Board.ropeControllers);
            Assert.Equal(3, ropes.Count);
            AssertOn(ropes[0], board.keyController!);
            AssertOn(ropes[1], board.bombControllers![0]);
            AssertOn(ropes[2], board.lockController!);
            // As laid out, rope 0 from 6 to 8 crosses rope 1 from 1 to 13, and from 2 to 8 it does
            // not. Its key then opens the lock on rope 2.
            Assert.True(game.Move(6, 2).Play.winningPhase);
        });

    /// <summary>
    /// Levels are loaded one by one as the caller asks for them, and numbers that give no level are
    /// dropped by OfType.
    /// </summary>
    static IEnumerable<LevelData> LevelsFrom(int first, GameMode mode) =>
        Enumerable
            .Range(first, 200)
            .Select(level =>
                mode == GameMode.challenge
                    ? ConfigsManager.GetChallengeLevelData(level)
                    : ConfigsManager.GetLevelData(level, mode)
            )
            .OfType<LevelData>();

    static void AssertNoPassThroughUntil(GameDriver game, Func<bool> condition)
    {
        // Reading a position brings the solver up to date with its root.
        game.Board.solver.GetPosition(0);
        var checker = new SweepChecker(game.Board.solver.Simulation);
        game.Until(condition);
        Assert.Equal((0, 0), (checker.PassThroughs, checker.NonFinite));
    }

    /// <summary>
    /// One particle close to the piece is enough, and height is left out of the distance.
    /// </summary>
    static void AssertOn(RopeController rope, Component piece) =>
        Assert.Contains(
            Enumerable.Range(0, rope.rope.ParticleCount),
            particle =>
                Vector2.Distance(rope.rope.GetRenderPosition(particle).XZ(), piece.Transform.Position.XZ()) < 0.2f
        );

    /// <summary>
    /// The link is checked both ways. Two ends that claimed one node would fail, as the node can
    /// name only one of them.
    /// </summary>
    static void AssertEveryEndStandsOnItsOwnNode(GameDriver game) =>
        Assert.All(
            game.Board.Ends,
            end =>
            {
                Assert.True(end.baseNeo is { IsPlain: true } node && node.neoController == end);
                Assert.Equal(0, Vector3.Distance(end.baseNeo.neoPos.Position, end.Transform.Position), 0.001f);
            }
        );
}
