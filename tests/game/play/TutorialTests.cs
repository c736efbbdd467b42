/*
 * Checks the lessons, the offers of extra moves before a level, and a few popups that take over
 * the screen during play. The withLessons flag lets lessons and offers appear as levels start, and
 * the tests then tap through them and read the moves left and the popups still open. Where
 * TestGame.Run gets two functions, the second is a later session that starts from what the first
 * one stored. StartLevel counts levels from 1, while Play.level counts from 0, hence the level + 1
 * in the checks.
 */
namespace LooseEnds.Tests;

public class TutorialTests
{
    [Fact]
    public void The_first_tutorial_points_at_the_winning_move_and_ends_with_it() =>
        TestGame.Run(game =>
        {
            var tutorial = game.StartLevel(1).Until<PopupTutorial>();
            game.Until(() => tutorial.handOffset.ActiveSelf);
            // The move is read from the tutorial itself, so it is the one the hand shows. The
            // board is three nodes wide: column 2 in row 1 is node 2 + 3 * 1 = 5.
            game.Move(tutorial.currNeo!.baseNeo!.id, tutorial.targetCollumn + 3 * tutorial.targetRow);

            Assert.True(game.Play.winningPhase && tutorial.IsDestroyed);
            // The whole list is compared, so an event sent twice or in the wrong order fails too.
            Assert.Equal(
                ["tutorial_begin", "tutorial_complete"],
                game.Events.Where(name => name.StartsWith("tutorial_"))
            );
        });

    [Theory]
    [InlineData(3, BoosterType.Cut, "Cut")]
    [InlineData(5, BoosterType.AddMove, "AddMove")]
    [InlineData(7, BoosterType.Shuffle, "Shuffle")]
    [InlineData(13, BoosterType.RemoveFixedPin, "Hammer")]
    public void A_booster_is_taught_once_for_nothing_and_its_level_stays_winnable(
        int level,
        BoosterType kind,
        string lesson
    ) =>
        TestGame.Run(game =>
        {
            // Play starts one level early, because the lesson has to come up by itself on the way
            // into its level. For the lesson of level 3, level 2 is started and skipped.
            var button = game.StartLevel(level - 1, withLessons: true).Play.popupGamePlay!.GetUIBooster(kind)!;
            Assert.False(button.isUnLock);
            game.Play.BoosterSkipLevel();

            game.UntilPopup($"PopupForceTut{lesson}").Tap("OnClickBooster");
            // These two boosters need a target, so a second tap in the popup's hole picks it. The
            // other two act on the first tap.
            if (lesson is "Cut" or "Hammer")
                game.Tap("OnHoleClick");
            var board = game.UntilLevel().Wait(0.5).Board;
            // Each booster leaves its own trace: the first rope is gone, five moves are added, the
            // board faces down, or the fixed end of the third rope is free.
            Assert.True(
                kind switch
                {
                    BoosterType.Cut => board.ropeControllers[0].id != board.levelData.ropeDatas[0].id,
                    BoosterType.AddMove => board.MovesLeft == board.levelData.moveCount + 5,
                    BoosterType.Shuffle => board.rotTrans.Up.Y < 0,
                    _ => !board.ropeControllers[2].neoControllers[0].isStaticNeo,
                }
            );
            // One booster is still in stock after the lesson has used one, so the use cost
            // nothing.
            Assert.Equal((true, 1), (button.icon.ActiveSelf, button.quantity));
            Assert.True(game.Solve().Play.winningPhase);

            // The events of the first start are taken away here, so that the check below sees only
            // the second one.
            game.TakeEvents();
            game.StartLevel(level, withLessons: true).Wait(2);
            Assert.DoesNotContain("tutorial_begin", game.Events);
        });

    [Fact]
    public void A_lesson_left_before_its_free_use_comes_again_with_it() =>
        TestGame.Run(
            game =>
            {
                // The session ends with the popup open and its booster untouched, so the lesson
                // must not count as given.
                game.StartLevel(4, withLessons: true).Play.BoosterSkipLevel();
                game.UntilPopup("PopupForceTutAddMove");
            },
            game =>
            {
                game.Boot().UntilPopup("PopupForceTutAddMove").Tap("OnClickBooster");
                var board = game.UntilLevel().Wait(0.5).Board;
                Assert.Equal((5, board.levelData.moveCount + 5), (game.Play.level + 1, board.MovesLeft));
            }
        );

    [Fact]
    public void Moves_before_a_level_are_free_once_and_then_for_sale() =>
        TestGame.Run(game =>
        {
            // Three levels in a row are compared: 14 has no offer, 15 gives the moves free with a
            // tutorial, and 16 asks a price for them.
            game.StartLevel(14, withLessons: true).Wait(2);
            Assert.Null(game.Find<PreBoosterOffer>());

            game.Play.BoosterSkipLevel();
            game.Until<PopupPreBoosterTutorial>().Tap("OnFreeClick").Wait(0.5);
            Assert.Equal(game.Board.levelData.moveCount + 5, game.MovesLeft);

            game.Play.BoosterSkipLevel();
            game.Until<PopupPreBooster>().Tap("Close").Wait(0.5);
            // Closing the offer adds no moves, and it must also lift the pause.
            Assert.Equal((game.Board.levelData.moveCount, false), (game.MovesLeft, game.Play.isPause));
        });

