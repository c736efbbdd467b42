/*
 * Plays the game itself with the ad layer running, from boot into a level or a result popup. Where
 * two launches are given, the first only prepares the save and flags that the second one meets.
 */
using static LooseEnds.Tests.AdsRig;

namespace LooseEnds.Tests;

public class AdsInGameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_returning_player_is_in_a_level_within_seven_seconds(bool noAds) =>
        TestGame.Run(
            game =>
            {
                game.Boot().UntilLevel();
                // Set once the level is reached, so it leaves the first boot alone and shapes the
                // next.
                AdsManager.NoAds = noAds;
            },
            game =>
            {
                game.Boot().UntilLevel();
                // Uses real time, which does not depend on Time.Scale.
                Assert.InRange(Time.RealNow, 0, 7);
                Assert.Null(FullScreenAdCard.Current);
                Assert.Equal(!noAds, Ads.IsBannerShowing());
            }
        );

    [Fact]
    public void A_veteran_plays_on_after_the_app_open_ad() =>
        TestGame.Run(
            game =>
            {
                game.Boot().UntilLevel();
                VeltoSDKHelper.SaveLevel(100);
            },
            game =>
            {
                // A time scale of 0 is the sign that the ad has stopped the game; the level may
                // only follow once the ad is closed.
                game.Boot().Until(() => Time.Scale == 0).Wait(2).CloseAd().UntilLevel();
                Assert.Equal(1, Time.Scale);
            }
        );

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1260)]
    [InlineData(1600, 900)]
    public void The_layouts_made_for_the_rectangle_leave_it_room(int width, int height) =>
        TestGame.Run(
            new RunOptions { Screen = new(width, height) },
            game =>
            {
                foreach (var (name, argument) in new (string, object)[] { ("PopupWin", true), ("PopupLose", 1) })
                {
                    game.StartLevel(Boards.Cross).OpenPopup(name, argument);
                    game.Wait(3);
                    // The popup's name is the failure message, as both layouts share this
                    // assertion.
                    Assert.True(game.CanTap("AdRectangle"), name);
                }
            }
        );
}
