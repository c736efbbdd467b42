/*
 * Checks when ad formats load, retry, appear and vanish, and which ad unit and mediation instance
 * are chosen. Failure switches, stored flags and remote values are mostly set before StartAds,
 * which builds the kernel and waits 3.5 seconds, because they have to be there when loading
 * begins. Network and Ads come from AdsRig and are looked up anew at each use.
 */
using static LooseEnds.Tests.AdsRig;

namespace LooseEnds.Tests;

public class AdLoadingTests
{
    /// <summary>
    /// The delays are whole seconds between failures: three of 8, then doubling up to a ceiling of
    /// 128 for banner and rewarded or 256 for the other two. The last value is repeated to show
    /// that the ceiling holds.
    /// </summary>
    [Theory]
    [InlineData("banner", new[] { 8, 8, 8, 16, 32, 64, 128, 128 })]
    [InlineData("rewarded", new[] { 8, 8, 8, 16, 32, 64, 128, 128 })]
    [InlineData("interstitial", new[] { 8, 8, 8, 16, 32, 64, 128, 256, 256 })]
    [InlineData("app-open", new[] { 8, 8, 8, 16, 32, 64, 128, 256, 256 })]
    public void Failed_loads_are_retried_ever_later(string name, int[] delays) =>
        TestGame.Run(
            new RunOptions { Fps = 20 },
            game =>
            {
                LocalAdFormat format = name switch
                {
                    "banner" => Network.Banner,
                    "rewarded" => Network.Rewarded,
                    "interstitial" => Network.Interstitial,
                    _ => Network.AppOpen,
                };
                List<float> failures = [];
                format.FailsToLoad = true;
                format.LoadFailed += _ => failures.Add(Time.Now);
                // Measuring n delays takes n + 1 failures, hence the strict comparison. The
                // longest series adds up to 776 seconds, which fits the limit of 1000.
                game.StartAds().Until(() => failures.Count > delays.Length, 1000);
                // Pairs each failure with the next one. The cast drops fractions, so a retry that
                // comes one frame of 0.05 seconds late, at 8.05, still counts as 8.
                Assert.Equal(delays, failures.Zip(failures.Skip(1), (earlier, later) => (int)(later - earlier)));
            }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Banner_and_rectangle_follow_the_no_ads_state_with_one_set_of_callbacks(bool vip) =>
        TestGame.Run(game =>
        {
            (AdsManager.NoAds, AdsManager.NoAdsVIP) = (!vip, vip);
            // One no-ads flag is already set, so the first round begins with nothing shown.
            game.StartAds();
            Action enable = vip ? Ads.EnableNoAdsVIP : Ads.EnableNoAds;
            Action disable = vip ? Ads.DisableNoAdsVIP : Ads.DisableNoAds;
            // The banner, the screen space reserved for it and the rectangle have to change
            // together.
            void AssertShown(bool shown) =>
                Assert.Equal(
                    (shown, shown, shown),
                    (Ads.IsBannerShowing(), Screen.ReservedBottom > 0, Ads.IsMRECReady())
                );

            // The second round exposes callbacks that were registered twice: one set logs one load
            // per round, so 1 and then 2, whereas a doubled set would bring the second count to 3.
            for (var round = 1; round <= 2; round++)
            {
                Ads.HideMrecBanner();
                AssertShown(false);
                disable();
                game.Wait(4);
                AssertShown(true);
                Assert.Equal(round, game.Logs.Count(line => line.Contains("pelko Banner loaded")));
                // Restores the hidden state that the next round asserts at its beginning.
                enable();
            }
        });

    [Fact]
    public void The_end_of_a_VIP_period_leaves_bought_no_ads_alone() =>
        TestGame.Run(game =>
        {
            game.StartAds();
            List<bool> updates = [];
            Ads.OnNoAdsUpdate += updates.Add;
            Ads.EnableNoAds();
            Ads.EnableNoAdsVIP();
            Ads.DisableNoAdsVIP();
            game.Wait(4);
            // Three calls may give exactly two updates and neither may be false, since the bought
            // state outlasts the VIP one.
            Assert.Equal([true, true], updates);
            Assert.False(Ads.IsBannerShowing());
        });

    [Fact]
    public void A_rectangle_that_failed_is_asked_for_again() =>
        TestGame.Run(game =>
        {
            Network.Rectangle.FailsToLoad = true;
            game.StartAds();
            Assert.False(Ads.IsMRECReady());
            Network.Rectangle.FailsToLoad = false;
            Ads.CheckShowBanner();
            // The limit of one second ties the success to the CheckShowBanner call instead of some
            // later retry.
            game.Until(Ads.IsMRECReady, 1);
        });

    /// <summary>
    /// Without enabled_pam the "stored" id wins although an override is present; with it the
    /// override is used, or the value by level if that is what the remote object holds.
    /// </summary>
    [Theory]
    [InlineData("", "local-rewarded")]
    [InlineData(""" "max_rewarded_ad_id": "stored", "pam_max_rewarded_id": "override" """, "stored")]
    [InlineData(""" "enabled_pam": true, "pam_max_rewarded_id": "override" """, "override")]
    [InlineData(
        """ "enabled_pam": true, "by_level_condition_max_rewarded_id": {"data":[{"key":0,"value":"by level"}]} """,
        "by level"
    )]
    public void Remote_values_choose_the_unit(string remote, string unitId) =>
        TestGame.Run(game =>
        {
            game.StartAds(remote);
            Assert.Equal(unitId, Ads.Resolve<AdsInstanceMaxLovin>()!.VideoId);
        });

    [Theory]
    [InlineData("max", nameof(AdsInstanceMaxLovin))]
    [InlineData("iron_source", nameof(AdsInstanceIronSource))]
    [InlineData("unknown", nameof(AdsInstanceAdmob))]
    public void The_last_fetched_platform_chooses_the_instance(string platform, string chosen) =>
        TestGame.Run(game =>
        {
            // Written before the start, because the choice follows the platform stored by an
            // earlier fetch.
            Prefs.SetString("remote_value_mediation_platform", platform);
            game.StartAds(prepare: kernel =>
            {
                // The instances sit on the same object as AdsManager. Two more are added and the
                // default mark is removed, so that only the stored platform can decide.
                var carrier = kernel.GetInChildren<AdsManager>()!.Owner;
                carrier.Get<AdsInstanceMaxLovin>()!.isDefault = false;
                carrier.Add<AdsInstanceAdmob>();
                carrier.Add<AdsInstanceIronSource>();
            });
            AdsInstance?[] active =
            [
                Ads.Resolve<AdsInstanceMaxLovin>(),
                Ads.Resolve<AdsInstanceIronSource>(),
                Ads.Resolve<AdsInstanceAdmob>(),
            ];
            // Single fails on none as well as on two, so exactly one instance must resolve.
            Assert.Equal(chosen, active.Single(ads => ads is not null)!.GetType().Name);
            Assert.True(Ads.TrueInitialized);
        });
}
