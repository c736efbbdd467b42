namespace LooseEnds.Tests;

public class BendStageTests
{
    /// <summary>
    /// The bend stage's pictures: every skin wound and hooked round a pin, every turn up to a hairpin at every radius
    /// down to a sharp corner, and the knots of real boards as they were played.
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
            game.World.BuildDrawList();

            var faults = BendCheck.Faults(game.World.DrawList.Views[0]);
            Assert.True(faults.Count == 0, $"{faults.Count} faults, first: {string.Join("; ", faults.Take(8))}");
        });
}
