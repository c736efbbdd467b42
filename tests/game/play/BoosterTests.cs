/*
 * Checks how boosters are spent, sold, offered and cancelled, including double clicks and level
 * changes at awkward moments. Tests call Start for a level late enough to have the buttons
 * unlocked, set the stock with CheatBooster where one of each is not what they need, and act
 * through taps as a player would. Count then tells whether a booster was spent. Many effects take
 * game time, so the tests wait for the level or the ropes to settle before judging the board.
 */
namespace LooseEnds.Tests;

public class BoosterTests
{
    /// <summary>Every button is unlocked by then.</summary>
    const int LateLevel = 35;

    [Fact]
    public void The_scissors_are_spent_only_on_a_rope() =>
        TestGame.Run(game =>
        {
            // Opening the aiming popup and closing it again must leave the stock untouched.
            Start(game, Boards.TwoCrosses).Tap("Cut").Until<PopupUseBooster>().Tap("CloseClick");
            game.Tap("Cut").Until<PopupUseBooster>();
            // Node 20 is a pin and not a rope, so the click spends nothing and aiming goes on with
            // the game paused.
            game.Click(game.PointOf(20));
            Assert.Equal((1, true), (Count(BoosterType.Cut), game.Play.isPause));

            game.Aim().Wait(0.5);
            // The booster is spent at the hit, while all four ropes are still there and the pause
            // still holds.
            Assert.Equal((0, 4, true), (Count(BoosterType.Cut), game.Board.ropeControllers.Count, game.Play.isPause));
            game.UntilLevel().UntilSettled();
            // One cut removes two ropes: the one that was hit, and its partner, which nothing
            // crosses any more.
            Assert.Equal([2, 3], game.Board.ropeControllers.Select(rope => rope.id));
        });

    [Fact]
    public void The_hammer_frees_a_fixed_pin_and_no_other() =>
        TestGame.Run(game =>
        {
            Start(game, Boards.TwoCrosses.FixedPin(9)).Tap("RemoveFixedPin").Until<PopupUseBooster>();
            // This pin is not fixed, so the hammer is kept.
            game.Click(game.PointOf(11));
            Assert.Equal(1, Count(BoosterType.RemoveFixedPin));

            game.Aim().Move(9, 15);
            // End 9 can be moved only once its pin is freed, so its arrival at node 15 proves the
            // effect.
            Assert.Equal((0, 15), (Count(BoosterType.RemoveFixedPin), game.EndsOf(2).First));
        });

    [Fact]
    public void Two_locks_need_aiming_and_the_last_opens_at_once() =>
        TestGame.Run(game =>
        {
            Start(game, Boards.TwoCrosses.Lock(keyOn: 2, lockOn: 0).Lock(keyOn: 3, lockOn: 1));
            Booster.CheatBooster(BoosterType.RemoveLock, 3);
            var first = game.Board.lockController!;

            game.Tap("RemoveLock").Until<PopupUseBooster>();
            // Aims at the second key, so the first lock has to be the one that remains.
            game.Touch(game.Board.keyController2!.Transform.Position);
            Assert.Equal([first], game.Board.LockCount());

            // With a single lock left the first tap opens it without aiming. The second tap finds
            // none and must cost nothing: 3 - 1 - 1 = 1.
            game.Tap("RemoveLock").Tap("RemoveLock").UntilSettled();
            Assert.Empty(Scenes.FindAll<LockController>());
            Assert.Equal(1, Count(BoosterType.RemoveLock));
        });

    [Fact]
    public void A_bomb_that_went_off_can_be_survived_and_removed() =>
        TestGame.Run(game =>
        {
            // With no lifts allowed, the bomb goes off the first time its rope is lifted. The one
            // ticket pays for carrying on.
            Start(game, Boards.TwoCrosses.Bomb(rope: 1, lifts: 0), tickets: 1);
            Booster.CheatBooster(BoosterType.RemoveBomb, 1);
            game.Lift(1).Drop().Until<PopupOutOfMove>().Tap("ContinueWithTicketClick");

            // The bomb has to go before the two moves, since they lift its rope again.
            game.UntilLevel().Tap("RemoveBomb").Aim().Move(1, 18).Move(4, 23);
            Assert.Equal((0, true), (Count(BoosterType.RemoveBomb), game.Play.winningPhase));
        });

