/*
 * Checks where the banner and the rectangle lie on screen and when the rectangle gives way to
 * other content. Each test starts the kernel through StartAds, and most then change the window, a
 * popup or a control and let time pass before reading the layout.
 */
using static LooseEnds.Tests.AdsRig;

namespace LooseEnds.Tests;

public class AdPlacementTests
{
    [Fact]
    public void The_banner_keeps_out_of_the_play_area_at_every_window_shape() =>
        TestGame.Run(game =>
        {
            game.StartAds();
            foreach (var size in (Vector2[])[new(540, 960), new(450, 1050), new(900, 900), new(1920, 1080)])
            {
                game.World.Display.Size = size;
                // The window changes while the game runs, so the layout gets two frames to follow
                // before it is measured.
                game.Step(2);
                // Shrunk a little, so that edges which merely touch do not count as an overlap.
                var banner = Scenes.Find("AdBanner")!.Rect.ScreenBounds.Grow(-0.1f);
                Assert.False(banner.Overlaps(Screen.PlayArea));
                Assert.True(Screen.SafeArea.Contains(banner.Min) && Screen.SafeArea.Contains(banner.Max));
            }
            Ads.HideBanner();
            Assert.Equal(0, Screen.ReservedBottom);
        });

    [Fact]
    public void The_rectangle_steps_aside_for_the_board_and_for_controls() =>
        TestGame.Run(game =>
        {
            game.StartAds();
            Ads.ShowMrecBanner();
            var rectangle = Scenes.Find("AdRectangle")!;
            bool IsShown()
            {
                // The rectangle stays in the scene while hidden, so visibility is read from its
                // opacity, after giving it time to change.
                game.Wait(0.3);
                return rectangle.Get<UiGroup>()!.Alpha > 0;
            }

            Assert.False(IsShown());
            Canvas.Create("Popup").Holding(Kit.Dim()).Owner.Place();
            Assert.True(IsShown());
            // Centred on a corner of the rectangle, so a partial overlap must be enough to hide
            // it.
            var button = game.AddButtonAt(rectangle.Rect.WorldBounds.Max, () => { });
            Assert.False(IsShown());
            button.SetActive(false);
            Assert.True(IsShown());
        });

    [Theory]
    [InlineData(3840, true)]
    [InlineData(1920, false)]
    public void A_lifted_rectangle_is_requested_only_where_it_stays_below_the_middle(int height, bool requested) =>
        TestGame.Run(
            new RunOptions { Screen = new(1080, height) },
            game =>
            {
                // Set before the kernel is placed, so the first request already sees it. The same
                // lift of 200 fits on the tall screen but not on the one half as high.
                game.StartAds(prepare: kernel => kernel.GetInChildren<AdsInstanceMaxLovin>()!.mrecPosY = 200);
                Assert.Equal(requested, Ads.IsMRECReady());
            }
        );
}
