/*
 * Brings up ad displays as named workbench screens and holds each for a set wait. Every screen
 * gets its ads manager through Loaded, directly or by running another screen first and waiting
 * longer.
 */
using LooseEnds.Sdk;

namespace LooseEnds.Workbench;

static class AdScreens
{
    [Screen("AdRewarded")]
    static void Rewarded(GameDriver game)
    {
        Loaded(game).ShowVideoAds(null, "screens");
        game.Wait(1.2);
    }

    [Screen("AdRewardedPaid")]
    static void RewardedPaid(GameDriver game)
    {
        // The waits add up, so this ends 3.2 after the ad was requested, against 1.2 for the
        // shorter screen.
        Rewarded(game);
        game.Wait(2);
    }

    [Screen("AdOverlay")]
    static void Overlay(GameDriver game)
    {
        Loaded(game).ShowInterstitial("screens", isOnFocus: false, level: 20);
        game.Wait(1);
    }

    [Screen("AdInterstitial")]
    static void Interstitial(GameDriver game)
    {
        Overlay(game);
        game.Wait(1.5);
    }

    [Screen("AdAppOpen")]
    static void AppOpen(GameDriver game)
    {
        Loaded(game).ShowAppOpenAds(conditionLevel: false);
        game.Wait(0.5);
    }

    [Screen("AdBannerAndRectangle")]
    static void BannerAndRectangle(GameDriver game)
    {
        // Placed before the kernel is built, so the backdrop is already there when the banner is
        // requested.
        Canvas.Create("Backdrop").Holding(Kit.Flat(Tone.Violet.Lip).FillWindow().Blocking()).Owner.Place();
        Loaded(game).ShowMrecBanner();
        game.Wait(0.5);
    }

    static AdsManager Loaded(GameDriver game)
    {
        KernelRecipe.Build().Place();
        var ads = Kernel.Resolve<AdsManager>()!;
        // Holds back every kind of ad, banners included, until video ads report ready.
        game.Until(ads.IsVideoAdsReady).Wait(0.5);
        return ads;
    }
}
