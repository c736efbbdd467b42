/*
 * Follows fetched values through a chain of starts: the first start fetches them from the local
 * source, and later ones have to make do with what was kept. `Unanswered` builds such a later
 * start by pointing the source at an address that stalls. The two waits decide which moment a
 * check sees, the fetch still pending or already timed out.
 */
namespace LooseEnds.Tests;

/// <summary>
/// Values that the game reads once, at start, served by the local remote source. A restart whose source never
/// answers shows what is in force before its fetch ends, and once that fetch has timed out.
/// </summary>
public class RemoteValuesAtStartTests
{
    const double BeforeTheTimeOut = 3;
    const double AfterTheTimeOut = 12;
    const string BannerLoaded = "Ads:Velto pelko Banner loaded";

    /// <summary>
    /// The check runs after the wait, once the fetch status has been confirmed. The limit of 10
    /// tells the two waits apart: at 3 seconds the fetch must still be running, at 12 it must have
    /// ended.
    /// </summary>
    static Action<GameDriver> Unanswered(TestServer server, double seconds, Action<GameDriver> check) =>
        game =>
        {
            Settings.Set("remoteValuesUrl", server.Stall());
            game.Boot().Wait(seconds);
            Assert.Equal(seconds < 10, SharedRemoteConfigController.FetchStatus == ConfigFetchStatus.Fetching);
            check(game);
        };

    static void AssertPictureGap(GameDriver game, int seconds)
    {
        var manager = game.Find<EmbroideryManager>()!;
        // Places the last interstitial exactly `seconds` ago. At that age the check must refuse,
        // and one step later it must agree, which pins the gap down from both sides. The log line
        // confirms the figure in use.
        manager.lastShowInters = Dates.Now.AddSeconds(-seconds);
        Assert.False(manager.CheckShowInters());
        game.Step();
        Assert.True(manager.CheckShowInters());
        Assert.Equal(
            $"ravik: gallery time_gap = {seconds}",
            game.Logs.Last(line => line.StartsWith("ravik: gallery time_gap"))
        );
    }

    static bool AskedForAnAppOpenAd(GameDriver game) => game.Logs.Any(line => line.Contains("RequestOpenAppAds"));

    [Fact]
    public void The_picture_interstitial_gap_and_the_closing_interstitials_follow_the_fetch_and_the_next_start()
    {
        using var server = new TestServer();
        // Shared by both starts, so the values kept from the first must act in the second exactly
        // as if they had just arrived, though its fetch is still pending.
        void Fetched(GameDriver game)
        {
            AssertPictureGap(game, 60);
            Assert.True(VeltoSDKHelper.isCloseAds);
        }
        TestGame.Run(
            game =>
            {
                game.Remote("gallery_time_gap", 60).Remote("show_open_ads", true).Boot().Wait(BeforeTheTimeOut);
                Fetched(game);
            },
            Unanswered(server, BeforeTheTimeOut, Fetched)
        );
    }

    [Fact]
    public void An_app_open_ad_is_asked_for_only_from_the_fetched_number_of_launches()
    {
        using var server = new TestServer();
        TestGame.Run(
            game =>
            {
                // With a threshold of 2, the request is expected on the third start, not on the
                // first or second. The later starts wait until the fetch has timed out, so a
                // request that only follows the failed fetch is seen as well.
                game.Remote("min_to_show_app_open_ads", 2).Boot().Wait(BeforeTheTimeOut);
                Assert.False(AskedForAnAppOpenAd(game));
            },
            Unanswered(server, AfterTheTimeOut, game => Assert.False(AskedForAnAppOpenAd(game))),
            Unanswered(server, AfterTheTimeOut, game => Assert.True(AskedForAnAppOpenAd(game)))
        );
    }

    [Fact]
    public void A_banner_made_before_the_values_arrive_is_remade_on_the_fetched_unit() =>
        TestGame.Run(
            game =>
            {
                game.Remote("max_banner_ad_id", "remote-banner").Boot().Wait(BeforeTheTimeOut);
                var banner = ((LocalAdNetwork)Outside.AdMediation).Banner;
                // Only the fetched unit may be ready, so the banner first made on the local unit
                // must have been replaced and not merely joined by a second one.
                Assert.Equal((true, false), (banner.IsReady("remote-banner"), banner.IsReady("local-banner")));
            },
            game =>
            {
                // Empties the source, so the unit name can only come from what the first start
                // kept. The local unit must not be loaded even briefly, which is why the whole log
                // is searched.
                File.Delete(Path.Combine(Device.DataFolder, LocalRemoteValues.FileName));
                game.Boot().Wait(BeforeTheTimeOut);
                Assert.Equal(
                    (true, false),
                    (
                        game.Logs.Contains(BannerLoaded + "remote-banner"),
                        game.Logs.Contains(BannerLoaded + "local-banner")
                    )
                );
            }
        );

    [Fact]
    public void Values_of_an_earlier_start_come_into_force_when_a_slow_fetch_fails_after_the_level_began()
    {
        using var server = new TestServer();
        // The first start only has to fetch and keep the values. The second waits past the
        // time-out, by which time the level is running, so objects that already exist have to show
        // the kept values.
        TestGame.Run(
            game =>
                game.Remote("level_show_knot_buster", 7)
                    .Remote("time_rope_merge", 0.5)
                    .Remote("new_rope_scale", false)
                    .Remote("booster_offer_time_gap", 40)
                    .Boot()
                    .Wait(BeforeTheTimeOut),
            Unanswered(
                server,
                AfterTheTimeOut,
                game =>
                {
                    // The offer controller belongs to the running level, so its `timeGap` shows
                    // whether the values reach an instance and not just the static fields.
                    var offer = game.Find<PopupGamePlay>()!.boosterOfferController!;
                    Assert.Equal(
                        (7, 0.5f, false, 40),
                        (
                            OfferManager.levelShowKnotBuster,
                            RopeController.timeMoveFinish,
                            GameConfig.isNewRopeScale,
                            offer.timeGap
                        )
                    );
                }
            )
        );
    }
}
