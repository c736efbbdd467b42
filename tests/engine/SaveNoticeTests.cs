/*
 * Starts the game twice on a folder whose save is plain text: the first start must show the loss,
 * the second must not.
 */
namespace LooseEnds.Tests;

public class SaveNoticeTests
{
    [Fact]
    public void The_player_is_told_of_a_damaged_save_once()
    {
        using var data = new TempFolder().With(DiskSaveStore.SaveName, "not a database, whatever it once was");
        TestGame.Run(
            new RunOptions { DataFolder = data.Path },
            game =>
            {
                game.Boot().Wait(10);
                Assert.Contains(Terms.Translate("save_lost"), game.Texts());
                // Tapping the button must also take the notice away, so it cannot be tapped again.
                Assert.False(game.Tap("OnUnderstoodClick").CanTap("OnUnderstoodClick"));
                Prefs.SetInt("played", 1);
            },
            game => Assert.False(game.Boot().Wait(1).CanTap("OnUnderstoodClick"))
        );
    }
}
