/*
 * Pins down the names, parameters, order and quoting of posted events. A test starts the SDK,
 * hands an event object to Posted, or posts it and reads it back with Events, and compares the
 * whole line or its ending; texts stand in quotes and numbers do not. Some parameters depend on
 * what was posted before, such as the start count, the last screen or the boosters of a lost
 * attempt, so the order of the posts is part of the test.
 */
using static LooseEnds.Tests.SdkRun;

namespace LooseEnds.Tests;

public class EventCatalogueTests
{
    /// <summary>
    /// An empty mode is left out of cross_pro, while an unset location still goes out as '' in
    /// tutorial_begin. In post_score, level appears first as a text and again as a number, and
    /// neither copy may be merged away.
    /// </summary>
    [Fact]
    public void Optional_and_repeated_parameters_follow_the_wire_format() =>
        TestGame.Run(game =>
        {
            game.StartSdk();
            (BaseVeltoAnalyticLog Log, string Sent)[] cases =
            [
                (new VeltoLogCrossPromotion { mode = "" }, "cross_pro"),
                (
                    new VeltoLogPostScore
                    {
                        level = 3,
                        phase = 0,
                        score = 9,
                    },
                    "post_score level:'3' phase:0 mode:'classic' score:9 level:3 mode:'classic'"
                ),
                (
                    new VeltoLogEndFeature { level = 3, success = true },
                    "level_end_feature level:'3' mode:'classic' level:3 start_count:0 success:'True'"
                ),
                (new VeltoLogTutorialBegin("cut", 2), "tutorial_begin placement:'cut' step:2 location:'' screen:''"),
                (
                    new VeltoLogVideoRewarded { item_id = "x" },
                    "video_rewarded mode:'classic' placement:'' item_id:'x' location:'' screen:''"
                ),
                (
                    new VeltoLogShowRate { open_by = ShowRateOpenBy.auto, action = ShowRateAction.star_5 },
                    "show_rate mode:'classic' open_by:'auto' action:'5_star'"
                ),
                (
                    new VeltoLogAdDuration("m", "f", "s", "v", new(4, 1, 2, null)),
                    "ad_duration ad_source:'s' ad_value:'v' format:'f' ad_duration:4 ad_click_count:1 ad_click:2 medationPlatform:'m'"
                ),
                (new VeltoLogScreenView { screen_name = "shop" }, "screen_view screen_name:'shop'"),
                (
                    new VeltoLogScreenView
                    {
                        screen_name = "inter_ads",
                        screen_class = "c",
                        saveLastScreen = false,
                    },
                    "screen_view screen_name:'inter_ads' screen_class:'c'"
                ),
                (new VeltoLogLastScreenView(), "screen_view screen_name:'shop'"),
            ];
            // The cases run in the order of the array. The inter_ads view has saveLastScreen off
            // and so must not replace shop, which the last case reports again.
            Assert.All(cases, entry => Assert.Equal(entry.Sent, Posted(entry.Log)));
            Assert.Equal(["rwd_count value:'1'"], UserProperties("rwd_count"));
        });

    [Fact]
    public void Only_new_starts_are_counted_and_lifetime_values_go_out_once() =>
        TestGame.Run(
            game =>
            {
                game.StartSdk();
                // Comparing the ending also shows that nothing follows start_count: this challenge
                // start carries no lifetime values, and the classic start after it does.
                Assert.EndsWith(
                    "mode:'challenge' is_first_play:'false' start_count:1",
                    Posted(new VeltoLogLevelStart { level = 10, mode = "challenge" })
                );
                // The count is 2 because the challenge start of level 10 already counted; the two
                // modes share it.
                Assert.Equal(
                    "level_start level:'10' phase:1 mode:'classic' is_first_play:'false' start_count:2 sn_ltv_iaa:0 sn_ltv_iap:0",
                    Posted(new VeltoLogLevelStart { level = 10 })
                );
            },
            game =>
            {
                game.StartSdk();
                // A revive carries on an attempt, so the count stays at the 2 saved by the first
                // run. The line ends there, which shows that the lifetime values are not sent a
                // second time.
                Assert.EndsWith(
                    "start_count:2",
                    Posted(
                        new VeltoLogLevelStart
                        {
                            level = 10,
                            phase = 3,
                            start_level_type = StartLevelType.Revive,
                        }
                    )
                );
                // The user property joins level and phase, 10 and 3, into '10.3', while
                // LevelDisplay gives the level alone.
                Assert.Equal("level value:'10.3'", UserProperties("level")[^1]);
                Assert.Equal(10, Kernel.ParameterValueRetriever.LevelDisplay);
            }
        );

    [Fact]
    public void The_end_after_a_continue_reports_the_boosters_of_the_lost_attempt() =>
        TestGame.Run(game =>
        {
            game.StartSdk();
            Assert.EndsWith(
                "success:'false' is_first_play:'false' lose_cause:'moves'",
                Posted(new VeltoLogLevelEnd { use_booster_count = 2, lose_cause = "moves" })
            );
            // The 2 comes from the lost attempt before; this attempt's own 3 is not what the
            // previous count reports.
            Assert.EndsWith(
                "prev_use_booster_count:2",
                Posted(
                    new VeltoLogLevelEnd
                    {
                        continue_with = "coin",
                        success = true,
                        use_booster_count = 3,
                    }
                )
            );
            // A further continue after the win has no previous count at its end: the 2 has been
            // used up, and the 3 of a won attempt is not carried over.
            Assert.EndsWith(
                "is_first_play:'false'",
                Posted(new VeltoLogLevelEnd { continue_with = "coin", success = true })
            );
        });

    [Theory]
    [InlineData("{}", 0)]
    [InlineData("""{"log_ads_state":true}""", 1)]
    public void Advertisement_states_need_their_remote_switch(string remote, int sent) =>
        TestGame.Run(game =>
        {
            game.StartSdk(remote);
            new VeltoLogAdsState("probe", "probed").Post();
            // The wait gives a queued event time to go out, so that a count of 0 means it was
            // withheld and not merely late. Looking for "probed" leaves other ads_state events out
            // of the count.
            game.Wait(6);
            Assert.Equal(sent, Events("ads_state").Count(line => line.Contains("probed")));
        });

    [Fact]
    public void The_kernel_sends_an_interstitial_to_attribution_with_texts_only() =>
        TestGame.Run(game =>
        {
            game.StartSdk();
            FireBaseController.UserPropertyLevel = 12;
            Kernel.LogInterstitial("win");
            Assert.Equal(["show_interstitial placement:'win' level:12 mode:'classic'"], Events("show_interstitial"));
            // Attribution gets two lines for the one call. The number 12 is not a text, so level
            // is empty in af_ad_view, and show_interstitial goes without parameters. Taking the
            // last two lines skips what the start of the SDK wrote.
            Assert.Equal(
                [
                    "af_ad_view placement:'win' level:'' mode:'classic' af_adrev_ad_type:'show_interstitial'",
                    "show_interstitial",
                ],
                Events("", "attribution")[^2..]
            );
        });
}
