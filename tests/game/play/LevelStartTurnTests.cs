/*
 * Plays real levels with their lessons and offers switched on, and checks that what opens by
 * itself comes singly and in the right order. Watch hooks the end of each frame and records popups
 * as they appear, along with crowding and misplaced spotlights, so it must be set up before the
 * part of the game under test. The tests meanwhile answer popups through Answer, CloseAll or
 * direct taps, and at the end compare the watcher's two lists with what they expect.
 */
namespace LooseEnds.Tests;

/// <summary>What opens by itself over a level comes one at a time, and a lesson's spotlight finds its target.</summary>
public class LevelStartTurnTests
{
    const int LevelsPlayed = 40;

    /// <summary>From the start of one level to its last move, or from one answer to the next, at most.</summary>
    const float LongestStretch = 90;

    /// <summary>Longer than the latest popup of a level's start takes to come.</summary>
    const float QuietTime = 3;

    [Fact]
    public void A_new_player_meets_one_lesson_or_popup_at_a_time_in_the_first_forty_levels() =>
        TestGame.Run(game =>
        {
            var watch = Watch(game);
            game.WatchesAds = true;
            game.Boot();

            double quietSince = Time.RealNow;
            // The deadline moves on only when a popup has been answered or a level solved, so a
            // popup that cannot be answered fails the test with its name instead of looping for
            // ever.
            for (double giveUp = Time.RealNow + LongestStretch; VeltoSDKHelper.GetLevel() < LevelsPlayed; game.Step())
            {
                Assert.True(Time.RealNow < giveUp, $"Stuck at level {VeltoSDKHelper.GetLevel() + 1}: {Describe()}");
                // The last popup in the list is the top one. PopupTutorial is let through to the
                // branch below, because it is passed by solving the level under it and not by a
                // button.
                if (Open().LastOrDefault() is { } top and not PopupTutorial)
                {
                    quietSince = Time.RealNow;
                    if (!top.IsOpening && Answer(game, top))
                        giveUp = Time.RealNow + LongestStretch;
                }
                else if (
                    GamePlayController.instan is { TakesInput: true, HasPopupsToCome: false }
                    && Time.RealNow - quietSince > QuietTime
                )
                {
                    // This is reached only when the level takes input, has no popup waiting and
                    // has been quiet for three seconds, so a late popup is not skipped by winning
                    // too early.
                    game.Solve();
                    (quietSince, giveUp) = (Time.RealNow, Time.RealNow + LongestStretch);
                }
            }

            Assert.Empty(watch.Faults);
            // The set lists what must have opened at least once; others may have opened too.
            Assert.Superset(
                new HashSet<string>
                {
                    "PopupTutorial",
                    "PopupForceTutCut",
                    "PopupForceTutAddMove",
                    "PopupForceTutShuffle",
                    "PopupForceTutHammer",
                    "PopupRate",
                    "PopupStarterPack",
                    "PopupNoAds",
                    "PopupGallery",
                    "PopupChallenge",
                    "PopupPreBoosterTutorial",
                    "PopupPreBooster",
                    "PopupChestPrize",
                },
                watch.Opened.ToHashSet()
            );
        });

    [Fact]
    public void The_gallery_notice_waits_for_the_hammer_lesson_that_began_first() =>
        TestGame.Run(game =>
        {
            var watch = Watch(game);
            game.WatchesAds = true;
            game.StartLevel(12, withLessons: true).Solve().Until<PopupWin>().Tap("OnContinueClick");
            game.UntilPopup("PopupForceTutHammer").Tap("OnClickBooster").Step().Tap("OnHoleClick");
            game.UntilPopup("PopupGallery").Tap("OnNoThanksClick");

            Assert.Empty(watch.Faults);
            // The whole order is compared, so an extra popup fails the test as surely as the
            // gallery coming before the hammer lesson.
            Assert.Equal(["PopupHideUI", "PopupForceTutHammer", "PopupGallery"], watch.Opened);
            Assert.False(game.UntilLevel().Play.isPause);
        });

    [Fact]
    public void After_a_loss_the_queued_offer_and_the_extra_moves_come_in_turn() =>
        TestGame.Run(game =>
        {
            var watch = Watch(game);
            (game.WantsOffers, game.WatchesAds) = (true, true);
            CloseAll(game.StartLevel(Boards.Hook, moves: 1, level: 16, withLessons: true));

            game.Move(0, 1).UntilPopup("PopupOutOfMove").Tap("NoThanksClick");
            game.UntilPopup("PopupLose").Tap("OnReplayClick");
            // What opened before the replay is forgotten, so the order below covers the replay
            // alone. Faults are kept, and still count for the whole test.
            watch.Opened.Clear();
            CloseAll(game);

            Assert.Empty(watch.Faults);
            Assert.Equal(["PopupStarterPack", "PopupPreBooster"], watch.Opened.Where(name => name != "PopupNoAds"));
        });

    /// <summary>Declines whatever comes, until nothing more has come for a while since the level got going.</summary>
    static void CloseAll(GameDriver game)
    {
        // The quiet time restarts at each popup closed and for as long as the level is over, so
        // the three seconds are counted only once play is under way.
        for (double quietSince = Time.RealNow; Time.RealNow - quietSince < QuietTime; game.Step())
            if (game.Play.isGameOver)
                quietSince = Time.RealNow;
            else if (Open() is [.., { IsOpening: false } top])
            {
                top.Tap("Close");
                quietSince = Time.RealNow;
            }
    }

