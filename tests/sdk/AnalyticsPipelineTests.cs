/*
 * Follows analytics from the call that reports something to the lines written in the journals. The
 * tests post event objects or call a tracker inside TestGame.Run, then compare the text that
 * Events, Lines or UserProperties read back, in places for the analytics and the attribution
 * journal separately. Journals and saved values stay with the test's data, so a second lambda can
 * check what holds across a restart. Event objects posted before the services are ready have to
 * wait, so those tests let game time pass before they look for them.
 */
using LooseEnds.Services;
using static LooseEnds.Tests.SdkRun;

namespace LooseEnds.Tests;

public class AnalyticsPipelineTests
{
    [Fact]
    public void Early_event_objects_are_queued_and_early_direct_events_are_dropped() =>
        TestGame.Run(game =>
        {
            var analytics = AddKernel().fireBase;
            new VeltoLogShowInterstitial().Post();
            new CustomVeltoLog("early", [new("on", true), new("on", 0.5f)])
                .SetExtraParameter(new Velto.LogParameter("extra", 1))
                .Post(logAf: true);
            analytics.LogEvent("direct");
            // After 5.5 seconds the queue is still held, and one second later it has gone out. The
            // two waits bracket the delay, so a change to its length can fail either assertion.
            game.Wait(5.5);
            Assert.Empty(Events("early"));
            game.Wait(1);
            // The analytics line keeps both parameters named "on" and the number 1 as a number.
            // The attribution line below keeps only the first "on" and turns the 1 into the text
            // '1'.
            Assert.Equal(["early on:'true' on:0.5 network_connect_type:'wifi' extra:1"], Events("early"));
            Assert.Equal(["early on:'true' network_connect_type:'wifi' extra:'1'"], Events("early", "attribution"));
            Assert.Equal(1, Prefs.GetInt("count_interstitial_showed"));
            Assert.Contains("Firebase Not ready to log event 0", game.Logs);

            // Once the services are ready a direct event passes, but its boolean is spelt 'True',
            // where an event object writes 'true'.
            analytics.LogEvent("direct", new LogParameter("on", true));
            Assert.Equal(["direct on:'True'"], Events("direct"));
        });

    [Fact]
    public void The_queue_keeps_the_latest_events_when_it_overflows() =>
        TestGame.Run(game =>
        {
            // Ten more than the limit are posted before StartSdk, so queued_0 to queued_9 are the
            // ones given up and queued_10 comes first. The space after that name below keeps
            // queued_100 from matching.
            for (var number = 0; number < VeltoTrackingHelper.QueueLimit + 10; number++)
                new CustomVeltoLog($"queued_{number}", null).Post();
            game.StartSdk().Wait(6);
            Assert.Equal(VeltoTrackingHelper.QueueLimit, Events("queued_").Count);
            Assert.StartsWith("queued_10 ", Events("queued_")[0]);
        });

    [Fact]
    public void Milestones_are_posted_once_per_installation() =>
        TestGame.Run(
            game =>
            {
                // The 2 is listed twice, yet the second interstitial must bring only one
                // show_interstitial_times_0002.
                game.StartSdk("""{"log_interstitial_ads_start_array":"2,2"}""");
                new VeltoLogLevelStart { level = 4, mode = "gallery" }.Post();
                new VeltoLogLevelStart { level = 5 }.Post();
                new VeltoLogShowInterstitial().Post();
            },
            game =>
            {
                game.StartSdk();
                new VeltoLogLevelStart { level = 4 }.Post();
                new VeltoLogShowInterstitial().Post();
                new VeltoLogShowInterstitial().Post();
                // The attribution journal outlasts the restart, so this list covers both runs. The
                // gallery milestone comes from the first; the interstitial count goes from 1 there
                // to 2 here, and the third showing adds nothing.
                Assert.Equal(
                    ["gallery_start_level_0004", "show_interstitial_times_0002"],
                    Events("", "attribution").Select(line => line.Split(' ')[0]).Where(name => name != "LaunchApp")
                );
            }
        );

