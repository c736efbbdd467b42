/*
 * Puts a player without advertisements, or with a day's pass, in front of the packs and checks
 * what is offered, what a purchase adds and what the buttons lead to next. RemoveAds writes the
 * stored purchases before a level or the home screen starts, and the tests then open popups by
 * tapping and answer the store. Holdings from PackTests are compared before and after a purchase.
 * The last two tests read the countdown of the welcome pack against the clock.
 */
namespace LooseEnds.Tests;

/// <summary>What the offers sell a player who has bought the end of advertisements.</summary>
public class AdFreeOfferTests
{
    /// <summary>
    /// Single also fails where the catalogue lists a pack twice or not at all.
    /// </summary>
    static PackData Pack(PackId key) => PackTests.Catalogue.Single(pack => pack.iapKey == (int)key);

    static void RemoveAds(params PackId[] alsoBought)
    {
        Prefs.SetInt("NoAds", 1);
        // NoAdsOnly always heads the list: with no argument this stores [0], and with StarterPack
        // it stores [0,2]. The cast to int works only while PackId is an enum based on int.
        Prefs.SetString("PURCHASER_KEY", $"[{string.Join(',', alsoBought.Prepend(PackId.NoAdsOnly).Cast<int>())}]");
    }

    static PopupGamePlay Hud(GameDriver game) => game.UntilLevel().Find<PopupGamePlay>()!;

    [Theory]
    [InlineData("level start")]
    [InlineData("level's offer button")]
    [InlineData("home shortcut")]
    public void The_starter_pack_sells_an_ad_free_player_the_shops_variant(string route) =>
        TestGame.Run(game =>
        {
            RemoveAds();
            switch (route)
            {
                case "level start":
                    game.WantsOffers = true;
                    // The offer of moves is switched off, so that the starter pack is what the
                    // level start brings up.
                    game.Remote("show_prebooster", false).StartLevel(Boards.Hook, level: 13);
                    break;
                case "level's offer button":
                    game.Tap(Hud(game.StartLevel(Boards.Hook, level: 13)).starterBtn!);
                    break;
                default:
                    game.StartHome().Wait(1).Tap("PopupStarterPack");
                    break;
            }
            var popup = game.UntilPopup("PopupStarterPack");
            // The starter pack shows this word to a player who can still see advertisements, as
            // the next test checks. Here that part is already owned.
            Assert.DoesNotContain("Forever", game.Texts());

            // The expected holdings are worked out before the purchase, since they add the pack to
            // what the player has at this moment.
            string expected = PackTests.Holdings(Pack(PackId.StarterPack_2));
            popup.Tap("PurchaseClick").AnswerStore(buy: true);
            Assert.Equal(expected, PackTests.Holdings());
            // The shop's variant is sold, yet the purchase is stored as 2, the number of the
            // ordinary StarterPack.
            Assert.Equal([0, 2], GameManager.inventoryData.packPurchased);
            if (route == "home shortcut")
                Assert.True(game.Step().CanTap("PopupSpecialPack") && !game.CanTap("PopupStarterPack"));
        });

    [Fact]
    public void A_day_without_ads_leaves_no_ads_for_good_on_offer_and_in_the_starter_pack() =>
        TestGame.Run(game =>
        {
            game.StartHome().Wait(1).Tap("PopupNoAds24h");
            game.UntilPopup("PopupNoAds24h").Tap("PurchaseClick").AnswerStore(buy: true).Wait(1);
            Assert.True(VeltoSDKHelper.IsNoads());
            // The day's pass stops advertisements for now, but the lasting version must still be
            // for sale.
            Assert.True(game.CanTap("PopupNoAds"));

            game.OpenPopup("PopupStarterPack");
            Assert.Contains("Forever", game.Step().Texts());
            game.Tap("PurchaseClick").AnswerStore(buy: true);
            // The starter pack brings the lasting end of advertisements with it, recorded as a
            // purchase of NoAdsOnly.
            Assert.Contains((int)PackId.NoAdsOnly, GameManager.inventoryData.packPurchased!);

            game.Sleep(TimeSpan.FromHours(25));
            // After 25 hours the day's pass has run out. What still holds advertisements back is
            // the lasting purchase.
            GameManager.CheckNoAds24h();
            Assert.True(VeltoSDKHelper.IsNoads());
        });

