/*
 * Checks that boards of every layout are built, framed by the camera and replaced cleanly by the
 * next one. Crossed supplies a small tangle for each layout with the move that solves it, and the
 * other tests use ready-made boards. Several tests end with a winning move, which shows that the
 * board left behind can be played and not just that its objects exist.
 */
namespace LooseEnds.Tests;

public class BoardTests
{
    /// <summary>Two crossed ropes in each layout, and the move that parts them.</summary>
    static (LevelData Board, int Nodes, int From, int To) Crossed(NodeLayout layout)
    {
        var board = Boards.Grid(3, 3);
        switch (layout)
        {
            case NodeLayout.Positions:
                // Five places on a ring, shifted by one unit. Ropes 0–2 and 1–3 cross as chords,
                // and moving end 1 to node 4 puts the second rope on one side of the first.
                board.nodePos = [.. BoardGeometry.Ring(2, 5).Select(place => new ObjectPosOnly(place + Vector3.UnitZ))];
                return (board.Rope(0, 2).Rope(1, 3, layer: 1), 5, 1, 4);
            // Row is 2, yet only 8 nodes are expected, because a ring takes its count from the
            // columns.
            case NodeLayout.Ring:
                (board.gameMode, board.row, board.column) = (GameMode.circle, 2, 8);
                return (board.Rope(0, 4).Rope(2, 6, layer: 1), 8, 2, 7);
            case NodeLayout.Rings:
                // Nodes are numbered through from the outer ring to the inner one, so 12 to 15 are
                // the inner four. The winning move takes an end out to node 10.
                board.multiCircleDatas = [new() { radius = 3.4f, numNode = 12 }, new() { radius = 1.7f, numNode = 4 }];
                return (board.Rope(12, 14).Rope(13, 15, layer: 1), 16, 13, 10);
            default:
                return (Boards.Cross, 9, 1, 8);
        }
    }

    [Fact]
    public void Every_node_layout_can_be_played_one_after_the_other() =>
        TestGame.Run(game =>
        {
            foreach (var layout in Enum.GetValues<NodeLayout>().Reverse())
            {
                var (board, nodes, from, to) = Crossed(layout);
                game.StartLevel(board);
                // Run after each start in the same game, so nodes left from the previous layout
                // would spoil the count.
                Assert.Equal(nodes, Scenes.FindAll<NodeController>().Count);
                Assert.True(game.Move(from, to).Play.winningPhase, $"{layout} was not won");
            }
        });

    [Theory]
    [InlineData(7, 6, 540, 1260)]
    [InlineData(7, 6, 540, 960)]
    [InlineData(3, 6, 1920, 1080)]
    [InlineData(7, 3, 1920, 1080)]
    public void The_board_fills_the_room_between_the_hud_and_the_booster_bar(
        int rows,
        int columns,
        int width,
        int height
    ) =>
        TestGame.Run(
            new RunOptions { Screen = new(width, height) },
            game =>
            {
                game.StartLevel(Boards.Grid(rows, columns).Rope(0, 1));
                var wood = game.Board.board.Extent;
                var (low, high) = (OnCanvas(wood.Min), OnCanvas(wood.Max));
                var half = Screen.PlayArea.Size / Screen.PixelsPerUnit / 2;
                // Room left at the four sides in canvas units, measured from the centre of the
                // screen. The HUD and the booster bar are taken off at the top and bottom.
                float[] gaps =
                [
                    low.X + half.X,
                    half.X - high.X,
                    low.Y + half.Y - PopupGamePlay.BottomHeight,
                    half.Y - PopupGamePlay.TopHeight(GameMode.classic) - high.Y,
                ];
                // Only the tightest side has to be nearly filled, since the board keeps its shape.
                // The small negative bound allows for rounding.
                Assert.InRange(gaps.Min(), -0.5f, 40);

                // The board lies flat, so the Y of its extent becomes the world's Z.
                Vector2 OnCanvas(Vector2 point) =>
                    Screen.ToCanvas(game.Play.cameraMain.WorldToScreenPoint(new(point.X, 0, point.Y)).XY());
            }
        );

    [Theory]
    [InlineData(3, 4, 18.15f)]
    [InlineData(7, 6, 23.95f)]
    public void The_camera_rises_with_the_board(int rows, int columns, float height) =>
        TestGame.Run(game =>
            Assert.Equal(
                height,
                game.StartLevel(Boards.Grid(rows, columns).Rope(0, 1)).Play.cameraMain.Transform.Position.Y,
                0.01f
            )
        );

    /// <summary>
    /// Ten ropes already get fewer iterations than nine, and 14 fewer still. The lowest device gets
    /// the lightest settings even for one rope.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 4, 50, 16)]
    [InlineData(5, 10, 2, 45, 8)]
    [InlineData(5, 14, 2, 45, 4)]
    [InlineData(1, 1, 2, 45, 4)]
    [InlineData(3, 7, 3, 50, 8)]
    public void The_solver_is_tuned_to_the_device_and_the_ropes(
        int device,
        int ropes,
        int subSteps,
        int gravity,
        int iterations
    ) => Assert.Equal(new SolverTuning(subSteps, gravity, iterations), SolverTuning.For(device, ropes));

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    public void A_build_during_a_build_leaves_one_clean_board(float delay) =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Obstacles).Play.StartPlay();
            // The three delays break into the running build at different moments, and the checks
            // below expect the objects of the last board alone.
            game.Wait(delay).StartLevel(Boards.Cross).Wait(1);

            Assert.Equal(2, Scenes.FindAll<RopeController>().Count);
            Assert.Empty(Scenes.FindAll<RopeRider>());
            Assert.Empty(Scenes.FindAll<LockController>());
            Assert.All(game.Board.AllNodes, node => Assert.True(node.IsPlain));
            Assert.Equal(["PopupGamePlay"], GUIManager.instan.popups.Select(popup => popup.Name));
            Assert.True(game.Move(1, 8).Play.winningPhase);
        });

    [Fact]
    public void Nothing_that_was_pending_in_one_level_touches_the_next() =>
        TestGame.Run(game =>
        {
            // The only move is spent, so running out of moves is pending along with the cut and
            // the shuffle when the next level starts.
            game.StartLevel(Boards.Hook, moves: 1).Lift(0).DragTo(1).Drop().Until(() => game.MovesLeft == 0);
            game.Board.CutARope(game.Board.ropeControllers[0], 5);
            game.Play.BoosterShuffle();
            game.Wait(0.4).StartLevel(Boards.Cross).Wait(2);

            Assert.Equal((20, 0, false), (game.MovesLeft, game.Play.usedContinue, game.Play.isPause));
            // A late shuffle or cut would have moved or removed these ends.
            Assert.Equal([(3, 5), (1, 7)], new[] { game.EndsOf(0), game.EndsOf(1) });
            Assert.True(game.Move(1, 8).Play.winningPhase);
        });
}
