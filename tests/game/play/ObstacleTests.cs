/*
 * Plays small hand-built boards through the game driver and checks what a lock, a bomb or a joint
 * does to the ropes that carry it. A test starts its board inside TestGame.Run, moves rope ends
 * from node to node by id, and then reads the board, the scene and the play state. A freed rope
 * leaves the board, so the ropes still listed tell what is holding them.
 */
namespace LooseEnds.Tests;

public class ObstacleTests
{
    [Fact]
    public void A_locked_rope_stays_until_its_key_arrives() =>
        TestGame.Run(game =>
        {
            // Four ropes are laid and ids 0 to 2 are left: the move sends rope 3 away, while rope
            // 2 stays for its lock alone.
            game.StartLevel(Boards.TwoCrosses.Lock(keyOn: 0, lockOn: 2)).Move(4, 23);
            Assert.Equal([0, 1, 2], game.Board.ropeControllers.Select(rope => rope.id));

            // Both ends are taken far from the lock, and still the rope passes through it.
            var (padlock, rope) = (game.Board.lockController!, game.Board.ropeControllers[2].rope);
            game.Move(9, 3).Move(11, 5);
            Assert.Contains(
                Enumerable.Range(0, rope.ParticleCount),
                i => Vector3.Distance(rope.GetRenderPosition(i), padlock.Transform.Position) < 0.1f
            );

            game.Move(1, 18);
            Assert.True(game.Play.winningPhase);
            Assert.Contains("key_unlock", game.Sounds.Select(Path.GetFileName));
        });

    [Fact]
    public void The_second_key_opens_only_the_second_lock() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.TwoCrosses.Lock(keyOn: 2, lockOn: 0).Lock(keyOn: 3, lockOn: 1));
            var first = game.Board.lockController!;
            // The key is turned directly, with no rope moved, so nothing but this call can open a
            // lock.
            game.Board.keyController2!.Unlock();
            game.UntilSettled();

            Assert.Equal([first], game.Board.LockCount());
            Assert.Equal([first], Scenes.FindAll<LockController>());
        });

    [Fact]
    public void A_bomb_counts_the_lifts_of_its_own_rope_and_then_goes_off() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.TwoCrosses.Bomb(rope: 1, lifts: 2));
            var bomb = game.Board.bombControllers![0];
            // An end put back on its own node is still lifted. One of these two lifts belongs to
            // rope 1, so the count goes from 2 to 1.
            game.Move(6, 6).Move(1, 1);
            Assert.Equal("1", bomb.txtCount.Text);

            game.Move(13, 19).UntilLevel().Press(game.PointOf(1));
            Assert.Null(game.Play.neoSelected);
            game.Drop().Wait(0.9);
            Assert.Equal((0, "0"), (game.Play.usedContinue, bomb.txtCount.Text));
            // At 0.9 seconds after the drop clicks are held off for about one more second, and by
            // 1.1 seconds the game has paused.
            Assert.InRange(game.Play.nextClick - Time.Now, 1, 1.1f);

            game.Wait(0.2);
            Assert.Equal((1, true), (game.Play.usedContinue, game.Play.isPause));
        });

    [Fact]
    public void A_bomb_leaves_with_its_rope() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.TwoCrosses.Bomb(rope: 1, lifts: 1)).Move(1, 18).Wait(2);
            Assert.Empty(Scenes.FindAll<BombController>());
            Assert.True(game.Play.TakesInput);
        });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Cutting_one_of_two_joined_ropes_leaves_the_other_on_the_shared_node(int cut, int kept) =>
        TestGame.Run(game =>
        {
            var joined = Boards.Grid(3, 5).Rope(5, 7).Rope(7, 9).Group(0, 1);
            game.StartLevel(joined.Rope(1, 11, layer: 1).Rope(3, 13, layer: 1));
            var (torn, other) = (game.Board.ropeControllers[cut], game.Board.ropeControllers[kept]);
            game.Play.PauseGame(false);
            game.Board.CutARope(torn, torn.rope.SolverIndex(10));
            game.Wait(2);

            // Ropes 0 and 1 run along the middle row, and ropes 2 and 3 cross one of them each.
            // The torn rope goes, and so does the one it was holding.
            Assert.Equal(2, game.Board.ropeControllers.Count);
            Assert.Same(other, game.Board.AllNodes[7].neoController?.ropeController);
            game.Move(7, 2);
            Assert.Equal(19, game.MovesLeft);
        });
}
