/*
 * Checks when the sale popups appear, in what order they take turns, and that they pause play and
 * give it back. Most tests set the clock, the level or the stored purchases, and then let a level
 * start, a loss, a visit home or the no-ads button ask for an offer. Sleep moves the clock on for
 * sales that end and for counts that begin again on a new day. Some of these counts are kept in
 * Prefs, where a test can plant or read them.
 */
namespace LooseEnds.Tests;

public class OfferTests
{
    /// <summary>
    /// From this hour to the end of Sunday there are 30 hours, the countdown that the weekend sale
    /// should show.
    /// </summary>
    internal static readonly DateTimeOffset Saturday = new(2026, 2, 7, 18, 0, 0, TimeSpan.Zero);

    static PopupBase Top => GUIManager.instan.GetCurentPopup()!;

    /// <summary>The popups that clicks on the no-ads button open, without "Popup".</summary>
    static string Choices(int level, int clicks) =>
        string.Join(
            ' ',
            Enumerable
                .Range(0, clicks)
                .Select(_ =>
                {
                    // Each popup is dismissed before the next click, so the next one found was
                    // opened by that click. A click that opens nothing gives "-".
                    OfferManager.instan.CreatePopup(level);
                    var opened = GUIManager.instan.GetCurentPopup();
                    string name = opened?.Name["Popup".Length..] ?? "-";
                    opened?.Dismiss();
                    return name;
                })
        );

    /// <summary>
    /// Pairs of rows mark the limits: nothing at level 8 and the starter pack at 9, and for a
    /// player who owns pack 2, nothing at 16 and the ticket offer at 17. The same level 9 on a
    /// Saturday brings the weekend sale instead. A bought value of -1 stands for no purchase.
    /// </summary>
    [Theory]
    [InlineData(8, "2026-03-04", -1, null)]
    [InlineData(9, "2026-03-04", -1, "PopupStarterPack")]
    [InlineData(16, "2026-03-04", 2, null)]
    [InlineData(17, "2026-03-04", 2, "PopupTicketOffer")]
    [InlineData(50, "2026-03-04", -1, "PopupTicketOffer")]
    [InlineData(9, "2026-03-07", -1, "PopupWeekendSale")]
    [InlineData(41, "2024-12-04", -1, "PopupHollyJollyPack")]
    [InlineData(300, "2026-03-07", -1, "PopupKnotBuster")]
    [InlineData(500, "2026-03-04", -1, "PopupViradeziZodiruDiri")]
    [InlineData(500, "2026-03-04", 31, "PopupTicketOffer")]
    public void A_level_opens_the_offer_that_is_due_once_and_play_resumes(
        int level,
        string day,
        int bought,
        string? offer
    ) =>
        TestGame.Run(
            new RunOptions { Now = DateTimeOffset.Parse($"{day}T12:00Z"), Fps = 30 },
            game =>
            {
                Prefs.SetString("PURCHASER_KEY", bought < 0 ? "[]" : $"[{bought}]");
                game.WantsOffers = true;
                game.Remote("show_prebooster", false).StartLevel(Boards.Hook, level: level).Wait(2);
                Assert.Equal(offer, game.Find<OfferPopup>()?.Name);
                if (offer != null)
                {
                    // While the offer is up the game is both paused and busy, and closing it has
                    // to clear the two flags together.
                    Assert.True(game.Play is { isPause: true, busy: true });
                    Top.Tap("Close");
                }
                Assert.True(game.Play is { isPause: false, busy: false });
                // The same level is started again in the same session, and the offer must not come
                // a second time.
                Assert.Null(game.StartLevel(Boards.Hook, level: level).Wait(2).Find<OfferPopup>());
            }
        );

    [Fact]
    public void Every_offer_pauses_play_until_it_is_closed() =>
        TestGame.Run(
            new RunOptions { Now = Saturday, Fps = 30 },
            game =>
            {
                game.StartLevel(Boards.Hook);
                // The welcome pack is sold only for a time, so its sale is started before the loop
                // opens its popup.
                SaleData.StartSalePack(PackId.FirstTimePurchase, 1);
                // The names come from the rows of PackTests, so a pack added there is tried here
                // as well. The filter below leaves out the shop, the daily pass and the popups
                // whose names begin with PopupOutOf.
                var popups = PackTests.Counters().Select(row => (string)row[0]).Distinct().Append("PopupNoAds");
                foreach (
                    string name in popups.Where(name =>
                        name is not ("PopupShop" or "PopupDailyPass") && !name.StartsWith("PopupOutOf")
                    )
                )
                {
                    var popup = game.OpenPopup(name);
                    Assert.True(game.Play.isPause, name);
                    popup.Tap("Close");
                    Assert.False(game.Play.isPause, name);
                }

                // Play is paused beforehand here, so closing an offer must give back the pause it
                // found and not simply resume.
                game.Play.PauseGame(true);
                game.OpenPopup("PopupKnotBuster").Tap("Close");
                game.OpenPopup("PopupNotEnough").Tap("Close");
                Assert.True(game.Play.isPause);
            }
        );