    [Fact]
    public void Direct_boosters_act_at_once_and_stay_spent() =>
        TestGame.Run(
            game =>
            {
                Start(game, Boards.Hook);
                Booster.CheatBooster(BoosterType.AddMove, 2);
                Booster.CheatBooster(BoosterType.SkipLevel, 1);

                // The shuffle's cover comes down on two trails in flight.
                game.Tap("AddMove").Tap("AddMove").Tap("Shuffle").UntilLevel();
                // Two boosters of 5 moves on top of 20. Both must arrive although the shuffle
                // covers the screen while they are on their way.
                Assert.Equal(30, game.MovesLeft);
                // The shuffle has turned the board upside down.
                Assert.True(game.Board.rotTrans.Up.Y < 0);

                // Declining must not spend the booster, or the second question could not come up.
                game.Tap("SkipLevel").Until<PopupConfirmSkipLevel>().Tap("NoClick");
                game.Tap("SkipLevel").Until<PopupConfirmSkipLevel>();
                DoubleClick(game, "YesClick").UntilLevel();
                // A double click on the answer skips one level, not two.
                Assert.Equal(LateLevel + 1, game.Play.levelData!.level);
            },
            game =>
                Assert.Equal(
                    (0, 0, 0),
                    (Count(BoosterType.AddMove), Count(BoosterType.Shuffle), Count(BoosterType.SkipLevel))
                )
        );

    [Fact]
    public void A_spent_booster_offers_to_get_more_until_some_are_bought() =>
        TestGame.Run(game =>
        {
            // Exactly the price of one purchase, which brings three scissors.
            Start(game, Boards.TwoCrosses, coins: 300);
            Booster.CheatBooster(BoosterType.Cut, 1);
            var cut = Scenes.FindAll<UIBooster>().Single(button => button.boosterType == BoosterType.Cut);
            Assert.Equal((false, true, "1"), Shown(cut));

            game.Tap("Cut").Until<PopupUseBooster>();
            game.Aim().Wait(0.5).UntilLevel();
            // With the stock at zero the button swaps its number for the advert icon.
            Assert.Equal((true, false), (cut.adsIcon.ActiveInHierarchy, cut.quantityObj.ActiveInHierarchy));
            Assert.Equal("get more", cut.adsIcon.GetInChildren<Text>()!.Value);

            game.Tap("Cut").Until<PopupBuyBooster>().Tap("GetBoosterWithCoin");
            Assert.Equal((false, true, "3"), Shown(cut));

            // Reads visibility through the hierarchy, so an icon under a hidden parent counts as
            // hidden.
            static (bool, bool, string) Shown(UIBooster button) =>
                (button.adsIcon.ActiveInHierarchy, button.quantityObj.ActiveInHierarchy, button.txtQuantity.Value);
        });

    /// <summary>
    /// Coins buy three move boosters for 750, of which one is used at once and two are kept. A
    /// ticket or an advert brings one, used at once. The node costs 300 coins, one ticket or one
    /// advert.
    /// </summary>
    [Theory]
    [InlineData("AddMove", "GetBoosterWithCoin", 750, 5, 2)]
    [InlineData("AddMove", "GetBoosterWithTicket", 1000, 4, 0)]
    [InlineData("AddMove", "GetBoosterWithAds", 1000, 5, 0)]
    [InlineData("node", "GetBoosterWithCoin", 700, 5, 0)]
    [InlineData("node", "GetBoosterWithTicket", 1000, 4, 0)]
    [InlineData("node", "GetBoosterWithAds", 1000, 5, 0)]
    [InlineData("start", "OnAddMoveTicketClick", 1000, 4, 0)]
    [InlineData("start", "AddMoveRewardClick", 1000, 5, 0)]
    public void A_double_click_pays_once_and_delivers_once(
        string goods,
        string button,
        int coins,
        int tickets,
        int kept
    ) =>
        TestGame.Run(game =>
        {
            Start(game, Boards.Obstacles, coins: 1000, tickets: 5).Until(VeltoSDKHelper.IsRewardAdsReady);
            // The button leads to a sale only when there is no stock.
            Booster.CheatBooster(BoosterType.AddMove, 0);
            if (goods == "start")
                game.OpenPopup("PopupPreBooster");
            else
                (goods == "node" ? game.Click(game.PointOf(20)) : game.Tap(goods)).Until<BoosterSale>();

            // The second click falls where the first did, so a sale that took it again would pay
            // or deliver twice.
            DoubleClick(game, button);
            if (button is "GetBoosterWithAds" or "AddMoveRewardClick")
                game.WatchRewardedAd();
            game.Wait(1);

            Assert.Equal((coins, tickets, kept), (game.Coins, game.Tickets, Count(BoosterType.AddMove)));
            // Each booster used adds 5 moves to the 20. Buying the node adds none but raises the
            // count of unlocked nodes by one.
            Assert.Equal(goods == "node" ? (20, 1) : (25, 0), (game.MovesLeft, Booster.unlockSlotCount));
            Assert.Equal(goods != "node", game.Board.AllNodes[20].isAdsNode);
            // Among these cases only the advert for the move booster is reported.
            Assert.Equal(
                (goods, button) is ("AddMove", "GetBoosterWithAds") ? 1 : 0,
                SdkRun.Events("watched_ads_booster", "attribution").Count()
            );
            Assert.False(game.Play.isPause);
        });

