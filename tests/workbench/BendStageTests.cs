namespace LooseEnds.Tests;

public class BendStageTests
{
    /// <summary>
    /// The bend stage's pictures: the skins wound and hooked round a pin, every turn up to a hairpin at every radius down
    /// to a sharp corner, and the knots of real boards as they were played.
    /// </summary>
    [Theory]
    [InlineData("RopeBends-1")]
    [InlineData("RopeBends-6")]
    [InlineData("RopeBends-Sweep-1")]
    [InlineData("RopeBends-Sweep-2")]
    [InlineData("RopeBends-7")]
    [InlineData("RopeBends-8")]
    [InlineData("RopeBends-9")]
    [InlineData("RopeBends-10")]
    public void No_bend_draws_a_rope_or_its_shadow_outside_its_width_or_breaks_its_pattern(string screen) =>
        TestGame.Run(game =>
        {
            MarkedMethods
                .With<ScreenAttribute>()
                .Single(marked => marked.Mark.Name == screen)
                .Method.CreateDelegate<Action<GameDriver>>()(game);
            AssertClean(game);
        });

    /// <summary>The same boards in the game itself, played by drags, in a tall window.</summary>
    [Theory]
    [InlineData(2, new[] { 10, 1, 8, 4 })]
    [InlineData(32, new int[0])]
    public void The_bends_of_a_played_board_are_clean_in_a_tall_window(int level, int[] moves) =>
        TestGame.Run(
            new RunOptions { Screen = new(1080, 1920) },
            game =>
            {
                game.StartLevel(level);
                for (var move = 0; move < moves.Length; move += 2)
                    game.Move(moves[move], moves[move + 1]).Wait(2);
                game.Wait(2);
                AssertClean(game);
            }
        );

    static void AssertClean(GameDriver game)
    {
        game.World.BuildDrawList();
        var view = game.World.DrawList.Views[0];
        Assert.NotEmpty(view.Tubes.Outlines(view));
        var faults = BendCheck.Faults(view);
        Assert.True(faults.Count == 0, $"{faults.Count} faults, first: {string.Join("; ", faults.Take(8))}");
    }
}
