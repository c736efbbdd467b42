/*
 * Checks the course of a level: winning against running out, continuing, replaying, switching
 * modes, pausing, and the clock and move counter. Tests drive the board through GameDriver and
 * then read the controller's state, such as winningPhase, isPause, isGameOver and usedContinue, or
 * the analytics names in Events. Some clear the popups and call the controller directly, which
 * tests its rules apart from the buttons. Two theories check pure level-number arithmetic without
 * starting a game.
 */
namespace LooseEnds.Tests;

public class LevelFlowTests
{
    const string Offer = "PopupOutOfMove-NonNative";

    [Fact]
    public void A_win_on_the_last_move_comes_before_running_out() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Cross, moves: 1).Move(1, 8).Wait(2);
            Assert.Equal((true, 0), (game.Play.winningPhase, game.Play.usedContinue));
            Assert.Single(game.Events, "level_end");
            Assert.Contains("complete_level_002", game.Events);
        });

    [Fact]
    public void Running_out_of_moves_pauses_play_until_a_continue() =>
        TestGame.Run(game =>
        {
            RunOut(game);
            // The offer is counted when it is made, not when it is accepted: usedContinue is 1
            // although nobody has continued yet, and the level is not over.
            Assert.Equal((0, 1, false), (game.MovesLeft, game.Play.usedContinue, game.Play.isGameOver));
            Assert.False(game.CanTap("SettingClick"));

            GUIManager.instan.DestroyOtherPopup(null);
            game.Play.ContinueAddMove(5);
            // RunOut left rope 0's end on node 1, so it has to move to 7 before the other rope can
            // take node 1. Two of the five added moves are spent, which leaves 3.
            Assert.True(game.Move(1, 7).Move(10, 1).Play.winningPhase);
            Assert.Equal(3, game.MovesLeft);
        });

    [Fact]
    public void A_continue_after_the_level_is_lost_really_resumes_play() =>
        TestGame.Run(game =>
        {
            List<int> lost = [];
            GamePlayController.OnLoseLevel += lost.Add;
            // With a limit of one, the first shortage still brings an offer and the second ends
            // the level. That takes usedContinue to 2 and reports the loss once.
            RunOut(game.Remote("max_continue", 1));
            GUIManager.instan.DestroyOtherPopup(null);
            game.Play.ContinueAddMove(1);
            // This spends the one added move on taking the end back to node 0, from which the
            // winning pair of moves starts below.
            game.Move(1, 0).Until(() => game.Play.isGameOver, 3);
            Assert.Equal([GameDriver.QuietLevel], lost);
            Assert.Equal(2, game.Play.usedContinue);

            GUIManager.instan.DestroyOtherPopup(null);
            game.Play.ContinueAddMove(2);
            Assert.True(game.Move(0, 7).Move(10, 1).Play.winningPhase);
        });

    [Fact]
    public void One_continue_offer_is_open_at_a_time_and_a_late_win_closes_it() =>
        TestGame.Run(game =>
        {
            // The last move frees the key's rope, and the lock takes longer to open than the offer does.
            game.StartLevel(
                Boards.Grid(4, 6).Rope(6, 8).Rope(1, 13, layer: 1).Rope(9, 11).Lock(keyOn: 0, lockOn: 2),
                moves: 1
            );
            game.Lift(1).DragTo(18).Drop().Until(() => game.Play.usedContinue == 1);
            // A second call while the offer is open must neither count another continue nor stack
            // another popup.
            game.Play.OnOutOfMoves();
            Assert.Equal(1, game.Play.usedContinue);
            Assert.Single(GUIManager.instan.popups, popup => popup.Name == Offer);

            game.Until(() => game.Play.winningPhase, 2);
            Assert.DoesNotContain(GUIManager.instan.popups, popup => popup.Name == Offer);
        });

    [Fact]
    public void Moves_that_arrive_in_the_last_second_save_the_level() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Hook, moves: 1).Lift(0).DragTo(1).Drop().Until(() => game.MovesLeft == 0);
            // The moves arrive after the counter has reached zero but before the offer does, so no
            // continue may be counted and the controls must work again.
            game.Board.AddMoves(5, true);
            game.UntilLevel();
            Assert.Equal(0, game.Play.usedContinue);
            Assert.True(game.CanTap("SettingClick"));
        });

    [Fact]
    public void A_replay_is_not_a_first_play() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Hook).Move(0, 1).Tap("ReplayClick").UntilLevel();
            Assert.Equal((20, (0, 8), false), (game.MovesLeft, game.EndsOf(0), game.Play.isFirstPlayLevel));
            // Both plays send level_start, but the event that carries the level's number is sent
            // for the first play only.
            Assert.Single(game.Events, "start_level_002");
            Assert.Equal(2, game.Events.Count(name => name == "level_start"));
        });

    [Fact]
    public void A_missing_level_says_so_and_leads_back_to_classic_play() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Cross);
            GamePlayManager.instan!.PlayChallenge(9999);
            Assert.Contains(Terms.Translate("level_missing"), game.Wait(1).Texts());

            game.Tap("Close").UntilLevel();
            Assert.Equal(GameMode.classic, game.Play.gameMode);
            Assert.True(game.Move(1, 8).Play.winningPhase);
        });

    [Fact]
    public void A_circle_level_has_its_own_controller_and_does_not_advance_the_player() =>
        TestGame.Run(game =>
        {
            var ring = Boards.Grid(2, 8);
            (ring.gameMode, ring.level) = (GameMode.circle, 1);
            var classic = game.StartLevel(Boards.Hook).Play;
            ConfigsManager.SaveLevel(ring.Rope(0, 4).Rope(2, 6, layer: 1), false, false, GameMode.circle);
            GameManager.instan.SetLevel(10);
            GamePlayManager.instan!.StartPlay(GameMode.circle);

            Assert.Contains("Special 1", game.UntilLevel().Texts());
            // The circle level gets a controller of its own, yet just one PopupGamePlay may remain
            // in the scene.
            Assert.NotSame(classic, game.Play);
            Assert.Single(Scenes.FindAll<PopupGamePlay>());
            Assert.True(game.Move(2, 7).Play.winningPhase);
            Assert.Equal(10, Prefs.GetInt("LEVEL"));
        });

    /// <summary>
    /// Numbers below the total map to themselves. From the total on, the rows fit half + (level -
    /// total) mod half: with 200 records, 299 gives 100 + 99 = 199 and 300 wraps round to 100. A
    /// single record always gives 0.
    /// </summary>
    [Theory]
    [InlineData(199, 200, 199)]
    [InlineData(200, 200, 100)]
    [InlineData(299, 200, 199)]
    [InlineData(300, 200, 100)]
    [InlineData(5, 1, 0)]
    public void Past_the_last_level_the_second_half_repeats(int level, int total, int record) =>
        Assert.Equal(record, GamePlayController.ClassicRecordIndex(level, total));

    /// <summary>
    /// A bonus comes with every tenth level and there are 76 records, so 760 / 10 gives 76 and 770
    /// / 10 = 77 wraps round to 1.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(750, 75)]
    [InlineData(760, 76)]
    [InlineData(770, 1)]
    public void Bonus_levels_come_in_turn(int level, int record) =>
        Assert.Equal(record, GamePlayController.BonusRecordNumber(level));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_outside_pause_leaves_an_earlier_pause_in_place(bool pausedBefore) =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Cross).Play.isPause = pausedBefore;
            Kernel.NeedPauseGame!(true);
            Assert.True(game.Play.isPause);
            Kernel.NeedPauseGame(false);
            Assert.Equal(pausedBefore, game.Play.isPause);
        });

    [Fact]
    public void Added_time_stands_still_under_a_freeze_and_then_runs_out() =>
        TestGame.Run(game =>
        {
            var play = game.StartLevel(Boards.Cross).Play;
            Assert.True(play.BoosterFreeze());
            Assert.False(play.BoosterFreeze());
            play.AddTime(3);
            // After 14.5 seconds the 3 added seconds are untouched. Five more are enough for the
            // freeze to end and for those 3 to run out, which brings the offer to continue.
            game.Wait(14.5);
            Assert.Equal((3, true), (play.sec, play.freeze));

            game.Wait(5);
            Assert.Equal((0, false, 1), (play.sec, play.freeze, play.usedContinue));
        });

    [Fact]
    public void The_move_counter_warns_below_five() =>
        TestGame.Run(game =>
        {
            var counter = game.StartLevel(Boards.Hook, moves: 5).Play.popupGamePlay!.txtMoveCount;
            Assert.Equal(("5", Tone.Violet.Lip), (counter.Value, counter.Style.Fill));
            game.Move(0, 1);
            Assert.Equal(("4", PopupGamePlay.warningColor), (counter.Value, counter.Style.Fill));
        });

    /// <summary>
    /// Returns once play is paused with no moves left and rope 0 on nodes 1 and 8, which is where
    /// the callers' next moves start.
    /// </summary>
    static void RunOut(GameDriver game) =>
        game.StartLevel(Boards.Hook, moves: 1).Move(0, 1).Until(() => game.Play.isPause, 2);
}
