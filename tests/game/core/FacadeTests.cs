/*
 * Checks the static SDK helper that the game calls for remote values, levels, adverts and rewards,
 * together with the country lookup at launch. Tests prepare saved progress or remote values, start
 * the game far enough for the feature, call the helper and then compare its counters with the
 * events recorded by the SDK run. Adverts need time to load, so a test that wants one waits for
 * readiness first, and the test of a missing video leaves that wait out on purpose.
 */
using static LooseEnds.Game.VeltoSDKHelper;
using static LooseEnds.Tests.SdkRun;

namespace LooseEnds.Tests;

public class FacadeTests
{
    static IEnumerable<string> Milestones =>
        Events("", "attribution").Where(name => name.StartsWith("paid_ad_") || name.StartsWith("complete_rwd"));

    /// <summary>
    /// Opens the gates that remote values and play time control, so that only the rules tied to the
    /// placement can still refuse an advert. Progress is saved before the stage starts.
    /// </summary>
    static void StartWithInterstitialsAllowed(GameDriver game, int levelsPassed)
    {
        SaveLevel(levelsPassed);
        game.Remote("start_level_show_interstitial", 0).Remote("interstitial_time_gap", 0).StartStage();
        game.Until(() => Kernel.Resolve<AdsManager>()!.IsInterstitialAdsReady()).Wait(1);
        Kernel.Resolve<AdsManager>()!.ValidTimePlayShowAds = true;
    }

    [Fact]
    public void A_remote_zero_gives_the_default_and_a_huge_number_does_not_wrap() =>
        TestGame.Run(game =>
        {
            game.StartSdk("""{"zero":0,"huge":6000000000,"off":false}""");
            // Six thousand million does not fit an int and is cut to the largest one; wrapping
            // would give 1705032704. A zero number counts as unset, but a false switch is a real
            // value and beats the default.
            Assert.Equal(
                (4, 0.5f, int.MaxValue),
                (GetRemoteInt("zero", 4), GetRemoteFloat("zero", 0.5f), GetRemoteInt("huge", 4))
            );
            Assert.Equal((false, true), (GetRemoteBool("off", true), GetRemoteBool("absent", true)));
        });

    [Fact]
    public void Passing_a_level_reports_the_next_and_does_not_make_a_new_player_an_old_one() =>
        TestGame.Run(game =>
        {
            game.StartSdk();
            Assert.False(IsOldUser());
            LevelUp();
            // GetLevel counts the levels passed, so it is 1 after the first, while the event names
            // the level to be played next, 2.
            Assert.Equal((1, 1, false), (GetLevel(), Kernel.ParameterValueRetriever.LevelDisplay, IsOldUser()));
            Assert.StartsWith("level_up level:'2' ", Assert.Single(Events("level_up")));
        });

    /// <summary>
    /// Winning shows an advert from the fourth passed level on, although the remote start level is
    /// 0. Failing shows one at once, and replaying shows none here.
    /// </summary>
    [Theory]
    [InlineData("win", 3, false)]
    [InlineData("win", 4, true)]
    [InlineData("replay", 0, false)]
    [InlineData("fail", 0, true)]
    public void An_interstitial_passes_its_level_gate_and_its_callback_runs_once(
        string placement,
        int levelsPassed,
        bool shows
    ) =>
        TestGame.Run(game =>
        {
            StartWithInterstitialsAllowed(game, levelsPassed);
            var callbacks = 0;
            Assert.Equal(shows, ShowInterAds("ingame", placement, () => callbacks++));
            if (shows)
                game.CloseAd().Wait(2);
            // A refused advert must have run the callback already, within the call, as no time
            // passes in that case. The wait after closing gives a second call the chance to show
            // itself.
            Assert.Equal((1, shows ? 1 : 0), (callbacks, ShowAdsCount));
            Assert.Equal(shows ? ["paid_ad_impression"] : [], Milestones);
        });

    [Theory]
    [InlineData(5, 2, new[] { "paid_ad_5_impression", "complete_rwd_02" })]
    [InlineData(55, 16, new string[0])]
    public void A_rewarded_video_counts_towards_the_milestones(int impression, int reward, string[] expected) =>
        TestGame.Run(game =>
        {
            // Both counters are set one short, so the video watched next is exactly the impression
            // and the reward under test. With 55 in the log list, the 55th impression reports no
            // milestone.
            game.StartStage().Until(IsRewardAdsReady);
            (ShowAdsCount, ShowRWCount, GameManager.showInterCountLog) = (impression - 1, reward - 1, [55]);
            var paid = 0;
            ShowRewardAds(() => paid++, "shop", "coins", "currency", "coin");
            game.WatchRewardedAd();
            Assert.Equal(1, paid);
            Assert.Equal(expected, Milestones);
        });

    [Fact]
    public void Without_a_video_the_player_is_told_and_nothing_is_paid_or_counted() =>
        TestGame.Run(game =>
        {
            var paid = 0;
            // There is no wait for a loaded video here, which makes the request fail.
            game.StartStage();
            ShowRewardAds(() => paid++, "shop", "coins", "currency", "coin");
            Assert.NotNull(game.Wait(1).Find<PopupNotify>());
            Assert.Equal((0, 0, 0), (paid, ShowAdsCount, ShowRWCount));
        });

    [Fact]
    public void The_country_is_looked_up_until_one_is_known()
    {
        using var server = new TestServer();
        server.Serve("/v1/json/203.0.113.7", """{"country_code":"DE","city":"Bonn"}""");
        var address = server.Address;
        Action<GameDriver> Launch(string echoUrl, string expected) =>
            game =>
            {
                Settings.Set("ipEchoUrl", echoUrl);
                Settings.Set("ipLocationUrl", address);
                game.StartManagers().Wait(1);
                Assert.Equal(expected, GameManager.countryCode);
            };
        var echo = server.Serve("/echo", "203.0.113.7\n");
        // Four launches in a row: no echo address, an answer that is no IP address, a good one,
        // and the same again.
        TestGame.Run(
            Launch("", ""),
            Launch(server.Serve("/hostile", "../../admin"), ""),
            Launch(echo, "DE"),
            Launch(echo, "DE")
        );
        // The unusable answer never becomes part of a location request, and the fourth launch asks
        // nothing because the country is known by then.
        Assert.Equal(["/hostile", "/echo", "/v1/json/203.0.113.7"], server.Requests.Select(request => request.Path));
        // A fresh run no longer knows the country. The server has no location for this address, so
        // the result is the fallback.
        TestGame.Run(Launch(server.Serve("/unknown", "203.0.113.8"), "US"));
    }
}
