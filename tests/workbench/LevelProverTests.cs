/*
 * Checks LevelProver against real levels and against two levels spoilt on purpose, and checks that
 * a booster leaves a board winnable. The first two tests read the proofs that come back, where a
 * null fault stands for a win; the third plays in a TestGame and solves the board there.
 */
namespace LooseEnds.Tests;

public class LevelProverTests
{
    [Fact]
    public void A_level_of_every_mode_and_obstacle_is_won_in_the_real_game()
    {
        // An obstacle's number doubles as a classic level number: a value of 32 would ask for
        // classic level 32.
        List<LevelId> levels =
        [
            .. Enum.GetValues<Obstacle>().Select(obstacle => new LevelId(GameMode.classic, (int)obstacle)),
            new(GameMode.challenge, 1),
            new(GameMode.circle, 3),
            new(GameMode.gallery, 1),
            new(GameMode.gallery, 2),
        ];
        Assert.Equal(levels.Select(id => new Proof(id, null)), LevelProver.Prove(levels, new RunOptions()));
    }

    [Fact]
    public void A_level_that_its_solution_does_not_fit_or_that_has_a_free_rope_is_reported()
    {
        var levels = LevelSet.Of(GameMode.classic).Read().Take(10).ToList();
        // Solutions are looked up by level number, so the tenth level, renumbered 1, meets moves
        // stored for another board.
        var (misfit, loose) = (levels[9], levels[0]);
        (misfit.level, loose.level) = (1, 2);
        loose.ropeDatas.RemoveAt(1);
        using var content = new TempFolder();
        LevelSet.WriteLines(Path.Combine(content.Path, "Configs", "levelGroup_0.json"), [misfit, loose]);

        var proofs = LevelProver.Prove(
            [new(GameMode.classic, 1), new(GameMode.classic, 2)],
            new RunOptions { Content = content.Path }
        );
        Assert.NotNull(proofs[0].Fault);
        Assert.Equal(Proof.FreeAtStart, proofs[1].Fault);
    }

    [Theory]
    [InlineData(3, BoosterType.Cut)]
    [InlineData(7, BoosterType.Shuffle)]
    public void A_level_stays_winnable_after_the_booster_of_its_tutorial(int level, BoosterType booster) =>
        TestGame.Run(game =>
        {
            Prefs.SetInt($"Tut_{booster}", 1);
            var first = game.StartLevel(level).Board.ropeControllers[0];
            if (booster == BoosterType.Cut)
                game.Board.CutARope(first, first.rope.SolverIndex(7));
            else
                game.Board.Shuffer();
            // The two seconds let the board move on after the booster before it is solved.
            Assert.True(game.Wait(2).Solve().Play.winningPhase);
        });
}
