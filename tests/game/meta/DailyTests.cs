/*
 * Drives everything that turns over with the calendar: daily rewards and their pass, free tickets,
 * and the leaderboard. The reward tests go through the real popups, with `OpenCalendar` needed
 * before `Claim` can find a cell, and `Claim` closing the reward popup so the calendar is on top
 * again. `Sleep` lets days pass, while `Calendar.Advance` shifts the date by seconds, backwards as
 * well.
 */
namespace LooseEnds.Tests;

public class DailyTests
{
    /// <summary>
    /// `Single` throws when no cell or more than one matches, so the calendar has to be open, and
    /// open just once.
    /// </summary>
    static DailyRewardItem Cell(int day, bool pass = false) =>
        Scenes.FindAll<DailyRewardItem>().Single(cell => cell.day == day && cell.isBattlePass == pass);

    /// <summary>Taps a cell, and says whether it paid.</summary>
    static bool Claim(GameDriver game, int day, bool pass = false)
    {
        game.Tap(Cell(day, pass).Owner);
        // A refused tap leaves no reward popup, so this lookup tells the outcome without waiting
        // for one.
        if (game.Find<PopupReward>() == null)
            return false;
        game.Until<PopupReward>().Tap("ClaimClick");
        return true;
    }

    static GameDriver OpenCalendar(GameDriver game)
    {
        game.Tap("PopupDailyReward").Until<PopupDailyReward>();
        return game;
    }

    /// <summary>
    /// Starting from zero coins and tickets lets a test read the balances as the sum of the
    /// rewards.
    /// </summary>
    static GameDriver AtHome(GameDriver game) => game.StartLevel(Boards.Cross, coins: 0, tickets: 0).GoHome();

    [Fact]
    public void Ten_days_cross_a_week_and_each_pays_once() =>
        TestGame.Run(game =>
        {
            AtHome(game);
            for (int played = 0; played < 10; played++)
            {
                // Runs 1 to 7 and then 1 to 3, so the eighth round opens a new week.
                int today = played % 7 + 1;
                OpenCalendar(game);
                // Day 2 is missed and made up for on day 5.
                if (today != 2)
                    Assert.Equal((true, false), (Claim(game, today), Claim(game, today)));
                // On day 5 the missed day 2 can still be claimed, but day 6 lies ahead and must
                // refuse. The tuple is evaluated from left to right.
                if (today == 5)
                    Assert.Equal((true, false), (Claim(game, 2), Claim(game, 6)));
                game.Tap("Close").Sleep(TimeSpan.FromDays(1));
            }
            // Written as the first week plus the second, of which days 1 and 3 were claimed. The
            // weeks count from 0, and the stored list holds the current week only.
            Assert.Equal((410 + 30, 4 + 1), (game.Coins, game.Tickets));
            Assert.Equal((1, "[1,3]"), (DailyRewardManager.week, Prefs.GetString(DailyRewardManager.saveKey)));
        });

    [Fact]
    public void The_pass_bought_from_the_open_calendar_unlocks_its_track_at_once() =>
        TestGame.Run(game =>
        {
            // Tapping a locked pass cell pays nothing and leads to the popup that sells the pass.
            Assert.False(Claim(OpenCalendar(AtHome(game)), 1, pass: true));
            game.UntilPopup("PopupDailyPass").Tap("PurchaseClick").AnswerStore(buy: true).Wait(1);
            // Closes whatever the purchase put on top until the calendar is in front. The loop
            // also ends if no popup is left.
            while (GUIManager.instan.GetCurentPopup() is not PopupDailyReward and { } above)
                above.Dismiss();
            // Read after the purchase, so the later comparison measures the claimed cell alone.
            int coins = game.Coins;
            Assert.False(game.CanTap("OnActiveBattlePassClick"));
            Assert.Equal((true, false), (Claim(game, 1, pass: true), Claim(game, 2, pass: true)));
            Assert.Equal(coins + 100, game.Coins);
        });

    [Fact]
    public void A_clock_set_back_pays_nothing_and_forgets_no_claim() =>
        TestGame.Run(game =>
        {
            Assert.True(Claim(OpenCalendar(AtHome(game)), 1));
            game.Tap("Close").Calendar.Advance(-2 * TimeSpan.SecondsPerDay);
            Assert.False(Claim(OpenCalendar(game), 1));
            Assert.Contains("You are offline!", game.Texts());
            Assert.False(TicketDailyReward.CheckReset());
            // Back on the true day, the first claim must still be remembered, or setting the clock
            // back and forth would pay twice.
            game.Tap("Close").Calendar.Advance(2 * TimeSpan.SecondsPerDay);
            Assert.False(Claim(OpenCalendar(game), 1));
        });