    [Fact]
    public void A_loss_queues_one_offer_for_the_next_level() =>
        TestGame.Run(game =>
        {
            game.WantsOffers = true;
            game.StartLevel(Boards.Hook).Play.Lose("test");
            // The loss itself opens nothing yet. The offer comes up when the next play starts.
            GamePlayManager.instan!.StartPlay(GameMode.classic);
            game.UntilPopup("PopupStarterPack").Tap("PurchaseClick").AnswerStore(buy: true);
            Assert.False(game.Play.isPause);
            // No loss came before this level, so the queue is empty and only the HUD is open.
            Assert.Equal(["PopupGamePlay"], game.StartLevel(Boards.Hook).Wait(2).Popups);

            game.Play.Lose("test");
            GamePlayManager.instan!.StartPlay(GameMode.classic);
            // The starter pack was bought above, so the second loss brings another offer.
            game.UntilPopup("PopupLimitedOffer").Tap("Close");
            Assert.True(game.Play.TakesInput);
        });

    [Fact]
    public void The_no_ads_button_moves_through_its_offers_and_sales() =>
        TestGame.Run(
            game =>
            {
                game.StartStage();
                Assert.Equal("NoAds", Choices(24, 1));
                Assert.Equal("OneTimeOffer OneTimeOffer", Choices(25, 2));
                // From level 40 on, two offers take turns. The first session shows the one-time
                // offer twice at level 25 and once here, which makes the 3 that the second session
                // reads back.
                Assert.Equal("StarterPack OneTimeOffer StarterPack", Choices(40, 3));
                game.Sleep(TimeSpan.FromHours(48));
            },
            game =>
            {
                game.StartStage();
                Assert.Equal(3, OfferManager.instan.showOfferCount[PackId.OneTimeOffer]);
                Assert.Equal("FirstTimePurchase FirstTimePurchase", Choices(1, 2));
                // After 95 hours the welcome sale is over and the plain offer stands in for it.
                // One hour more, 96 in all, and the welcome pack is back.
                game.Sleep(TimeSpan.FromHours(95));
                Assert.Equal("NoAds", Choices(1, 1));
                game.Sleep(TimeSpan.FromHours(1));
                Assert.Equal("FirstTimePurchase", Choices(1, 1));

                GameManager.StartVIP(30);
                Assert.Equal("StarterPack", Choices(1, 1));
                GameManager.inventoryData.AddPackPurchased((int)PackId.StarterPack);
                // Three showings leave the sale unstarted. The fourth, opened directly below so
                // that its text can be read, starts it at 48 hours.
                Assert.Equal("SuperPack SuperPack SuperPack", Choices(1, 3));
                Assert.False(SaleData.CheckPackIsSale(PackId.SuperBundle));
                OfferManager.instan.CreatePopup(1);
                Assert.Contains("48:00:00", game.Step().Texts());
                Top.Dismiss();
                GameManager.inventoryData.AddPackPurchased((int)PackId.SuperBundle_Sale);
                Assert.Equal("-", Choices(1, 1));
            }
        );

    [Fact]
    public void The_weekend_sale_shows_three_times_a_day_and_sells_once_a_weekend() =>
        TestGame.Run(
            new RunOptions { Now = Saturday },
            game =>
            {
                int ShowsAfter(int days)
                {
                    game.Sleep(TimeSpan.FromDays(days));
                    WeekendSale.Load();
                    int shows = 0;
                    // The limit of 9 ends the loop if CanShow never turns false, and the
                    // comparison then fails with a 9.
                    for (; shows < 9 && WeekendSale.CanShow(); shows++)
                        WeekendSale.Show();
                    return shows;
                }

                game.StartStage();
                GUIManager.instan.CreatePopup<PopupWeekendSale>();
                Assert.Contains(game.Step().Texts(), text => text is "30:00:00" or "29:59:59");

                // Four weeks on it is the 7th again, and another weekend.
                Assert.Equal([3, 0, 3], new[] { 0, 0, 28 }.Select(ShowsAfter));
                Assert.Empty(game.Popups);
                WeekendSale.Buy();
                // The purchase is made on a Saturday. The waits lead to Sunday and Wednesday with
                // no shows, to the next Saturday and Sunday with three each, and to Monday with
                // none.
                Assert.Equal([0, 0, 3, 3, 0], new[] { 1, 3, 3, 1, 1 }.Select(ShowsAfter));
                GUIManager.instan.CreatePopup<PopupWeekendSale>();
                // The last wait ended on a Monday, so the popup must not stay open when asked for.
                Assert.Empty(game.Step().Popups);
            }
        );

