/*
 * Tests what Monkey and MonkeyFindings record about a running game: when a level out of reach
 * counts as stuck, and how negative balances and exceptions are reported. Each test brings about
 * the state itself and then reads the findings.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData("a dialog", 0)]
    [InlineData("a cover that never leaves", 1)]
    [InlineData("a board that looks ready but is deaf", 1)]
    public void Only_a_dead_end_counts_as_stuck(string obstacle, int stuck) =>
        TestGame.Run(
            new RunOptions { Fps = 20 },
            game =>
            {
                game.StartLevel(Boards.Hook);
                if (obstacle == "a dialog")
                    game.Tap("SettingClick");
                else if (obstacle == "a cover that never leaves")
                    Canvas.Create("Cover", 2000).Holding(Box().FillWindow().Blocking()).Owner.KeepAcrossScenes();
                else
                    game.World.FrameEnded += () => GamePlayController.instan?.AddNextClick(1);

                var monkey = new Monkey(seed: 1, seconds: 0, TextWriter.Null);
                // FindLevel must succeed exactly when nothing is noted as stuck: the dialog
                // expects (true, 0), the other two cases (false, 1).
                Assert.Equal((stuck == 0, stuck), (monkey.FindLevel(game.Step()), monkey.Findings.Stuck.Count));
            }
        );

    [Fact]
    public void A_debt_and_an_exception_are_reported() =>
        TestGame.Run(game =>
        {
            // The exception is reported to the world, not thrown, so the test runs on and Inspect
            // can find it.
            game.StartManagers().World.Report(new InvalidOperationException("Snapped."));
            GameManager.inventoryData.userCurrencies[Currency.Coin] = -1;
            var findings = new MonkeyFindings();
            findings.Inspect(game);
            Assert.Equal(["Coin"], findings.NegativeBalances);
            Assert.StartsWith("Snapped.", findings.Report().Failure);
        });
}
