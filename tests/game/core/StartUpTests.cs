/*
 * Plays whole starts and visits home, and checks what each may do once, daily or only after a
 * restart. The splash test boots the complete game, while the others start a stage and add a
 * `HomeManager` by hand, because arriving home is what settles expired and daily benefits.
 */
namespace LooseEnds.Tests;

public class StartUpTests
{
    [Fact]
    public void The_splash_runs_its_five_seconds_and_the_welcome_tickets_come_once() =>
        TestGame.Run(
            game =>
            {
                game.Boot().Wait(1.7);
                var splash = game.Find<PopupLoading>()!;
                Assert.Equal("Loading...", splash.localizationParams.Value);
                // 1.7 + 3.2 = 4.9 seconds: the bar is nearly full, but the main scene must not be
                // there yet. Half a second later the change of scenes must be complete.
                game.Wait(3.2);
                Assert.InRange(splash.fill.FillAmount, 0.9f, 1);
                Assert.False(Scenes.IsLoaded(GameScenes.Main));

                game.Wait(0.5);
                Assert.Equal((GameScenes.Main, false), (Scenes.Active.Name, Scenes.IsLoaded(GameScenes.Loading)));
                Assert.Equal((15, 10), (GameManager.instan.levelBeginChallenge, GameManager.instan.challengeInterval));
                Assert.DoesNotContain(game.Logs, line => line.Contains("ShowOpenAds"));
            },
            game =>
            {
                // The first list is cut off and must load as empty, while the readable one beside
                // it keeps its entry.
                game.Remote("levels_start_log", "[150,").Remote("inter_count_log", "[3]");
                // `Until` would be satisfied at once if the loading scene had not appeared yet,
                // hence the second of waiting before it.
                game.Boot().Wait(1).Until(() => !Scenes.IsLoaded(GameScenes.Loading));
                Assert.Contains(game.Logs, line => line.Contains("ShowOpenAds"));
                Assert.Equal(2, GameManager.inventoryData.GetCurrency(Currency.Ticket));
                Assert.Equal((0, 1), (GameManager.levelsStartLog.Count, GameManager.showInterCountLog.Count));
            }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_ends_a_day_without_advertisements_but_not_no_ads_bought_for_good(bool boughtForGood) =>
        TestGame.Run(game =>
        {
            game.StartStage();
            GameManager.StartNoAds24h();
            if (boughtForGood)
                GameManager.inventoryData.CollectPack(
                    new() { iapKey = (int)PackId.NoAdsJustFun, noAds = true },
                    "test",
                    "test"
                );

            // 25 hours outlast the free day. Its key must go in both cases, and only the purchased
            // pack may keep `NoAds` true.
            game.Sleep(TimeSpan.FromHours(25)).Add<HomeManager>();
            game.Step(2);
            Assert.Equal((boughtForGood, false), (AdsManager.NoAds, Prefs.HasKey("NoAds24hTime")));
        });

    [Fact]
    public void A_vip_is_paid_on_the_first_visit_home_of_each_day() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            GameManager.StartVIP(2);
            // Each number of days counts from the visit before, so the visits fall on days 0, 0, 1
            // and 3. The first two share one payment of 3 tickets, and on day 3 the two-day VIP is
            // over.
            foreach (var (daysLater, tickets) in new[] { (0, 3), (0, 3), (1, 6), (2, 6) })
            {
                var home = game.Sleep(TimeSpan.FromDays(daysLater)).Add<HomeManager>();
                game.Wait(0.5);
                home.Owner.Destroy();
                game.Wait(1);
                Assert.Equal(
                    (tickets, "ingame"),
                    (GameManager.inventoryData.GetCurrency(Currency.Ticket), GameManager.Placement())
                );
            }
        });
}
