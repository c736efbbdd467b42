/*
 * Checks how rope ends are lifted, dragged and dropped on small boards, through to the moves
 * counted and the win. A test runs inside TestGame.Run, which hands it a GameDriver. Its calls
 * chain, and StartLevel comes first because it sets up the board that the node numbers refer to.
 * EndsOf then gives the pair of nodes on which a rope, looked up by index, ends. Tests whose drag
 * must leave no trace share AssertAtRest.
 */
namespace LooseEnds.Tests;

public class DraggingTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_hook_takes_two_moves_at_any_frame_rate(int fps) =>
        TestGame.Run(
            new RunOptions { Fps = fps },
            game =>
            {
                // Rope 0 starts on nodes 0 and 8, so this move gives (7, 8) and leaves 19 of 20
                // moves. Both ropes stay on the board until the second move, which wins.
                game.StartLevel(Boards.Hook).Move(0, 7);
                Assert.Equal((2, 19), (game.Board.ropeControllers.Count, game.MovesLeft));
                Assert.Equal((7, 8), game.EndsOf(0));

                game.Move(10, 1);
                Assert.True(game.Play.winningPhase);
                Assert.Equal(GameDriver.QuietLevel, Prefs.GetInt("LEVEL"));
            }
        );

    [Fact]
    public void An_end_stops_at_the_reach_of_its_rope_which_turns_red() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.TwoCrosses).Lift(8).DragTo(23);
            var rope = game.Board.ropeControllers[0];
            var (anchor, held) = (
                rope.neoControllers[0].Transform.Position.XZ(),
                rope.neoControllers[1].Transform.Position.XZ()
            );
            // XZ drops the height, so the reach of 5.3 is measured flat across the board.
            Assert.Equal(5.3f, Vector2.Distance(anchor, held), 0.01f);
            Assert.Equal(game.Play.ropeLongColor, rope.meshRenderer.Tint);

            game.DragTo(2);
            Assert.Equal(Color.White, rope.meshRenderer.Tint);
            Assert.Equal(game.Board.AllNodes[2].Transform.Position, game.Play.outlineNode.Position);
        });

    [Theory]
    [InlineData(5.8f, true)]
    [InlineData(5.9f, false)]
    public void A_node_a_little_beyond_the_reach_still_takes_the_end(float distance, bool accepted) =>
        TestGame.Run(game =>
        {
            var board = Boards.Grid(3, 5);
            // Five places replace the grid's own. Rope 0 starts at x -3 and node 2 stands exactly
            // the given distance from it: at x 2.8 for 5.8. Rope 1 crosses at x -1.5, which lies
            // between the ends of rope 0 before and after the move, so the two stay tangled and
            // EndsOf(0) can be read in both cases.
            board.nodePos =
            [
                .. new Vector3[]
                {
                    new(-3, 0, 0),
                    new(0, 0, 0),
                    new(distance - 3, 0, 0),
                    new(-1.5f, 0, 2),
                    new(-1.5f, 0, -2),
                }.Select(place => new ObjectPosOnly(place)),
            ];
            game.StartLevel(board.Rope(0, 1).Rope(3, 4, layer: 1)).Move(1, 2);
            Assert.Equal(accepted ? (0, 2) : (0, 1), game.EndsOf(0));
        });

    [Fact]
    public void A_rejected_drop_goes_back_and_costs_no_move() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.TwoCrosses.Marks(plugged: 0, blocked: 2));
            foreach (int node in new[] { 0, 2, 6, 1 })
                game.Move(1, node);
            // The last try lets go at a point offset from node 1 by 1.4. With the loop's four,
            // that makes five drops, and the counter must still read 20.
            game.Lift(1).MovePointer(game.PointOf(1, new Vector2(0, 1.4f))).Drop().UntilSettled();

            Assert.Equal((1, 13), game.EndsOf(1));
            Assert.Equal(20, game.MovesLeft);
            AssertAtRest(game, node: 1);
        });

    [Fact]
    public void A_tap_quicker_than_the_lift_leaves_the_pin_on_its_node() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Cross).Click(game.PointOf(1)).UntilSettled();
            AssertAtRest(game, node: 1);
            Assert.True(game.Move(1, 8).Play.winningPhase);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_end_held_when_play_pauses_or_the_focus_goes_returns_without_a_move(bool byPause) =>
        TestGame.Run(game =>
        {
            // Node 8 is where this end wins the level, so a return mistaken for a drop there would
            // show in the rope count as well as in the moves.
            game.StartLevel(Boards.Cross).Lift(1).DragTo(8);
            if (byPause)
                Kernel.NeedPauseGame!(true);
            else
                game.World.SetFocus(false);
            game.Wait(1);

            AssertAtRest(game, node: 1);
            Assert.Equal((20, 2), (game.MovesLeft, game.Board.ropeControllers.Count));
        });

    [Fact]
    public void A_fixed_pin_lifts_only_once_it_is_freed() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Cross.FixedPin(1)).Move(1, 8);
            Assert.Equal((1, 7), game.EndsOf(1));

            game.Board.AllNodes[1].neoController!.SetStaticNeo(false);
            Assert.True(game.Move(1, 8).Play.winningPhase);
        });

    [Fact]
    public void Joined_ropes_move_together_within_both_reaches_and_finish_together() =>
        TestGame.Run(game =>
        {
            // Ropes 0 and 1 meet on node 8, and rope 2 lies over rope 0 alone.
            game.StartLevel(Boards.Grid(4, 6).Rope(6, 8).Rope(8, 10).Rope(1, 19, layer: 1).Group(0, 1));
            game.Move(8, 14);
            Assert.Equal([(6, 14), (14, 10)], new[] { game.EndsOf(0), game.EndsOf(1) });
            // Nothing lies over rope 1, yet it stays on the board, because rope 0 of its group is
            // still crossed.
            Assert.Equal(3, game.Board.ropeControllers.Count);

            game.Lift(14).DragTo(18);
            // The shared pin pulls both ropes. Rope 1, anchored on node 10, is the one at its
            // limit here, so it stops the drag for the pair.
            var carried = game.Board.ropeControllers[1];
            Assert.Equal(
                5.3f,
                Vector2.Distance(
                    carried.neoControllers[0].Transform.Position.XZ(),
                    carried.neoControllers[1].Transform.Position.XZ()
                ),
                0.01f
            );
            Assert.True(carried.ropeIsRed);

            game.DragTo(14).Drop().UntilSettled().Move(1, 21);
            Assert.True(game.Play.winningPhase);
        });

    [Fact]
    public void A_chain_of_four_ropes_is_held_by_one_crossing() =>
        TestGame.Run(game =>
        {
            // The chain runs round the top, right and bottom; rope 4 lies over its first rope.
            var chain = Boards.Grid(5, 4).Rope(4, 6).Rope(6, 11).Rope(11, 19).Rope(19, 17).Group(0, 1, 2, 3);
            game.StartLevel(chain.Rope(1, 9, layer: 1)).Move(17, 16);
            Assert.Equal(5, game.Board.ropeControllers.Count);

            game.Move(1, 12).Wait(1);
            Assert.True(game.Play.winningPhase);
            Assert.All(game.Board.AllNodes, node => Assert.Null(node.neoController));
        });

    static void AssertAtRest(GameDriver game, int node)
    {
        // The node must hold a pin, or this fails on null. At rest means on the node's neoPos
        // within 0.001, at full scale, with nothing selected, boosters unblocked and both node
        // markers hidden.
        var end = game.Board.AllNodes[node].neoController!;
        Assert.Equal(0, Vector3.Distance(game.Board.AllNodes[node].neoPos.Position, end.Transform.Position), 0.001f);
        Assert.Equal(Vector3.One, end.Transform.LocalScale);
        Assert.Null(game.Play.neoSelected);
        Assert.False(
            Booster.blockBooster || game.Play.fillNode.Owner.ActiveSelf || game.Play.outlineNode.Owner.ActiveSelf
        );
    }
}
