/*
 * Plays the race, winning-streak, quest and login events through a GameDriver and checks what they
 * show, pay and store. Win finishes a level so that an event can count it, and AtHome then leaves
 * a fresh level for home, where the event buttons are tapped. Event state lives in static classes
 * and in Prefs, so a test sets the start level or the event type before the play that should
 * count. Balances are read just before a claim, which keeps level income out of the compared
 * difference.
 */
namespace LooseEnds.Tests;

public class EventTests
{
    /// <summary>Wins a small board as that level and leaves the won popup behind.</summary>
    static GameDriver Win(GameDriver game, int level)
    {
        // Moving 1 to 8 solves this board in one go; waiting for PopupWin ensures that the win has
        // been handled before anything is cleared.
        game.StartLevel(Boards.Cross, level: level).Move(1, 8).Until<PopupWin>();
        GUIManager.instan.DestroyOtherPopup(null);
        return game;
    }

    /// <summary>
    /// Enters the level after the stored one, so the wins a test has just made are still the
    /// player's progress when home opens.
    /// </summary>
    static GameDriver AtHome(GameDriver game) =>
        game.StartLevel(Boards.Cross, level: VeltoSDKHelper.GetLevel() + 1).GoHome();

    [Fact]
    public void Switched_off_no_event_shows_or_counts() =>
        TestGame.Run(game =>
        {
            // Neither a start level nor an event type is set here, although level 25 is high
            // enough for the race test below.
            AtHome(Win(game, 25));
            Assert.DoesNotContain(["PopupRace", "PopupWinningStrike", "OpenEvent"], game.CanTap);
            Assert.DoesNotContain(
                ["RACE_TIME_START_KEY_NEW", "RACE_RANK", "JOIN_WS_KEY", "USER_QUEST_DATA", "LAST_LOGIN"],
                Prefs.HasKey
            );
            // A payment from any event would push the balance past the 15 coins found after one
            // win.
            Assert.Equal(15, game.Coins);
        });

    [Fact]
    public void A_race_won_before_a_restart_pays_once_and_the_next_begins()
    {
        // Both runs capture this local, which carries the prize from the run before the restart
        // into the one after it.
        int prize = 0;
        TestGame.Run(
            game =>
            {
                RaceEvent.levelStartEvent = 22;
                for (int level = 22; level <= 25; level++)
                    Win(game, level);
                prize = RaceEvent.rewardData!.currencies![0].amount;
                Assert.Equal(1500, prize);
            },
            game =>
            {
                RaceEvent.levelStartEvent = 22;
                // Read before claiming, so that the difference checked below is the prize alone.
                int coins = AtHome(game).Coins;
                game.Tap("PopupRace")
                    .TapWhenReady("OnClaimClick")
                    .TapWhenReady("OnCollectClick")
                    .Until<PopupRaceStart>()
                    .Tap("Close");
                // Claiming clears rewardData and starts a race to 40, which is 15 above the last
                // level won, 25. The racers start level with the player.
                Assert.Equal((coins + prize, 40, null), (game.Coins, RaceEvent.targetWin, RaceEvent.rewardData));
                Assert.All(RaceEvent.raceMembers, racer => Assert.Equal(25, racer.value));
                game.Tap("PopupRace").Until<PopupRace>().Tap("Close");
            }
        );
    }

    /// <summary>
    /// With two racers ahead the player is third and gets 500 coins; with three ahead the player is
    /// fourth and gets nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 500)]
    [InlineData(3, 0)]
    public void When_time_is_up_the_rank_counts_those_ahead(int ahead, int coins) =>
        TestGame.Run(game =>
        {
            Prefs.SetInt("LEVEL", 15);
            RaceEvent.levelStartEvent = 10;
            game.StartStage();
            RaceEvent.StartEvent();
            // The range makes a new list of the same racer objects, so setting value changes the
            // real racers. 20 puts them ahead of the player's 15.
            RaceEvent.raceMembers[..ahead].ForEach(racer => racer.value = 20);
            game.Sleep(TimeSpan.FromHours(6.1));
            Assert.True(RaceEvent.CheckFinishEvent());
            game.OpenPopup("PopupRace");
            // A rank without a prize skips the claim step and is left through the continue button
            // instead.
            if (coins > 0)
                game.TapWhenReady("OnClaimClick");
            game.TapWhenReady(coins > 0 ? "OnCollectClick" : "OnContinueClick");
            Assert.Equal((coins, 30), (game.Coins, RaceEvent.targetWin));
        });