    [Fact]
    public void A_purchase_needs_the_money_and_ends_in_aiming() =>
        TestGame.Run(game =>
        {
            Start(game, Boards.TwoCrosses, coins: 299);
            Booster.CheatBooster(BoosterType.Cut, 0);
            // One coin short: the purchase is refused, and neither coins nor stock may change.
            game.Tap("Cut").Until<PopupBuyBooster>().Tap("GetBoosterWithCoin").UntilPopup("PopupNotEnough").Dismiss();
            Assert.Equal((299, 0), (game.Coins, Count(BoosterType.Cut)));

            GameManager.instan.SetCoin(300);
            game.Tap("GetBoosterWithCoin").Touch(game.Board.ropeControllers[0].rope.GetRenderPosition(7));
            // The touch comes right after the purchase and must not be taken as an aimed cut, so
            // all three are still there.
            Assert.Equal((0, 3), (game.Coins, Count(BoosterType.Cut)));
            game.Aim();
            Assert.Equal(2, Count(BoosterType.Cut));
        });

    /// <summary>
    /// Refused, the end goes back to node 13 and the move is not counted. Bought, it stays on node
    /// 20 and costs one move.
    /// </summary>
    [Theory]
    [InlineData("CloseClick", 13, 20)]
    [InlineData("GetBoosterWithTicket", 20, 19)]
    public void An_end_dropped_on_a_locked_node_lands_only_if_it_is_bought(string answer, int node, int movesLeft) =>
        TestGame.Run(game =>
        {
            Start(game, Boards.Obstacles, tickets: 1).Move(13, 20).Until<PopupUnlockNode>().Tap(answer).UntilSettled();
            Assert.Equal((node, movesLeft), (game.EndsOf(1).Second, game.MovesLeft));
        });

    [Fact]
    public void The_offer_comes_round_when_moves_run_low_and_gives_what_is_lacking() =>
        TestGame.Run(game =>
        {
            // Leaves 8 of the 20 moves. The offer does not react to this change but to the move
            // made below, which brings the count to 7.
            Start(game, Boards.Hook).Board.AddMoves(-12, eff: false);
            Booster.CheatBooster(BoosterType.AddMove, 0);
            var offer = game.Play.popupGamePlay!.boosterOfferController!;
            Assert.False(offer.isOn);

            game.Move(0, 1);
            Assert.True(game.CanTap("OnClickOffer"));
            // The offer withdraws after a few seconds if it is ignored, and returns later.
            Assert.False(game.Wait(6).CanTap("OnClickOffer"));
            game.Until(() => offer.isOn).Wait(0.5).Tap("OnClickOffer").WatchRewardedAd().Wait(1);
            // The 7 moves left plus the 5 from the offer.
            Assert.Equal(12, game.MovesLeft);

            // Only the hammer is lacking, and this board has no use for it.
            Booster.CheatBooster(BoosterType.AddMove, 1);
            Booster.CheatBooster(BoosterType.RemoveFixedPin, 0);
            offer.SetBooster();
            Assert.NotEqual(BoosterType.RemoveFixedPin, offer.boosterType);
        });

