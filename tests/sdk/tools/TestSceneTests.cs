/*
 * Drives the SDK's test scene, its tools page, its two consoles and the frame-rate display as a
 * user would. Most tests open the scene and tap controls by name, then compare stored values,
 * events, logs and visible texts. Step or Wait stands where the display needs frames to catch up
 * before the next tap or reading.
 */
using static LooseEnds.Tests.AdsRig;

namespace LooseEnds.Tests;

public class TestSceneTests
{
    [Fact]
    public void Its_buttons_drive_the_ad_layer() =>
        TestGame.Run(game =>
        {
            game.OpenTestScene();
            Assert.Contains("start_game", game.Events);

            game.Tap("watchAdsButton").WatchRewardedAd().Wait(4);
            Assert.Equal(100, Prefs.GetInt("coin"));
            Assert.Contains("100", game.Texts());

            game.Tap("btnShowInterstitial").CloseAd();
            Assert.Contains("Next game", game.Logs);

            game.Tap("btnShowMrec");
            Assert.NotNull(Scenes.Find("AdRectangle"));
            game.Tap("btnHideMrec");
            Assert.Null(Scenes.Find("AdRectangle"));

            // The expected state alternates, so each button has to cause a change and none can
            // pass by doing nothing.
            foreach (
                var (button, shown) in new[]
                {
                    ("btnBannerHide", false),
                    ("btnBannerShow", true),
                    ("noAdsButton", false),
                    ("DisableNoAds", true),
                }
            )
            {
                game.Tap(button).Wait(2);
                // The element that follows the banner must have height exactly while the banner
                // shows.
                Assert.Equal((shown, shown), (Ads.IsBannerShowing(), game.Find<SyncToBanner>()!.Rect.Height > 0));
            }

            game.Tap("FillTestAds").Wait(4);
            Assert.Equal((true, true, false), (Ads.IsBannerShowing(), Ads.IsVideoAdsReady(), Ads.IsMRECReady()));
        });

    [Fact]
    public void Its_tools_read_remote_values_and_edit_the_save() =>
        TestGame.Run(game =>
        {
            // Remote values are set before the scene opens, so that they are there when the kernel
            // fetches them.
            game.Remote("start_level_show_interstitial", 7)
                .Remote("interstitial_time_gap", 45)
                .OpenTestScene()
                .Tap("Tools")
                .Tap("btnLogRemote")
                .Step();
            Assert.Contains("Service:Velto start_level_show_interstitial: 7", game.Logs);
            Assert.Contains("interstitial_time_gap= 45", game.Texts());

            game.Tap("BuyCoins").AnswerStore(buy: true);
            Assert.Equal(100, Prefs.GetInt("coin"));

            VeltoExtenstions.SetTestDeviceAdmob(remove: false);
            // Proves that an id was generated, so the text typed next replaces a value instead of
            // filling an empty one.
            Assert.Matches("^[0-9A-F]{32}$", Prefs.GetString("test_device_id"));
            game.Tap("TestPopup").Step().Type("input", "mine").Tap("Store").Tap("Close");
            Assert.Equal("mine", Prefs.GetString("test_device_id"));
            game.Tap("btnDeleteAllPref");
            Assert.False(Prefs.HasKey("test_device_id"));
        });

    [Fact]
    public void Both_consoles_show_live_lines() =>
        TestGame.Run(game =>
        {
            game.OpenTestScene().Tap("Tools").Tap("OnScreenDebugLog").Tap("Fire a test log").Step();
            Assert.Contains(game.Texts(), line => line.StartsWith("LogEvent: screen_view"));
            game.Tap("Clear").Step();
            Assert.DoesNotContain(game.Texts(), line => line.StartsWith("LogEvent"));

            game.Tap("Close").Step().Tap("OnScreenUiDebugLog").Tap("Clear");
            // Logged after Clear, so the line must reach a console that is already open; its
            // prefix comes from logType.
            UIDebugLog.Log("fresh", logType: LogType.Ads);
            Assert.Contains("Ads: fresh", game.Step().Texts());
        });

    [Fact]
    public void The_tracking_console_keeps_the_newest_lines_and_stays_legible() =>
        TestGame.Run(game =>
        {
            // Without a console, lines are dropped, not kept for one that opens later.
            OnScreenDebugLog.Log("unheard");
            Assert.Empty(OnScreenDebugLog.Events);

            Kernel.AddOnScreenDebugLog();
            Kernel.AddOnScreenDebugLog();
            // Two calls must leave one console, as Single fails on a second.
            var console = Assert.Single(Scenes.FindAll<OnScreenDebugLog>());
            for (var line = 1; line <= 40; line++)
                OnScreenDebugLog.Log($"{line}");
            // Of forty lines the newest 31 remain, 40 down to 10, newest first.
            Assert.Equal(Enumerable.Range(10, 31).Reverse().Select(line => $"{line}\n"), OnScreenDebugLog.Events);

            // More taps than needed, to show that the size stops at 6.
            for (var tap = 0; tap < 8; tap++)
                game.Step().Tap("Size -");
            Assert.Equal(6, console.TextStyle.FontSize);
        });

    [Fact]
    public void The_frame_rate_is_measured_again_after_a_switch_off() =>
        TestGame.Run(game =>
        {
            var overlay = game.Add<ShowFPSMobile>();
            Assert.Contains("FPS: 80", game.Wait(1.1).Texts());
            overlay.SetActive(false);
            overlay.SetActive(true);
            // Thirty frames of 1/25 second last 1.2 seconds. Frames counted before the switch-off
            // must not be mixed in, or the result would lie between 25 and 80.
            for (var frame = 0; frame < 30; frame++)
                game.World.Step(1.0 / 25);
            Assert.Contains("FPS: 25", game.Texts());
        });
}
