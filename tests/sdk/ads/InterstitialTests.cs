/*
 * Checks when an interstitial may be shown and what happens around it: the caller's action, the
 * gap to the next ad, the return from the background, the first-play countdown and the report on
 * missing ads. AskInterstitial returns whether the request was accepted; a refused request runs
 * its action at once, an accepted one later. Remote values are JSON members without braces, which
 * StartAds wraps into an object.
 */
using static LooseEnds.Tests.AdsRig;

namespace LooseEnds.Tests;

public class InterstitialTests
{
    /// <summary>
    /// Ends in a comma so that more members can follow. Used alone it leaves a trailing comma,
    /// which the reader of the remote values has to accept.
    /// </summary>
    const string NoGap = """ "interstitial_time_gap": 0, """;
    const string FocusAds = NoGap + """ "turn_off_focus_ads": false, "start_level_show_interstitial": 0, """;

    /// <summary>
    /// Each course switches on one condition by its name, and accepted is the expected answer to
    /// the request.
    /// </summary>
    [Theory]
    [InlineData("closed", true)]
    [InlineData("closed after the time-out", true)]
    [InlineData("closed without the overlay", true)]
    [InlineData("fails to display", true)]
    [InlineData("asked twice", true)]
    [InlineData("no fill", false)]
    [InlineData("no-ads", false)]
    [InlineData("VIP", false)]
    [InlineData("ignored", false)]
    [InlineData("first-play countdown", false)]
    [InlineData("leaving", false)]
    [InlineData("rewarded open", false)]
    public void The_action_runs_exactly_once(string course, bool accepted) =>
        TestGame.Run(game =>
        {
            Network.Interstitial.FailsToLoad = course == "no fill";
            Network.Interstitial.FailsToDisplay = course == "fails to display";
            AdsManager.NoAds = course == "no-ads";
            AdsManager.NoAdsVIP = course == "VIP";
            AdsManager.AppLeaving = course == "leaving" ? 10 : 0;
            Prefs.SetInt("count_down_to_first_time_show_ads", course == "first-play countdown" ? 60 : 0);
            // Holds "lose" and "Win", while the accepted courses ask with "win", so the comparison
            // must respect case.
            game.StartAds(""" "ignore_inter_by_log_name": "lose,Win" """);
            if (course == "closed without the overlay")
                LoadingTransition.Instance!.Owner.Destroy();
            if (course == "rewarded open")
                Ads.ShowVideoAds(null, "test");

            var (runs, secondRuns) = (0, 0);
            Assert.Equal(accepted, AskInterstitial(() => runs++, placement: course == "ignored" ? "lose" : "win"));
            if (course == "asked twice")
                Assert.False(AskInterstitial(() => secondRuns++));
            // A refused request has already run its action when the call returns; an accepted one
            // has not.
            Assert.Equal(accepted ? 0 : 1, runs);

            // Three seconds end before the time-out and eight after it.
            game.Wait(course == "closed after the time-out" ? 8 : 3);
            // The action has not run yet only where the ad is open within its time-out. After the
            // time-out, a failed display or a refusal, it already has.
            Assert.Equal(course is "closed" or "closed without the overlay" or "asked twice" ? 0 : 1, runs);
            if (accepted && course != "fails to display")
                game.CloseAd();
            // Closing runs the action if nothing has, but must not repeat it when the time-out
            // came first.
            Assert.Equal(1, runs);

            // Long enough for the time-out of an ad that was closed early to fall due, which would
            // show as a second run.
            game.Wait(10);
            Assert.Equal((1, course == "asked twice" ? 1 : 0, 1f), (runs, secondRuns, Time.Scale));
            // Accepts null as well as false, because one course destroys the overlay.
            Assert.NotEqual(true, LoadingTransition.Instance?.isShowing);
        });

    [Fact]
    public void The_time_out_of_one_interstitial_does_not_end_the_next() =>
        TestGame.Run(game =>
        {
            game.StartAds(NoGap);
            AskInterstitial();
            game.CloseAd().Wait(1);
            var runs = 0;
            Assert.True(AskInterstitial(() => runs++));
            // The first ad's time-out would fall due while the second is open. If closing had not
            // ended it, the second action would run too early.
            game.Wait(5);
            Assert.Equal(0, runs);
            game.CloseAd();
            Assert.Equal((1, 2), (runs, Prefs.GetInt("VELTO_INTER_COUNT")));
        });