    [Fact]
    public void Revenue_reaches_both_services_and_even_tiny_sums_add_up() =>
        TestGame.Run(game =>
        {
            game.StartSdk();
            for (var impression = 0; impression < 4; impression++)
                VeltoAnalyticTracker.LogRevenue(
                    AdsPlatform.googleadmob,
                    "",
                    0.00003,
                    "exact",
                    AdTypeLog.banner,
                    "id",
                    "banner",
                    "USD"
                );
            // Four impressions of 0.00003 make 0.00012. If the total were rounded to four decimals
            // at each step it would stay 0, hence the comparison to seven.
            Assert.Equal(0.00012, VeltoAnalyticTracker.sn_ltv_iaa, 7);
            Assert.Single(UserProperties("sn_ltv_iaa"));
            Assert.Empty(Events("ad_impression"));

            VeltoAnalyticTracker.LogRevenue(
                AdsPlatform.applovinmax,
                "com.max.GoogleAdMobAdapter",
                0.5,
                "exact",
                AdTypeLog.rewarded,
                "id",
                "win",
                "USD"
            );
            // The source 'admob' is derived from the adapter's class name, and valuemicros is the
            // value times a million: 0.5 gives 500000.
            Assert.Equal(
                [
                    "ad_impression valuemicros:500000 value:0.5 currency:'USD' precision:'exact' ad_format:'rewarded' fb_instance_id:'id' ad_placement:'win' ad_source:'admob' ad_platform:'applovinmax'",
                ],
                Events("ad_impression")
            );
            // Only the last line is compared, whatever the four small impressions wrote before it.
            // The placement also fills the segment.
            Assert.Equal(
                "admob mediation:3 currency:'USD' revenue:0.5 af_quantity:'1' ad_type:'rewarded' ad_unit:'rewarded' placement:'win' segment:'win'",
                Lines("ad-revenue", "ad_revenue")[^1]
            );
        });

    [Fact]
    public void An_advertisement_is_timed_without_the_time_spent_away() =>
        TestGame.Run(game =>
        {
            var tracker = AdDurationTracker.Instance;
            Assert.Equal(default, tracker.OnAdDismissedFullScreenContent());
            tracker.OnAdShowedFullScreenContent();
            game.Calendar.Advance(2.25);
            tracker.OnUserClickedAd();
            tracker.OnUserLeavesApp();
            game.Calendar.Advance(10.75);
            tracker.OnUserReturnsToApp();
            game.Calendar.Advance(4.25);
            tracker.OnUserClickedAd();
            // The 2.25 and 4.25 seconds on screen make 6.5, given as 6, and both clicks are
            // counted. The 10.75 seconds away are kept apart and given as 10, so fractions are cut
            // off, not rounded.
            Assert.Equal(new(6, 2, 3, 10), tracker.OnAdDismissedFullScreenContent());
        });

    [Fact]
    public void A_campaign_name_chooses_the_first_segment_that_it_mentions() =>
        TestGame.Run(
            game =>
            {
                game.StartSdk("""{"payer_segment":"Whale"}""");
                // Hybrid is chosen although IAA stands earlier in the name, so the position in the
                // text does not decide, nor does the case of the letters. The unknown name after
                // it leaves the choice as it was.
                UserSegment.SetUserSegment("cpi", "us_IAA_HYBRID");
                UserSegment.SetUserSegment("cpi", "unknown");
            },
            _ =>
            {
                AddKernel();
                // Statics are fresh in this run and no segment is set in it, so both values have
                // to come from what the first run saved.
                UserSegment.InitOnStart();
                Assert.Equal(
                    (UserCampaignSegment.Hybrid, UserPaySegment.Whale),
                    (UserSegment.userCampaignSegment, UserSegment.userPaySegment)
                );
            }
        );

    [Fact]
    public void A_journal_is_bounded_and_keeps_its_latest_lines_in_order() =>
        TestGame.Run(_ =>
        {
            var journal = new Journal("small", maxBytes: 1000);
            // Numbers from 100 to 199 have the same width, which keeps the lines equally long. NaN
            // has no JSON number, so it is expected back as text.
            for (var number = 100; number < 200; number++)
                journal.Add("event", $"{number}", new AnalyticsParameter("value", double.NaN));
            // The older file is read first, so that the joined lines run from old to new. How many
            // survive is left open: were it 30, they would have to be 170 to 199 without a gap.
            List<string> latest = [.. Events("", "small.1"), .. Events("", "small")];
            Assert.Equal(
                Enumerable.Range(200 - latest.Count, latest.Count).Select(number => $"{number} value:'NaN'"),
                latest
            );
            Assert.InRange(
                Directory.GetFiles(Device.DataFolder, "small*").Sum(file => new FileInfo(file).Length),
                1000,
                2000
            );
        });

    [Fact]
    public void A_journal_that_cannot_be_written_is_reported_once() =>
        TestGame.Run(game =>
        {
            // A folder where the journal belongs is set aside, unless its older copy's name holds a folder of the
            // player's, which the game does not empty.
            Directory.CreateDirectory(Path.Combine(Device.DataFolder, "analytics.jsonl"));
            Directory.CreateDirectory(Path.Combine(Device.DataFolder, "analytics.1.jsonl", "kept"));
            game.StartSdk();
            // The flush comes before the step, so that the failed write has happened by the time
            // the logs are read.
            game.World.Service<JournalWriter>().Flush();
            Assert.Single(game.Step().Logs, line => line.StartsWith("Analytics lines are being lost"));
        });
}