    [Fact]
    public void The_holiday_pack_keeps_to_its_levels_its_month_and_three_shows_a_day() =>
        TestGame.Run(
            new RunOptions { Now = new(2024, 12, 30, 12, 0, 0, TimeSpan.Zero) },
            game =>
            {
                game.StartStage();
                // With false as the second argument only these two levels of the first 70 bring
                // the pack up. The calls below pass true and a level of 40.
                Assert.Equal(
                    [39, 59],
                    Enumerable.Range(0, 70).Where(level => PopupHollyJollyPack.CanShow(level, false))
                );
                for (int shown = 0; shown < 3; shown++)
                    game.OpenPopup("PopupHollyJollyPack").Dismiss();
                Assert.False(PopupHollyJollyPack.CanShow(40, true));
                game.Sleep(TimeSpan.FromDays(1));
                // The 31st is a new day, so the three shows count afresh. A day later it is
                // January and the pack is gone.
                Assert.True(PopupHollyJollyPack.CanShow(40, true));
                game.Sleep(TimeSpan.FromDays(1));
                Assert.False(PopupHollyJollyPack.CanShow(40, true));
            }
        );

    [Theory]
    [InlineData("PopupHollyJollyPack", "HollyJolly", "2024-12-10")]
    [InlineData("PopupAutumnBlessings", "AutumnBlessings", "2024-10-15")]
    [InlineData("PopupPumpkinDelight", "PumkinDelight", "2024-10-15")]
    public void A_seasonal_pack_keeps_its_counts_under_its_own_stored_keys(string popup, string keys, string day) =>
        TestGame.Run(
            new RunOptions { Now = DateTimeOffset.Parse($"{day}T12:00Z") },
            game =>
            {
                // The check is kept as a function because it is asked twice, before and after the
                // stored counts change.
                Func<bool> canShow = popup switch
                {
                    "PopupHollyJollyPack" => () => PopupHollyJollyPack.CanShow(40, appOpen: true),
                    "PopupAutumnBlessings" => PopupAutumnBlessings.CanShow,
                    _ => PopupPumpkinDelight.CanShow,
                };
                Prefs.SetInt($"{keys}ShowCount", 3);
                game.StartStage();
                Assert.True(canShow());
                // The planted count of 3 has no day beside it, so asking starts a new day and
                // stores its number in the year: 345 for 10 December 2024.
                Assert.Equal(DateTimeOffset.Parse(day).DayOfYear, Prefs.GetInt($"{keys}LastDay"));

                game.OpenPopup(popup).Dismiss();
                // One showing gives 1, so the planted 3 was reset before it was counted. Three
                // purchases then stop the pack, whatever the shows.
                Assert.Equal(1, Prefs.GetInt($"{keys}ShowCount"));
                Prefs.SetInt($"{keys}BuyCount", 3);
                Assert.False(canShow());
            }
        );

    [Fact]
    public void The_home_routine_chains_its_offers_once_and_then_only_announces_races() =>
        TestGame.Run(game =>
        {
            Prefs.SetInt("LEVEL", 20);
            game.StartStage();
            OfferManager.instan.OnGoHome();
            // Closing the first offer is what brings the second, so the order of the taps matters.
            game.UntilPopup("PopupNoAdsJustFun").Tap("Close").UntilPopup("PopupStarterPack").Tap("Close");
            OfferManager.instan.OnGoHome();
            Assert.Empty(game.Wait(2).Popups);

            // The offers are used up by now, so a race that has started is the only thing the next
            // visit home has to show.
            RaceEvent.StartEvent();
            OfferManager.instan.OnGoHome();
            Assert.Equal(["PopupRaceStart"], game.Wait(2).Popups);
        });
}