    [Fact]
    public void Moves_paid_for_before_a_level_are_kept_until_it_ends() =>
        TestGame.Run(game =>
        {
            // The rewarded advertisement has to be ready before the button is tapped, as the moves
            // are paid for by watching it.
            game.StartLevel(16, withLessons: true)
                .Until(VeltoSDKHelper.IsRewardAdsReady)
                .Until<PopupPreBooster>()
                .Tap("AddMoveRewardClick");
            game.WatchRewardedAd();
            int moves = game.Wait(1.5).Board.levelData.moveCount;
            Assert.Equal(moves + 5, game.MovesLeft);

            // Leaving for home and coming back starts the level again. The moves must be there
            // without a second offer, and the same holds for the replay below.
            game.GoHome().TapWhenReady("OnPlayClick").UntilLevel().Wait(4);
            Assert.Equal((16, moves + 5), (game.Play.level + 1, game.MovesLeft));
            Assert.Null(game.Find<PreBoosterOffer>());

            game.Play.ReplayFromPhase(1);
            Assert.Equal(moves + 5, game.Wait(4).MovesLeft);

            // A loss, and the player turns down every way on and plays the level again.
            game.Play.OnLose("no_more_move");
            string[] again = ["OnCloseClick", "Close", "OnReplayClick"];
            // The condition also does the tapping: on each check it presses the first button in
            // the list that can be tapped. It ends once the offer is open and its opening has
            // finished, which shows that the level has begun anew.
            game.Until(() =>
            {
                if (again.FirstOrDefault(game.CanTap) is { } button)
                    game.Tap(button);
                return game.Find<PopupPreBooster>() is { IsOpening: false };
            });
            // The loss ended the purchase, so only the level's own moves are left.
            Assert.Equal(moves, game.MovesLeft);
        });