    /// <summary>
    /// The last number is the expected gap in seconds, 180 without remote values. In a table by
    /// level the highest key not above the level counts: at level 20, key 20 gives 30 and key 21 is
    /// passed over. The last two rows share their remote values but get 15 or 40, depending on
    /// isOnFocus.
    /// </summary>
    [Theory]
    [InlineData("", false, 180)]
    [InlineData(""" "by_level_condition_inter_common_time_gap": {"data":[{"key":1,"value":20}]} """, false, 20)]
    [InlineData(
        """ "by_level_condition_interstitial_time_gap": {"data":[{"key":1,"value":9},{"key":20,"value":30},{"key":21,"value":9}]} """,
        false,
        30
    )]
    [InlineData(
        NoGap
            + """ "by_level_condition_ads_ingame_time_gap": {"data":[{"key":1,"value":15}]}, "ads_on_focus_time_gap": 40 """,
        false,
        15
    )]
    [InlineData(
        NoGap
            + """ "by_level_condition_ads_ingame_time_gap": {"data":[{"key":1,"value":15}]}, "ads_on_focus_time_gap": 40 """,
        true,
        40
    )]
    public void Interstitials_keep_their_distance(string remote, bool isOnFocus, int gap) =>
        TestGame.Run(game =>
        {
            game.StartAds(remote);
            Assert.True(Ads.ShowInterstitial("test", isOnFocus, level: 20));
            game.Until(() => FullScreenAdCard.Current is not null);
            // The gap counts from the moment the ad appears, not from the request.
            var shownAt = Time.Now;
            game.CloseAd().Until(() => Ads.IsInterstitialAdsValid(20, true, isOnFocus) is not null, gap + 1);
            Assert.InRange(Time.Now - shownAt, gap - 0.02, gap + 0.02);
        });

    /// <summary>
    /// The remote start level moves the limit from 12 to 30 for ads on focus only; others keep 12.
    /// </summary>
    [Theory]
    [InlineData("", false, 12)]
    [InlineData("", true, 12)]
    [InlineData(""" "level_start_show_on_focus_ads": 30 """, true, 30)]
    [InlineData(""" "level_start_show_on_focus_ads": 30 """, false, 12)]
    public void Early_levels_are_spared(string remote, bool isOnFocus, int firstLevel) =>
        TestGame.Run(game =>
        {
            game.StartAds(remote);
            Assert.Null(Ads.IsInterstitialAdsValid(firstLevel - 1, true, isOnFocus));
            Assert.NotNull(Ads.IsInterstitialAdsValid(firstLevel, true, isOnFocus));
            // With conditionLevel off, even level 1 passes, so the refusal above is due to the
            // level alone.
            Assert.NotNull(Ads.IsInterstitialAdsValid(1, conditionLevel: false, isOnFocus));
        });

    /// <summary>
    /// With focus ads on, 8 seconds away is too short and 2000 too long for an ad, while 15 brings
    /// one. If the dispose limit is 14, the same 15 seconds lead to a request for new ads instead.
    /// </summary>
    [Theory]
    [InlineData("", 15, "nothing")]
    [InlineData(FocusAds, 8, "nothing")]
    [InlineData(FocusAds, 15, "INTER")]
    [InlineData(FocusAds, 2000, "nothing")]
    [InlineData(FocusAds + """ "use_open_ads_as_interstitial": true """, 15, "APPOPEN")]
    [InlineData(FocusAds + """ "seconds_to_dispose_ads": 14 """, 15, "RequestNewAds")]
    public void Coming_back_is_met_by_the_length_of_the_absence(string remote, int seconds, string expected) =>
        TestGame.Run(game =>
        {
            game.StartAds(remote);
            var met = game.Events;
            // Displayed formats join the list of logged events, so one query covers both.
            Network.Interstitial.Displayed += ad => met.Add(ad.AdFormat);
            Network.AppOpen.Displayed += ad => met.Add(ad.AdFormat);
            game.World.SetFocus(false);
            game.Sleep(TimeSpan.FromSeconds(seconds)).World.SetFocus(true);
            game.Wait(2);
            // SingleOrDefault throws on two matches, so an ad and a new request may not both
            // occur.
            Assert.Equal(
                expected,
                met.SingleOrDefault(name => name is "INTER" or "APPOPEN" or "RequestNewAds", "nothing")
            );
        });

    [Fact]
    public void The_first_play_countdown_resumes_after_a_restart() =>
        TestGame.Run(
            game =>
            {
                game.StartAds(prepare: kernel => kernel.GetInChildren<AdsManager>()!.countDownFirstTime = 12);
                game.Wait(3);
                // After 3.5 + 3 seconds only five of the twelve are counted, as the countdown
                // starts a little after the kernel.
                Assert.Equal(7, Prefs.GetInt("count_down_to_first_time_show_ads"));
            },
            game =>
            {
                // Resumes from the stored 7 without setting a length: still refused after 7.5
                // seconds, accepted after 8.5.
                game.StartAds().Wait(4);
                Assert.False(AskInterstitial());
                game.Wait(1);
                Assert.True(AskInterstitial());
            }
        );

    [Fact]
    public void A_lack_of_fill_is_reported_once_a_minute() =>
        TestGame.Run(game =>
        {
            Network.Interstitial.FailsToLoad = true;
            game.StartAds();
            var events = game.Events;
            for (var second = 0; second < 150; second += 10)
            {
                AskInterstitial();
                game.Wait(10);
            }
            // Fifteen requests span 140 seconds. Reports at 0, 60 and 120 would make three, so two
            // means that the first request goes unreported.
            Assert.Equal(2, events.Count(name => name == "show_interstitial_fail_no_ads"));
        });
}