    [Fact]
    public void A_locked_booster_says_which_win_unlocks_it() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Hook, level: 4).PassLevelStart().Tap("Shuffle");
            Assert.Contains("Win level 6 to unlock!", game.Step().Texts());
            // The locked button answers with a toast, and no sale or aiming popup opens.
            Assert.Equal(["PopupGamePlay", "PopupToast"], game.Popups);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_at_the_sliding_booster_offer_opens_no_offer_from_the_button_under_it(bool coming) =>
        TestGame.Run(game =>
        {
            Start(game, Boards.Hook).Board.AddMoves(-12, eff: false);
            var hud = game.Play.popupGamePlay!;
            var offer = hud.boosterOfferController!;
            var button = hud.noAdsBtn!.Rect.ScreenBounds;
            // Waits for the offer to come and go once. When isOn turns false the card is still
            // sliding out, which is the case without coming.
            game.Move(0, 1).Until(() => offer.isOn).Until(() => !offer.isOn);
            if (coming)
                game.Until(() => offer.isOn);

            // Half way, the card has left the side of the button bare.
            game.Until(() => offer.moveOffset.AnchoredX is > 100 and < 200);
            // A tenth of the way in from the button's left edge, at half its height, where the
            // moving card no longer covers it.
            game.Click(button.Min + button.Size * new Vector2(0.1f, 0.5f)).Wait(1.5);
            Assert.Equal(["PopupGamePlay"], game.Popups);

            // Once the card has gone the button works again.
            game.Until(() => !offer.isOn).Until(() => !offer.moveOffset.Owner.ActiveSelf).Tap(hud.noAdsBtn!).Wait(1.5);
            // The HUD and the one popup that the button opens.
            Assert.Equal(2, game.Popups.Count);
        });

    [Fact]
    public void A_new_level_ends_a_freeze_and_a_trail() =>
        TestGame.Run(game =>
        {
            Assert.True(Start(game, Boards.Hook).Play.BoosterFreeze());
            var (frost, bar) = (game.Play.freezeEffect!, game.Play.popupGamePlay!.freezeFill.Owner);
            game.Wait(1);
            Assert.True(frost.isFreeze && bar.ActiveSelf);
            // Together with the second above this makes 15.5 seconds, by which time the freeze has
            // run out by itself.
            game.Wait(14.5);
            Assert.False(frost.isFreeze || bar.ActiveSelf);

            game.Play.BoosterFreeze();
            // The replay starts while the second freeze is on and the extra moves are still in
            // flight. Had they landed in the new level, it would show 25 moves instead of 20.
            game.Tap("AddMove").Play.BoosterReplayPhase();
            game.UntilLevel();
            Assert.Equal((false, false, 20), (frost.isFreeze, bar.ActiveSelf, game.MovesLeft));
        });

    [Fact]
    public void A_lock_that_opens_behind_the_skin_shop_frees_no_tangled_rope() =>
        TestGame.Run(game =>
        {
            // Waits for the ropes to rest, so that the crossing is settled before the lock is
            // opened.
            Start(game, Boards.TwoCrosses.Lock(keyOn: 2, lockOn: 0)).Until(() => game.Play.ropeStatic);
            Booster.CheatBooster(BoosterType.RemoveLock, 1);
            game.Tap("RemoveLock").Tap("OpenCollectClick").Wait(3);
            // The unlocked rope is still crossed, so it must not be taken for finished, neither
            // while the shop is open nor after it closes.
            Assert.Equal(4, game.Board.ropeControllers.Count);

            game.Find<PopupCollection>()!.Dismiss();
            Assert.Equal(4, game.UntilSettled().Board.ropeControllers.Count);
        });

    [Fact]
    public void A_rope_that_was_finishing_is_gone_after_the_skin_shop() =>
        TestGame.Run(game =>
        {
            var rope = Start(game, Boards.TwoCrosses).Until(() => game.Play.ropeStatic).Board.ropeControllers[0];
            // Starts the rope's ending, which the shop then interrupts. The rope must still be
            // gone afterwards.
            rope.RopeCompleted();
            game.OpenPopup("PopupCollection").Dismiss();
            game.Wait(2);
            Assert.False(rope.Owner.ActiveSelf);
        });

    [Fact]
    public void A_late_win_withdraws_the_question_whether_to_skip() =>
        TestGame.Run(game =>
        {
            Start(game, Boards.Hook);
            Booster.CheatBooster(BoosterType.SkipLevel, 1);
            var question = game.Tap("SkipLevel").Until<PopupConfirmSkipLevel>();
            // The win arrives while the question is open, as when the last rope is freed late.
            // Left open, the question could skip a level already won.
            game.Play.OnWinPhase();
            Assert.True(question.IsDismissed);
        });

    [Fact]
    public void Moves_still_in_flight_do_not_start_the_next_levels_offer() =>
        TestGame.Run(game =>
        {
            // One move is left, few enough for the offer, but the replay begins a level with its
            // full count.
            Start(game, Boards.Hook).Board.AddMoves(-19, eff: false);
            game.Tap("AddMove").Play.BoosterReplayPhase();
            Assert.False(game.Play.popupGamePlay!.boosterOfferController!.started);
        });

    static int Count(BoosterType kind) => Booster.GetUserBoosters(kind);

    static GameDriver Start(GameDriver game, LevelData board, int coins = 0, int tickets = 0) =>
        game.StartLevel(board, level: LateLevel, coins: coins, tickets: tickets);

    /// <summary>
    /// The second click goes to the pointer's position and not to the control, so it also lands
    /// when the first has already closed the popup.
    /// </summary>
    static GameDriver DoubleClick(GameDriver game, string control) => game.Tap(control).Click(Pointer.Position);
}