    /// <summary>The popups over the level, but for its HUD and its curtain.</summary>
    static List<PopupBase> Open() =>
        [
            .. GUIManager
                .instan.Alive()
                ?.popups.Where(popup =>
                    popup.Owner.ActiveInHierarchy
                    && popup is not (PopupGamePlay or PopupLoadingLevel or PopupLoadingPhase)
                )
                ?? [],
        ];

    /// <summary>What comes by itself for the player to answer: all but the level's prize, whose chest opens over it.</summary>
    static List<PopupBase> Answerable() => [.. Open().Where(popup => popup is not WinPopup)];

    /// <summary>
    /// The list runs from bottom to top, so it is reversed to read as the top popup over the one
    /// below.
    /// </summary>
    static string Describe() => string.Join(" over ", Answerable().Select(popup => popup.Name).Reverse());

    /// <summary>What opened by itself, in order, and every moment at which the rules were broken.</summary>
    sealed record Watcher(List<string> Opened, List<string> Faults);

    static Watcher Watch(GameDriver game)
    {
        var watch = new Watcher([], []);
        // Add returns true only the first time, so a popup that stays open for many frames is
        // listed once, in the order of appearance.
        var seen = new HashSet<PopupBase>();
        game.World.FrameEnded += () =>
        {
            if (Crowding() is { } crowd && !watch.Faults.Contains(crowd))
                watch.Faults.Add(crowd);
            watch.Faults.AddRange(MisplacedSpotlights(game).Except(watch.Faults));
            watch.Opened.AddRange(Answerable().Where(seen.Add).Select(popup => popup.Name));
        };
        return watch;
    }

    static string? Crowding() =>
        Answerable().Count > 1 ? $"{Describe()} at level {VeltoSDKHelper.GetLevel() + 1}" : null;

    /// <summary>Each spotlight of a lesson must have its target in its hole, and the target nothing else over it.</summary>
    static IEnumerable<string> MisplacedSpotlights(GameDriver game)
    {
        if (GamePlayController.instan is not { } play)
            yield break;
        foreach (var lesson in Answerable().OfType<ForcedTutorial>())
        foreach (
            var spotlight in lesson.Owner.GetAllInChildren<Spotlight>().Where(each => each.Owner.ActiveInHierarchy)
        )
        {
            // The target is the fixed pin for the hammer, a point on the first rope for the cut
            // and the move counter for counter lessons. A lesson with no known target, or a cut
            // lesson on a board without ropes, falls through to null and is not checked.
            Vector2? target = lesson switch
            {
                PopupForceTutHammer { staticNeo: { } pin } => play
                    .cameraMain.WorldToScreenPoint(pin.Transform.Position)
                    .XY(),
                PopupForceTutCut when play.levelController.ropeControllers is [var first, ..] => play
                    .cameraMain.WorldToScreenPoint(first.rope.GetRenderPosition(7))
                    .XY(),
                CounterTutorial => play.popupGamePlay!.moveObj.Rect.ScreenBounds.Center,
                _ => null,
            };
            if (target is not { } point)
                continue;
            // Two faults are told apart: the target lies outside the hole, or it lies inside but
            // something else would take the tap there. The second is checked for aimed lessons
            // alone, and a hit on nothing counts as covered.
            if (!spotlight.Rect.ScreenBounds.Contains(point))
                yield return $"{lesson.Name}'s spotlight is off its target at level {VeltoSDKHelper.GetLevel() + 1}";
            else if (lesson is AimedTutorial aimed && !IsWithin(game.World.Ui.HitTest(point), aimed.holeBtn.Owner))
                yield return $"{lesson.Name}'s target is covered at level {VeltoSDKHelper.GetLevel() + 1}";
        }
    }

    static bool IsWithin(SceneObject? hit, SceneObject control) =>
        hit is not null && hit.Transform.IsWithin(control.Transform);

    /// <summary>Answers a popup as a player keen to play on would. False while it cannot be answered yet.</summary>
    static bool Answer(GameDriver game, PopupBase popup)
    {
        // The order of the cases matters. A lesson first wants its booster button and then, once
        // its text panel shows, the hole; a lesson at neither stage, like PopupHideUI, gives null
        // and is waited out. Popups not listed are closed.
        string? control = popup switch
        {
            AimedTutorial { textPanel.ActiveSelf: true } => "OnHoleClick",
            ForcedTutorial { firstObj.ActiveSelf: true } => "OnClickBooster",
            UnlockNotice => "OnNoThanksClick",
            PopupSpecialLevelOffer => "OnPlayClick",
            WinPopup => "OnContinueClick",
            PopupOpenLevelChest or PopupChestPrize => "ClaimClick",
            PopupConfirm => "YesClick",
            PopupPreBoosterTutorial => "OnFreeClick",
            PopupHideUI or ForcedTutorial => null,
            _ => "Close",
        };
        // The caller tries again on a later frame, and since false leaves its deadline alone, a
        // button that never becomes tappable ends in a failure.
        if (control is null || !game.CanTap(control))
            return false;
        popup.Tap(control);
        return true;
    }
}