    [Fact]
    public void The_offer_button_of_an_ad_free_player_leads_on_to_the_super_bundle_and_its_sale() =>
        TestGame.Run(game =>
        {
            RemoveAds(PackId.StarterPack);
            var hud = Hud(game.StartLevel(Boards.Hook, level: 30));
            // Three openings show the pack at its usual price, and the fourth, below, starts the
            // sale.
            for (int opening = 1; opening <= 3; opening++)
            {
                game.Tap(hud.starterBtn!).UntilPopup("PopupSuperPack").Tap("Close");
                Assert.False(SaleData.CheckPackIsSale(PackId.SuperBundle));
            }

            var sale = game.Tap(hud.starterBtn!).UntilPopup("PopupSuperPack");
            Assert.True(SaleData.CheckPackIsSale(PackId.SuperBundle));
            // The sale runs for 48 hours, and a second may pass before the text is read.
            Assert.Contains(((PopupSuperPack)sale).txtTimeCountdown.Value, new[] { "48:00:00", "47:59:59" });
            string expected = PackTests.Holdings(Pack(PackId.SuperBundle_Sale));
            sale.Tap("PurchaseClick").AnswerStore(buy: true);
            Assert.Equal(expected, PackTests.Holdings());
            Assert.Equal([0, 2, 3], GameManager.inventoryData.packPurchased);

            // Nothing is left for the button to offer, so it goes rather than open nothing.
            Assert.False(game.Step().CanTap(hud.starterBtn!.Name));
            Assert.True(game.Play.TakesInput);
        });

    [Fact]
    public void The_welcome_pack_counts_down_in_two_digits() =>
        TestGame.Run(game =>
        {
            var hud = Hud(game.StartLevel(Boards.Hook, level: 30));
            SaleData.StartSalePack(PackId.FirstTimePurchase, 24);
            // 24 hours less 54 minutes and 51 seconds is 23:05:09, which leaves both minutes and
            // seconds with one digit to pad.
            game.Sleep(new TimeSpan(0, 54, 51)).Tap(hud.noAdsBtn!).Step();
            var welcome = game.Find<PopupFirstTimePurchase>()!;
            Assert.Equal("23:05:09", welcome.txtTimeCountdown.Value);
        });

    [Fact]
    public void The_welcome_pack_shows_the_whole_seconds_left_however_the_frames_come() =>
        TestGame.Run(game =>
        {
            var hud = Hud(game.StartLevel(Boards.Hook, level: 30));
            SaleData.StartSalePack(PackId.FirstTimePurchase, 24);
            long end = SaleData.GetTimeExp(PackId.FirstTimePurchase);
            var countdown = game.Tap(hud.noAdsBtn!).Until<PopupFirstTimePurchase>().txtTimeCountdown;

            var wrong = new List<string>();
            // The argument is not used, but passing it moves the game on before the clock is read
            // here. With 86399 seconds left, the expected text is 23:59:59.
            void Look(GameDriver _)
            {
                long left = end - Dates.UnixSeconds;
                string expected = $"{left / 3600:D2}:{left / 60 % 60:D2}:{left % 60:D2}";
                if (countdown.Value != expected)
                    wrong.Add($"{countdown.Value} for {expected}");
            }
            for (int frame = 0; frame < 240; frame++)
                Look(game.Step());
            // Frames longer than game time may take, as on a slow machine, and a while minimised.
            for (int frame = 0; frame < 20; frame++)
                Look(game.Sleep(TimeSpan.FromSeconds(0.35)));
            Look(game.LeaveFor(TimeSpan.FromMinutes(2)));

            // Mismatches are gathered and reported together, so a failure lists the texts that
            // were wrong and not just the first.
            Assert.Empty(wrong);
        });
}
