/*
 * Checks what follows a won or lost level: coins, chests, offers to continue, replays, skips and
 * the special level. Win and RunOut bring a game to either end with known balances, and
 * DoubleClick then presses a button twice, so that a payment or purchase made twice shows in the
 * totals. Tests that pass several functions to TestGame.Run play them in order as separate
 * sessions, where a later one boots or starts from what the earlier one saved.
 */
namespace LooseEnds.Tests;

public class LevelEndTests
{
    static int Coins => GameManager.instan.GetCoin();
    static int Tickets => GameManager.inventoryData.GetCurrency(Currency.Ticket);

    /// <summary>
    /// Moving node 1's end to node 8 solves this board in one move. Coins and tickets start at
    /// zero, so a balance read later is exactly what the win and its chests paid.
    /// </summary>
    static GameDriver Win(GameDriver game, int level) =>
        game.StartLevel(Boards.Cross, level: level, coins: 0, tickets: 0).Move(1, 8);

    /// <summary>
    /// The single move goes on a drop that leaves ropes tangled; a move from 4 to 17 would still
    /// finish the board, which later tests use to prove that play resumed. The pattern waits for a
    /// popup that exists and has finished opening.
    /// </summary>
    static GameDriver RunOut(GameDriver game, int coins = 0, int tickets = 0) =>
        game.StartLevel(Boards.TwoCrosses, moves: 1, coins: coins, tickets: tickets)
            .Move(1, 14)
            .Until(() => game.Find<PopupOutOfMove>() is { IsOpening: false });

    /// <summary>Two clicks in a row on one spot, watching any video that they start.</summary>
    static void DoubleClick(GameDriver game, string control)
    {
        game.Until(() => game.CanTap(control));
        // The point is taken once, before the first click, so the second lands on the same spot
        // even if that click has closed or moved the button.
        var point = game.PointOn(Scenes.Find(control)!)!.Value;
        game.Click(point).Click(point).Wait(0.5);
        if (Services.FullScreenAdCard.Current != null)
            game.WatchRewardedAd();
    }

    [Theory]
    [InlineData("OnContinueClick", 15)]
    [InlineData("OnX2Click", 30)]
    public void A_win_pays_once_however_often_it_is_claimed(string button, int coins) =>
        TestGame.Run(game =>
        {
            Win(game, level: 8).UntilPopup("PopupWin");
            // The 15 coins are paid before a button is pressed. OnX2Click therefore adds another
            // 15 to reach 30, while OnContinueClick adds nothing.
            Assert.Equal(15, Coins);
            DoubleClick(game, button);
            // Play.level counts from zero, so the value 8 means the ninth level, the one after the
            // level just won.
            game.Until(() => game.Play.level == 8);
            Assert.Equal(coins, Coins);
            Assert.Equal(coins, UIResourcesBar.instan!.uICoin.coin);
        });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_chest_beside_its_hint_hides_no_letter(int width, int height) =>
        TestGame.Run(
            new RunOptions { Screen = new(width, height) },
            game =>
            {
                Win(game, level: 8).UntilPopup("PopupWin");
                game.Wait(1);
                Assert.Equal(
                    "Next chest in 2 levels",
                    game.Find<PopupWin>()!.progressGroup.GetInChildren<Text>()!.Value
                );
                // Turning the findings into strings makes a failure name the texts that are
                // covered.
                Assert.Empty(HiddenTexts.Find().Select(hidden => hidden.ToString()));
            }
        );