    [Fact]
    public void Three_wins_in_a_row_earn_two_tickets_and_a_pause() =>
        TestGame.Run(game =>
        {
            int level = WinningStrikerManager.levelStartEvent;
            // Arguments are evaluated from the inside out: the inner Win plays the start level,
            // the outer one the next, and level ends two higher, ready for the loss.
            Win(Win(game, level++), level++);
            game.StartLevel(Boards.Cross, level: level).Play.Lose("out_of_move");
            // A loss sets the row back to 0 but does not take the player out of the event.
            Assert.Equal((true, 0), (WinningStrikerManager.joined, WinningStrikerManager.winARow));

            // The loss has queued an offer, which is not under test here.
            OfferManager.instan.popupWait = "";
            Win(Win(Win(game, level++), level++), level);
            int tickets = AtHome(game).Tickets;
            game.Tap("PopupWinningStrike")
                .Until<PopupWinningStrike>()
                .Tap("OnClaimClick")
                .Until<PopupReward>()
                .Tap("ClaimClick");
            game.Tap("PopupWinningStrike").Until<PopupWinningStrike>();
            Assert.Equal((tickets + 2, false), (game.Tickets, game.CanTap("OnClaimClick")));

            // The hours add up: 35.9 is still within the pause, and 0.2 more makes 36.1, when
            // joining works again.
            foreach (var (hours, joins) in new[] { (35.9, false), (0.2, true) })
            {
                game.Sleep(TimeSpan.FromHours(hours));
                WinningStrikerManager.CheckJoinEvent();
                Assert.Equal(joins, WinningStrikerManager.CheckEvent());
            }
            game.Sleep(TimeSpan.FromHours(6.1));
            Assert.False(WinningStrikerManager.CheckEvent());
        });

    [Fact]
    public void Play_feeds_the_quests_and_a_finished_one_pays_once() =>
        TestGame.Run(game =>
        {
            Quest.eventType = MyEventType.Xmas;
            foreach (int level in new[] { 21, 22, 23, 24 })
                Win(game, level);
            Booster.UserBooster(BoosterType.Cut, "ingame");
            // Four wins on the same board, so the expected count follows the board's data instead
            // of a fixed number.
            int redRopes = 4 * Boards.Cross.ropeDatas!.Count(rope => rope.color == RopeColor.Red);
            Assert.Equal(
                [3, redRopes, 0, 1, 0, 0, 4],
                Quest.questConfigs.Select(task => Quest.FindQuest(task.id)?.progress ?? 0)
            );

            int coins = AtHome(game).Coins;
            var row = game.Tap("OpenEvent").Until<PopupQuestEvent>().GetInChildren<UIQuestItem>()!;
            row.Tap("CollectClick").Until<PopupCollectPack>().Dismiss();
            // The second tap must add nothing: the total below allows for a single payment of 100.
            row.Tap("CollectClick");
            Assert.Equal((coins + 100, "Collected"), (game.Coins, row.txtValue.Value));
        });

    [Fact]
    public void Logins_count_in_a_row_and_start_over_after_a_gap() =>
        TestGame.Run(game =>
        {
            Quest.eventType = MyEventType.Xmas;
            game.StartManagers();
            // Each pair is the days to move and the row expected. A second login on one day and a
            // clock set back both leave the row at 2; the move of 3 lands on day 3, beyond the day
            // after the last counted one, and restarts it at 1.
            foreach (var (days, row) in new[] { (0, 1), (1, 2), (0, 2), (-1, 2), (3, 1), (1, 2), (1, 3) })
            {
                game.Calendar.Advance(days * TimeSpan.SecondsPerDay);
                LoginCounter.OnLogin();
                // Both fallbacks are 1, so a first login passes even if nothing has been written
                // yet.
                Assert.Equal((row, row), (Prefs.GetInt(LoginCounter.CounterKey, 1), Quest.FindQuest(5)?.progress ?? 1));
            }
            Assert.Equal(QuestStatus.Completed, Quest.FindQuest(5)!.questStatus);
        });

    [Theory]
    [InlineData("RACE_MEMBERS_NEW", "[null]")]
    [InlineData("RACE_RANK", "{")]
    [InlineData("TICKET_DAILY_REWARD", """{"unixTime":999999999999999,"remainValue":1}""")]
    [InlineData("BOT_LEADERBOARD", "[1]")]
    [InlineData("DAILY_REWARD_CLAIMED", "x")]
    [InlineData("USER_QUEST_DATA", "[null]")]
    public void An_unreadable_record_is_kept_aside(string key, string stored) =>
        TestGame.Run(game =>
        {
            // Stored before the managers and popups start, so that their first read meets the bad
            // text.
            Prefs.SetString(key, stored);
            Quest.eventType = MyEventType.Xmas;
            game.StartStage();
            LoginCounter.OnLogin();
            foreach (
                string popup in new[]
                {
                    "PopupRace",
                    "PopupLeaderboard",
                    "PopupDailyReward",
                    "PopupQuestEvent",
                    "PopupNotEnoughTicket",
                }
            )
                game.OpenPopup(popup);
            // The copy must equal the stored text exactly, under the same key with the suffix
            // added.
            Assert.Equal(stored, Prefs.GetString(key + Prefs.UnreadableSuffix));
        });
}