    /// <summary>
    /// The three cases agree on a start at noon UTC: at +9 hours it is 21:00, three hours before
    /// midnight, and at -8 hours it is 04:00, twenty hours before.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(9, 3)]
    [InlineData(-8, 20)]
    public void Two_free_tickets_come_back_at_local_midnight(int zone, int hoursToMidnight) =>
        TestGame.Run(
            new RunOptions
            {
                TimeZone = TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(zone), null, null),
            },
            game =>
            {
                game.StartLevel(Boards.Cross, tickets: 0).OpenPopup("PopupNotEnoughTicket");
                for (int tap = 0; tap < 2; tap++)
                    game.Until(VeltoSDKHelper.IsRewardAdsReady).Tap("ClickClaim").WatchRewardedAd();
                var button = game.Find<UITicketDailyReward>()!.freeBtn;
                // Stops about six minutes before midnight to show that the button is still off.
                // The last 0.1 hours then carry the clock over.
                game.Sleep(TimeSpan.FromHours(hoursToMidnight - 0.1));
                Assert.Equal((2, false), (game.Tickets, button.Interactable));
                game.Sleep(TimeSpan.FromHours(0.1));
                Assert.Equal((2, true), (TicketDailyReward.Data.remainValue, button.Interactable));
            }
        );

    [Fact]
    public void A_shelf_follows_the_free_tickets_taken_from_another() =>
        TestGame.Run(game =>
        {
            var shop = game.StartLevel(Boards.Cross).OpenPopup("PopupCollection");
            var behind = shop.GetInChildren<UITicketDailyReward>()!.freeBtn;
            var miniShop = game.OpenPopup("PopupNotEnoughTicket");
            var inFront = miniShop.GetInChildren<UITicketDailyReward>()!.freeBtn;
            for (int tap = 0; tap < 2; tap++)
                game.Until(VeltoSDKHelper.IsRewardAdsReady).Tap(inFront.Owner).WatchRewardedAd();
            // Tickets were taken only on the front shelf, yet the one behind it must be used up
            // too, as both draw on the same daily allowance.
            Assert.Equal((false, false), (behind.Interactable, inFront.Interactable));
            game.Sleep(TimeSpan.FromDays(1)).Step();
            Assert.Equal((true, true), (behind.Interactable, inFront.Interactable));
        });

    [Theory]
    [InlineData(10, 5, 5)]
    [InlineData(11, 8, 15)]
    [InlineData(100, 10, 20)]
    public void The_leaderboard_takes_one_step_at_the_first_start_of_a_later_day(int level, int least, int most)
    {
        var first = new Dictionary<string, int>();
        TestGame.Run(
            game =>
            {
                Prefs.SetInt("LEVEL", level - 1);
                game.StartManagers();
                // Copied, so the later steps compare with the scores of the first day.
                first = new(LeaderboardManager.GetLeaderboard());
                Assert.Equal((100, 2149), (first.Count, first.Values.First()));
            },
            game =>
            {
                game.StartManagers();
                Assert.Equal(first, new Dictionary<string, int>(LeaderboardManager.GetLeaderboard()));
                // Four days go by, but only one step may follow. At level 100, four steps would
                // add at least 40, well above the 20 allowed.
                game.Calendar.Advance(4 * TimeSpan.SecondsPerDay);
            },
            game =>
            {
                game.StartManagers();
                var board = LeaderboardManager.GetLeaderboard();
                Assert.All(board, bot => Assert.InRange(bot.Value - first[bot.Key], least, most));
                Assert.Equal(board.Values.OrderDescending(), board.Values);
            }
        );
    }

    [Theory]
    [InlineData(1, "200+", 1)]
    [InlineData(150, "100+", 1)]
    [InlineData(300, "3", 2)]
    public void The_player_ranks_ahead_of_an_equal_score(int level, string rank, int listed) =>
        TestGame.Run(game =>
        {
            // `LEVEL` stores the levels passed, one less than the level being played.
            Prefs.SetInt("LEVEL", level - 1);
            Prefs.SetString("BOT_LEADERBOARD", """{"Ada":900,"Bo":500,"Cy":300,"Di":200}""");
            var page = (PopupLeaderboard)game.OpenPopup("PopupLeaderboard");
            game.Wait(0.6);
            // At 300 the player ties with Cy and takes rank 3, ahead of him. Below the lowest
            // listed score the rank is a rough label that depends on the score: 150 gives "100+",
            // 1 gives "200+".
            Assert.Equal((rank, listed), (page.myLeaderboardItem.txtRank!.Value, page.listAdapter.Data.Count));
        });
}