    [Theory]
    [InlineData("ClaimClick", 1)]
    [InlineData("ClaimX2Click", 2)]
    public void A_full_level_chest_replaces_the_coins_and_leads_on(string button, int times) =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Cross, coins: 0);
            // A win from here raises the count to 5, where a level chest opens. The cuts are read
            // beforehand because the save may already hold some.
            GameManager.instan.SetLevel(4);
            int cuts = Booster.GetUserBoosters(BoosterType.Cut);
            game.Move(1, 8).UntilPopup("PopupOpenLevelChest");
            DoubleClick(game, button);
            game.Until(() => game.Play.level == 5);
            // Coins started at zero, so exactly 100 or 200 also shows that the usual 15 for a win
            // were not added.
            Assert.Equal((100 * times, cuts + times), (Coins, Booster.GetUserBoosters(BoosterType.Cut)));
        });

    [Theory]
    [InlineData("ContinueWithTicketClick", 1)]
    [InlineData("ContinueWithAdsClick", 2)]
    public void An_offer_sells_five_moves_once(string button, int ticketsLeft) =>
        TestGame.Run(game =>
        {
            DoubleClick(RunOut(game, tickets: 2), button);
            // One of the two tickets is spent, or none for the advertisement. Either way the
            // second click must not turn 5 moves into 10.
            Assert.Equal((5, ticketsLeft), (game.MovesLeft, Tickets));
            game.Move(4, 17).UntilPopup("PopupWin");
        });

    [Fact]
    public void Without_a_ticket_nothing_is_given() =>
        TestGame.Run(game =>
        {
            RunOut(game).Tap("ContinueWithTicketClick");
            Assert.Equal((0, 0), (game.MovesLeft, Tickets));
            Assert.NotNull(GUIManager.instan.GetPopup<PopupOutOfMove>());
        });

    [Theory]
    [InlineData("OnContinueByCoinClick", 250)]
    [InlineData("OnContinueClick", 400)]
    public void A_continue_after_losing_really_resumes_play(string button, int coinsLeft) =>
        TestGame.Run(game =>
        {
            RunOut(game, coins: 400).Tap("NoThanksClick").Until<PopupLose>();
            DoubleClick(game, button);
            // The coin button takes 150 of the 400 coins and the other takes none. Both give 3
            // moves, against the 5 of the earlier offer.
            Assert.Equal((3, coinsLeft), (game.MovesLeft, Coins));
            game.Move(4, 17).UntilPopup("PopupWin");
        });

    [Theory]
    [InlineData(true, false, "ContinueWithTicketClick", 5)]
    [InlineData(true, false, "ContinueWithAdsClick", 5)]
    [InlineData(true, true, "OnContinueByCoinClick", 3)]
    [InlineData(true, true, "OnContinueClick", 3)]
    [InlineData(false, false, "ContinueWithTicketClick", 5)]
    [InlineData(false, true, "OnContinueClick", 3)]
    public void A_continue_gives_a_spent_bomb_as_many_lifts_as_it_buys_moves(
        bool bombGoesOff,
        bool declineFirst,
        string button,
        int moves
    ) =>
        TestGame.Run(game =>
        {
            // The bomb's one lift goes on the first lift of its rope; the second lift, or the last move, ends the level.
            var board = Boards.TwoCrosses.Bomb(rope: 1, lifts: 1);
            game.StartLevel(board, moves: bombGoesOff ? 20 : 1, coins: 400, tickets: 1);
            var bomb = game.Board.bombControllers![0];
            // This is the node on which the bomb's rope end will stand when play resumes. Dropping
            // it on its own node 1 uses up a lift but no move, so it is still there; in the other
            // case the only move carries it to node 0.
            int end = bombGoesOff ? 1 : 0;
            if (bombGoesOff)
                game.Move(1, 1).Press(game.PointOf(1)).Drop();
            else
                game.Move(1, 0);
            game.Until(() => game.Find<PopupOutOfMove>() is { IsOpening: false });
            if (declineFirst)
                game.Tap("NoThanksClick").Until<PopupLose>();
            DoubleClick(game, button);
            // The bomb is refilled to the number of moves bought, 5 or 3, and its label must be
            // refreshed along with the count.
            Assert.Equal((moves, $"{moves}"), (bomb.MovesLeft, bomb.txtCount.Text));

            game.Move(end, 18).Wait(2);
            // Popup names can carry a suffix, so the start of the name is compared. A bomb left at
            // zero would have brought the offer back on the lift just made.
            Assert.DoesNotContain(game.Popups, name => name.StartsWith("PopupOutOfMove", StringComparison.Ordinal));
            game.Move(4, 23).UntilPopup("PopupWin");
        });

    [Theory]
    [InlineData("OnReplayClick", 1)]
    [InlineData("OnSkipClick", 2)]
    public void A_lost_level_is_played_again_or_skipped(string button, int passed) =>
        TestGame.Run(game =>
        {
            RunOut(game).Tap("NoThanksClick").Until<PopupLose>();
            DoubleClick(game, button);
            game.Wait(1.2);
            // Skipping counts the level as passed, so both numbers go from 1 to 2; a replay keeps
            // them at 1. The zero shows that a fresh board was loaded.
            Assert.Equal((passed, passed, 0), (GameManager.instan.GetLevel(), game.Play.level, game.Board.moveCount));
        });

    [Theory]
    [InlineData(1, "ContinueWithCoinClick", 60, 1700, 5)]
    [InlineData(2, "ContinueWithCoinClick", 90, 1000, 5)]
    [InlineData(1, "ContinueWithTicketClick", 60, 2000, 4)]
    [InlineData(2, "ContinueWithTicketClick", 90, 2000, 3)]
    [InlineData(1, "ContinueWithAdsClick", 45, 2000, 5)]
    public void More_time_costs_more_the_second_time(int offer, string button, int seconds, int coins, int tickets) =>
        TestGame.Run(game =>
        {
            // The rows give the prices: 300 coins or 1 ticket at the first offer, 1000 coins or 2
            // tickets at the second. The bomb starts with no lifts left, so the 5 checked at the
            // end come from the continue itself.
            game.StartLevel(Boards.Cross.Bomb(rope: 1, lifts: 0), coins: 2000, tickets: 5)
                .OpenPopup("PopupOutOfTime", offer);
            Assert.Equal(offer == 1, game.CanTap("ContinueWithAdsClick"));
            DoubleClick(game, button);
            // The clock runs on during the clicks and waits, hence the three seconds of slack.
            Assert.InRange(game.Play.sec, seconds - 3, seconds);
            Assert.Equal((coins, tickets, 5), (Coins, Tickets, game.Board.bombControllers![0].MovesLeft));
        });

    [Theory]
    [InlineData("PopupWin", "ExitSpecialClick")]
    [InlineData("PopupOpenLevelChest", "")]
    [InlineData("PopupSpecialLevelOffer", "ExitSpecialClick")]
    public void A_special_level_left_at_its_win_comes_next_until_it_is_won_or_turned_down(
        string leftAt,
        string turnDown
    ) =>
        TestGame.Run(
            game =>
            {
                Win(game, level: 20);
                // The chest's claim, and an advertisement that may follow it, lead on to the offer.
                string[] onwards = ["ClaimClick", "AdClose"];
                game.Until(() =>
                {
                    // This is checked before anything is tapped, so the session ends with the
                    // popup open and unanswered.
                    if (game.Popups.Exists(name => name.StartsWith(leftAt, StringComparison.Ordinal)))
                        return true;
                    if (onwards.FirstOrDefault(game.CanTap) is { } button)
                        game.Tap(button);
                    return false;
                });
            },
            game =>
            {
                game.Boot().UntilLevel();
                // The special level runs in circle mode while the classic count stays at 20.
                // Solved or turned down, it must then give way to classic level 21.
                Assert.Equal((GameMode.circle, 20), (game.Play.gameMode, GameManager.instan.GetLevel()));
                if (turnDown.Length > 0)
                    game.TapWhenReady(turnDown).Until(() => game.Play.gameMode == GameMode.classic);
                else
                    game.Solve().UntilPopup("PopupWinSpecial");
            },
            game =>
            {
                game.Boot().PassLevelStart();
                Assert.Equal((GameMode.classic, 21), (game.Play.gameMode, game.Play.level + 1));
            }
        );

    [Fact]
    public void Both_progress_chests_are_handed_out_in_turn() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Cross, tickets: 0);
            // This one call makes two chests due: the first holds 3 tickets, the second skin 5,
            // which is put on after a confirmation. The win at the end must not hand out either
            // again.
            ProgressChestManager.OnWinLevel(27);
            game.Tap("PopupChestProgress").UntilPopup("PopupChestProgress");
            DoubleClick(game, "OnContuneClick");
            game.UntilPopup("PopupChestPrize").Tap("ClaimClick");
            Assert.Equal(3, Tickets);
            game.UntilPopup("PopupChestPrize").Tap("ClaimClick").UntilPopup("PopupConfirm").Tap("YesClick");
            Assert.True(GameManager.inventoryData.HasItem(ItemType.Neo, 5));
            Assert.Equal(5, game.Board.ropeControllers[0].neoControllers[0].currentSkin);
            game.Wait(0.3).Move(1, 8).UntilPopup("PopupWin");
            Assert.Equal(3, Tickets);
        });

    [Fact]
    public void A_due_chest_is_never_dropped_nor_given_unseen_and_only_classic_wins_make_one() =>
        TestGame.Run(
            game =>
            {
                Win(game, level: 8).UntilPopup("PopupWin");
                Assert.Equal(0, Tickets);
                // The next win finds the chest still unopened: it shows it, and its prize counts only once claimed.
                Win(game, level: 9).UntilPopup("PopupWin");
                Assert.Equal(0, Tickets);
                game.TapWhenReady("OnContinueClick").UntilPopup("PopupChestPrize");
                // The next level is already loaded beneath the chest, and the ticket is still not
                // credited.
                Assert.Equal((9, 0), (game.Play.level, Tickets));
                Assert.Equal("x1", game.Find<PopupChestPrize>()!.txtTicketValue.Value);
                game.Tap("ClaimClick");
                Assert.Equal(1, Tickets);
                // The same win is reported in classic and then in challenge mode. The x2 found in
                // the next session comes from the classic call alone.
                ProgressChestManager.OnWinLevel(17);
                GameManager.instan.SwitchGameMode(GameMode.challenge);
                ProgressChestManager.OnWinLevel(17);
                Assert.Equal(1, Tickets);
            },
            game =>
            {
                // The game ended with two tickets due: they wait in the save, and the next win hands them out.
                game.StartLevel(Boards.Cross, level: 18);
                // No ticket count is passed to StartLevel here, so the balance is the one saved by
                // the session before.
                Assert.Equal(1, Tickets);
                game.Move(1, 8).UntilPopup("PopupWin").Tap("OnContinueClick");
                Assert.Equal("x2", ((PopupChestPrize)game.UntilPopup("PopupChestPrize")).txtTicketValue.Value);
                if (game.CanTap("AdClose"))
                    game.CloseAd();
                game.Tap("ClaimClick");
                Assert.Equal(3, Tickets);
            }
        );
}