    [Theory]
    [InlineData(5000)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void Moves_paid_for_are_kept_whole_where_the_stored_count_was_spoilt(int spoilt) =>
        TestGame.Run(game =>
        {
            // The counts given are too large, negative, and so large that adding 5 to int.MaxValue
            // would wrap round below zero.
            game.StartLevel(16, withLessons: true).Until(VeltoSDKHelper.IsRewardAdsReady).Until<PopupPreBooster>();
            Prefs.SetInt("PREBOOSTER_BOUGHT_MOVES", spoilt);
            // The stored level is the one being played, so the spoilt count stands for this very
            // level when the purchase is made.
            Prefs.SetString("PREBOOSTER_BOUGHT_LEVEL", "classic:16");
            game.Tap("AddMoveRewardClick");
            game.WatchRewardedAd();
            int moves = game.Wait(1.5).Board.levelData.moveCount;

            game.GoHome().TapWhenReady("OnPlayClick").UntilLevel().Wait(4);
            Assert.Equal((16, moves + 5), (game.Play.level + 1, game.MovesLeft));
            // The bad value is set aside under the suffixed key and not lost, while the purchase
            // itself counts as 5.
            Assert.Equal(spoilt, Prefs.GetInt("PREBOOSTER_BOUGHT_MOVES" + Prefs.UnreadableSuffix));
        });

    [Fact]
    public void Free_moves_before_a_level_are_kept_as_bought_ones_are() =>
        TestGame.Run(
            game =>
            {
                game.StartLevel(15, withLessons: true).Until<PopupPreBoosterTutorial>().Tap("OnFreeClick");
                int moves = game.Wait(1.5).Board.levelData.moveCount;
                Assert.Equal(moves + 5, game.MovesLeft);

                game.GoHome().TapWhenReady("OnPlayClick").UntilLevel().Wait(4);
                Assert.Equal((15, moves + 5), (game.Play.level + 1, game.MovesLeft));
                Assert.Null(game.Find<PreBoosterOffer>());

                game.Play.ReplayFromPhase(1);
                Assert.Equal(moves + 5, game.Wait(4).MovesLeft);
            },
            game =>
            {
                // A new session goes straight back to level 15, so the free moves must have been
                // stored and not just held in memory.
                game.Boot().UntilLevel().Wait(4);
                Assert.Equal((15, game.Board.levelData.moveCount + 5), (game.Play.level + 1, game.MovesLeft));
                Assert.Null(game.Find<PreBoosterOffer>());
            }
        );

    [Fact]
    public void The_offer_before_a_special_level_is_titled_as_its_hud() =>
        TestGame.Run(game =>
        {
            // The remote switch is set before the level starts, and the move from 1 to 8 below
            // wins this board.
            game.Remote("circle_mode", true).StartLevel(Boards.Cross, level: 20, withLessons: true);
            game.Until<PopupPreBooster>().Tap("Close").Wait(0.5).Move(1, 8);
            // The twentieth win fills the level chest, and an advertisement may follow it.
            string[] onwards = ["ClaimClick", "AdClose"];
            game.Until(() =>
            {
                if (onwards.FirstOrDefault(game.CanTap) is { } button)
                    game.Tap(button);
                return game.Find<PopupSpecialLevelOffer>() is { IsOpening: false };
            });
            game.TapWhenReady("OnPlayClick").Until<PopupPreBooster>();
            Assert.Equal(GameMode.circle, game.Play.gameMode);
            // The HUD and the offer are compared with the same text, so neither can number the
            // special level in its own way.
            Assert.Equal("Special 2", game.Play.popupGamePlay!.txtSpecial.Value);
            Assert.Equal("Special 2", game.Find<PopupPreBooster>()!.txtLevel.Value);
        });

    [Fact]
    public void An_offer_that_is_due_does_not_follow_the_player_home() =>
        TestGame.Run(game =>
        {
            game.StartLevel(15, withLessons: true).Play.BoosterSkipLevel();
            game.Until<PopupPreBooster>().Tap("Close");
            game.Play.BoosterSkipLevel();
            int frames = 0;
            // The first part of the condition is true from the start and is there to count how
            // often it is checked. This measures how long an offer takes to open after a skip.
            game.Until(() => ++frames > 0 && game.Find<PopupPreBooster>() != null).Wait(1).Tap("Close");

            game.Play.BoosterSkipLevel();
            // Home loads in the very frame in which the offer would open.
            game.Step(frames - 2).Play.GoHome();
            Assert.Equal(["PopupHome"], game.Wait(0.3).Popups);
        });

    [Fact]
    public void The_reach_tutorial_marks_free_nodes_while_an_end_is_lifted() =>
        TestGame.Run(game =>
        {
            var tutorial = (PopupTutorial_1_2)game.StartLevel(Boards.TwoCrosses).OpenPopup("PopupTutorial_1_2");
            game.Wait(1.1).Lift(1);

            // An empty answer means that neither mark is showing. ActiveInHierarchy also takes in
            // marks hidden along with a parent.
            string Mark(int node) =>
                tutorial.tutNode[node].availbleObj.ActiveInHierarchy ? "yes"
                : tutorial.tutNode[node].unAvailbleObj.ActiveInHierarchy ? "no"
                : "";
            // With the end from node 1 in hand, 18 is within reach and 23 is not. Nodes 13 and 6
            // hold rope ends, so they get no mark.
            Assert.Equal(["yes", "no", "", ""], new[] { 18, 23, 13, 6 }.Select(Mark));
            game.DragTo(18).Drop();
            Assert.Equal("", Mark(23));
            game.UntilSettled().Move(4, 23);
            Assert.True(tutorial.IsDestroyed);
        });

    [Fact]
    public void The_clock_and_the_film_give_the_level_back() =>
        TestGame.Run(game =>
        {
            var intro = game.StartLevel(Boards.Hook).OpenPopup("PopupTimeIntro");
            game.Wait(1.6);
            // The clock's popup closes by itself within 1.6 seconds and leaves the timer on show,
            // whereas the film below pauses play until it is closed.
            Assert.True(intro.IsDestroyed && game.Play.popupGamePlay!.timeObj.ActiveSelf);

            var film = (PopupHowToPlay)game.OpenPopup("PopupHowToPlay", 0);
            Assert.True(game.Play.isPause && film.videoPlayer.Frame > 0);
            Assert.False(film.Tap("Close").Play.isPause);
        });

    [Fact]
    public void A_spotlight_off_the_pixel_grid_meets_its_shades_on_whole_pixels() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            Canvas
                .Create("Lessons", order: 5)
                .Owner.With(Spotlight.Round(137.3f).At(Anchor.Center, 12.37f, -40.61f))
                .Place();
            game.Step().World.BuildDrawList();

            // The spotlight is drawn last, as five quads: the hole first and then its four shades.
            var quads = game.World.DrawList.Overlay.Quads.ToArray()[^5..];
            var (hole, shades) = (quads[0], quads[1..]);
            var (min, max) = (hole.Origin, hole.Origin + hole.Right + hole.Up);
            Assert.Equal([min, max], [Vector2.Round(min), Vector2.Round(max)]);
            var edges = shades
                .SelectMany(shade => new[] { shade.Origin, shade.Origin + shade.Right + shade.Up })
                .SelectMany(corner => new[] { corner.X, corner.Y })
                .ToHashSet();
            // The hole's four edge values must turn up exactly among the corner values of the
            // shades. A difference of a fraction of a pixel would fail.
            Assert.Superset(new HashSet<float> { min.X, min.Y, max.X, max.Y }, edges);
        });
}
