/*
 * Takes the player from won levels to the gallery, challenge and circle modes and back, and checks
 * what unlocks, what it costs and what is logged. Start sets up a level that one move wins; Reach
 * waits for a popup while clearing advertisements and offers out of the way; Continue also presses
 * on from it. Open goes to the selection page and Cell finds one level there. The page loads its
 * grid after a delay, so a wait of GridLoading has to come before cells are read.
 */
using static LooseEnds.Game.ChallengeLevelState;

namespace LooseEnds.Tests;

public class SelectionTests
{
    /// <summary>
    /// Seconds until the cells of the selection page can be used, counted from its opening or a
    /// change of tab.
    /// </summary>
    const double GridLoading = 0.7;
    /// <summary>
    /// Seconds in which offers may still open by themselves after a level start or a popup.
    /// </summary>
    const double OffersTime = 3;

    /// <summary>A level that one move wins, with whatever was offered at its start closed.</summary>
    static GameDriver Start(GameDriver game, int levelsPassed, int coins = 0)
    {
        // Clears the stored challenge results at every call, including a second Start within one
        // test.
        Prefs.SetString(GameManager.ChallengeLevelStateKey, "{}");
        // The level played is one above the number passed: 9 passed starts level 10.
        game.Remote("show_prebooster", false)
            .StartLevel(Boards.Cross, level: levelsPassed + 1, coins: coins)
            .Wait(OffersTime);
        GUIManager.instan.DestroyOtherPopup(null);
        // A popup may have paused the level, so play is resumed once the popups are gone.
        game.Play.Resume();
        return game;
    }

    /// <summary>Waits for a popup, closing the advertisements on the way and the offers that open over it.</summary>
    static GameDriver Reach<T>(GameDriver game)
        where T : PopupBase
    {
        var gui = GUIManager.instan;
        // Either may come first. Waiting for the popup alone would hang behind an advertisement
        // that has to be closed.
        game.Until(() => game.CanTap("AdClose") || gui.GetPopup<T>() != null, what: typeof(T).Name);
        // Closes one advertisement and starts over, so several in a row are handled, and one lying
        // over the popup goes first.
        if (game.CanTap("AdClose"))
            return Reach<T>(game.CloseAd());
        game.Wait(OffersTime);
        // Takes popups off the top until T is uppermost. The second condition ends the loop if T
        // itself has gone, so that unrelated popups are left alone.
        while (gui.GetCurentPopup() is { } top and not T && gui.GetPopup<T>() != null)
            top.Dismiss();
        return game;
    }

    /// <summary>
    /// Presses whichever continue button can be tapped, since a win shows one or the other. With
    /// neither, the driver is returned unchanged.
    /// </summary>
    static GameDriver Continue<T>(GameDriver game)
        where T : PopupBase
    {
        Reach<T>(game);
        // A win that fills the level chest has no button: it goes on when the chest has been closed.
        return ((string[])["OnContinueClick", "OnContinueNoCoinClick"]).FirstOrDefault(game.CanTap) is { } button
            ? game.Tap(button)
            : game;
    }

    /// <summary>
    /// Without a tab name the page stays on the tab it opened with.
    /// </summary>
    static GameDriver Open(GameDriver game, int levelsPassed, int coins, string? tab = null)
    {
        Start(game, levelsPassed, coins).TapWhenReady("OnChallengeClick");
        return (tab is null ? game : game.TapWhenReady(tab)).Wait(GridLoading);
    }

    /// <summary>
    /// Levels count from 1 and cells from 0. The grid is looked up at each call, because a change
    /// of tab shows another one.
    /// </summary>
    static LevelCell Cell(GameDriver game, int level) => game.Find<LevelGrid>()!.Cells[level - 1].Get<LevelCell>()!;

    /// <summary>
    /// Without circle mode the notice follows win 10. With it, that win brings the circle offer,
    /// and the notice comes after win 11. The last case visits the page beforehand, which must not
    /// use the notice up.
    /// </summary>
    [Theory]
    [InlineData(false, 10, false)]
    [InlineData(true, 11, false)]
    [InlineData(true, 11, true)]
    public void The_gallery_opens_after_the_tenth_win_and_any_circle_offer_and_its_free_picture_can_be_finished(
        bool circles,
        int passed,
        bool lookedEarly
    ) =>
        TestGame.Run(game =>
        {
            Start(game.Remote("circle_mode", circles), levelsPassed: 9);
            if (lookedEarly)
                game.TapWhenReady("OnChallengeClick").Wait(GridLoading).Tap("OnBackClick").Wait(0.5);
            Continue<PopupWin>(game.Move(1, 8));
            if (circles)
            {
                Reach<PopupSpecialLevelOffer>(game).Tap("OnSkipClick");
                // The offer was skipped, so an ordinary level is started anew and won to bring on
                // the postponed notice.
                Continue<PopupWin>(Start(game, levelsPassed: 10).Move(1, 8));
            }
            // Select is lazy: the sprites are read at the assertion further down, so the notice is
            // held in a variable to remain reachable after it has been left.
            var notice = Reach<PopupGallery>(game).Find<PopupGallery>()!;
            var framed = notice
                .Owner.GetAllInChildren<EmbroideryUIRenderer>()
                .Select(frame => frame.targetImage.Sprite);
            game.Tap("OnGoToClick").Wait(GridLoading);
            // Taken before the picture is played, to show that finishing the free picture pays no
            // coins.
            int coins = GameManager.instan.GetCoin();
            game.Tap("OnPlayClick", Cell(game, 1));
            // The notice shows in colour the picture that it gives, and no other.
            var art = EmbroideryManager.instance!;
            var inColour = Enumerable.Range(0, GameConfig.galleryLevel).Select(art.GetPicture);
            // Intersect keeps the framed sprites that are also coloured pictures; exactly one may
            // remain, the picture now being played.
            Assert.Equal([art.GetPicture(game.Picture.CurrentPicture)], framed.Intersect(inColour));
            game.SolvePicture();
            Reach<PopupWinGallery>(game).Tap("ClickContinue").Wait(GridLoading);
            Assert.Equal(
                (1024, Best, coins),
                (game.Picture.totalPixels, Cell(game, 1).state, GameManager.instan.GetCoin())
            );
            // Leaving the page returns to the classic level that was waiting, with the number of
            // levels passed unchanged.
            game.Tap("OnBackClick");
            Assert.Equal((GameMode.classic, passed), (GameManager.instan.gameMode, game.Play.level));
        });

    /// <summary>
    /// Both cases hold 500 coins, so the number of wins alone decides: 6 is too few and 10 is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(10, true)]
    public void The_gallery_button_lights_its_dot_and_sells_pictures_only_once_the_gallery_is_open(
        int levelsPassed,
        bool isOpen
    ) =>
        TestGame.Run(game =>
        {
            Start(game, levelsPassed, coins: 500).Wait(1);
            Assert.Equal(isOpen, game.Find<ChallengeWidgetUI>()!.notiObj.ActiveInHierarchy);

            game.TapWhenReady("OnChallengeClick").Wait(GridLoading);
            var locked = Cell(game, 2);
            Assert.Equal(isOpen, game.CanTap("OnUnlockCick"));
            // The text gives the wins needed, 10. It is hidden, not emptied, once the gallery is
            // open, so its value is the same in both cases.
            Assert.Equal((!isOpen, "10"), (locked.txtLevel.Owner.ActiveInHierarchy, locked.txtLevel.Value));
        });

    [Fact]
    public void The_won_popup_shows_the_picture_that_was_stitched() =>
        TestGame.Run(game =>
        {
            // The win is reported directly, without stitching. StartPicture counts from 1 and
            // pictureId from 0, so picture 6 is expected as 5.
            Start(game, levelsPassed: 10).StartPicture(6).Play.OnWinGallery(game.Picture.pictureAsset);
            Assert.Equal(5, Reach<PopupWinGallery>(game).Find<PopupWinGallery>()!.pictureId);
        });

    [Fact]
    public void The_fifteenth_win_opens_a_challenge_that_pays_for_its_first_win_only() =>
        TestGame.Run(game =>
        {
            Continue<PopupWin>(Start(game, levelsPassed: 14, coins: 100).Move(1, 8));
            Reach<PopupChallenge>(game).Tap("OnGoToClick").Wait(GridLoading);
            game.Tap("OnUnlockCick", Cell(game, 1));
            // Read after unlocking, so that the price is left out and the first win must add
            // exactly 150.
            int coins = GameManager.instan.GetCoin();
            Continue<PopupWinChallenge>(game.Tap("OnPlayClick", Cell(game, 1)).Solve());
            Assert.Equal(coins + 150, GameManager.instan.GetCoin());

            // The way back to the classic level may be interrupted by an advertisement, so either
            // one ends the wait.
            game.Until(() => GameManager.instan.gameMode == GameMode.classic || game.CanTap("AdClose"));
            if (game.CanTap("AdClose"))
                game.CloseAd();
            game.Wait(OffersTime);
            // Offers that opened meanwhile would cover the challenge button.
            GUIManager.instan.DestroyOtherPopup(null);
            game.TapWhenReady("OnChallengeClick").Wait(GridLoading).Until(VeltoSDKHelper.IsRewardAdsReady);
            Continue<PopupWinChallenge>(game.Tap("OnReplayClick", Cell(game, 1)).WatchRewardedAd().Solve());
            // Compared with the same starting balance as before: still 150 more, so the replay
            // added nothing.
            Assert.Equal(coins + 150, GameManager.instan.GetCoin());
            Assert.Contains(
                SdkRun.Events("video_rewarded"),
                video => video.Contains(" placement:'challenge' item_type:'replay_challenge_level' item_id:'1' ")
            );
        });

    [Fact]
    public void The_new_challenge_notice_leads_to_the_challenges_though_the_gallery_was_last_used() =>
        TestGame.Run(game =>
        {
            // Visits both tabs and leaves from the gallery, making that the tab last used. The
            // notice must override it.
            Open(game, levelsPassed: 14, coins: 100).Tap("challenge_title").Tap("gallery_title").Tap("OnBackClick");
            game.UntilLevel();
            Continue<PopupWin>(game.Move(1, 8));
            Reach<PopupChallenge>(game).Tap("OnGoToClick").Wait(GridLoading);
            var page = game.Find<PopupChallengeGallery>()!;
            Assert.True(page.challengeContent.ActiveSelf && !page.galleryContent.ActiveSelf);
            // The title of the tab already shown cannot be tapped.
            Assert.False(game.CanTap("challenge_title"));
        });

    [Fact]
    public void A_level_start_and_a_change_of_mode_are_logged_as_news_not_as_errors() =>
        TestGame.Run(game =>
        {
            List<(LogLevel, string)> lines = [];
            // Attached before the level starts, because the lines looked for are written during
            // the start and the change of mode.
            game.World.Logger.Written += (level, line) => lines.Add((level, line));
            game.WantsOffers = true;
            Open(game, levelsPassed: 15, coins: 100, tab: "challenge_title").Tap("OnUnlockCick", Cell(game, 1));
            game.Tap("OnPlayClick", Cell(game, 1)).UntilLevel();
            Assert.Equal(GameMode.challenge, game.Play.gameMode);
            Assert.Contains((LogLevel.Info, "Level: 15"), lines);
            Assert.Contains((LogLevel.Info, "ravik: game mode = classic"), lines);
            // Covers warnings and everything graver, but only lines that mention Level, so
            // unrelated warnings do not fail the test.
            Assert.DoesNotContain(lines, line => line.Item1 >= LogLevel.Warning && line.Item2.Contains("Level"));
        });

    [Fact]
    public void A_later_challenge_is_bought_lost_and_replayed_for_a_video() =>
        TestGame.Run(game =>
        {
            Open(game, levelsPassed: 26, coins: 100, tab: "challenge_title");
            game.Tap("OnUnlockCick", Cell(game, 2)).Tap("OnPlayClick", Cell(game, 2)).UntilLevel();
            // Leaves exactly one move whatever the level allows: with 12 left, 1 - 12 adds -11.
            game.Board.AddMoves(1 - game.MovesLeft, false);
            // The first move of the solution is legal but does not finish the level, so it spends
            // the last move and brings up PopupOutOfMove.
            game.Move(game.Solution.Moves[0].From, game.Solution.Moves[0].To);
            Reach<PopupOutOfMove>(game).Tap("NoThanksClick");
            Reach<PopupLose>(game).Until(VeltoSDKHelper.IsRewardAdsReady);
            Assert.Equal((0, Fail), (GameManager.instan.GetCoin(), GameManager.instan.GetChallengeState(2)));
            // Single throws unless there is exactly one such event, so a double charge would fail
            // as well.
            Assert.Contains(
                " placement:'level_challenge' item_type:'level_challenge' item_id:'level_2' location:'ingame' screen:'popup_challenge_select_level'",
                SdkRun.Events("spend_virtual_currency").Single()
            );
            game.Tap("OnReplayClick").WatchRewardedAd().Solve();
            // A win in the replay replaces the earlier Fail.
            Assert.Equal(Best, GameManager.instan.GetChallengeState(2));
        });

    /// <summary>
    /// The offer follows the twentieth win, and whichever answer is given the level count stays at
    /// 20: winning the circle level does not add to it.
    /// </summary>
    [Theory]
    [InlineData("OnPlayClick", GameMode.circle)]
    [InlineData("OnSkipClick", GameMode.classic)]
    public void A_circle_level_can_be_taken_or_skipped(string answer, GameMode mode) =>
        TestGame.Run(game =>
        {
            Continue<PopupWin>(Start(game.Remote("circle_mode", true), levelsPassed: 19).Move(1, 8));
            Reach<PopupSpecialLevelOffer>(game).Tap(answer);
            Assert.Equal(mode, GameManager.instan.gameMode);
            if (mode == GameMode.circle)
                Reach<PopupWinSpecial>(game.Solve());
            Assert.Equal(20, GameManager.instan.GetLevel());
        });

    [Fact]
    public void A_picture_is_bought_with_exactly_its_cost_played_once_and_then_replayed_for_a_video() =>
        TestGame.Run(game =>
        {
            // 50 coins is the exact price of the second picture, so the balance must end at 0.
            Open(game, levelsPassed: 11, coins: 50);
            Assert.Equal((Unlocked, CanUnlock), (Cell(game, 1).state, Cell(game, 2).state));
            Assert.False(Cell(game, 2).txtReward.Owner.ActiveInHierarchy);
            game.Tap("OnUnlockCick", Cell(game, 2)).Tap("OnPlayClick", Cell(game, 2)).UntilLevel();
            // The state is Fail from the moment the picture is opened, before it is finished; the
            // win has yet to raise it. CurrentPicture counts from 0, so the second picture is 1.
            Assert.Equal(
                (0, 1, Fail),
                (GameManager.instan.GetCoin(), game.Picture.CurrentPicture, GameManager.instan.GetGalleryState(2))
            );
            Assert.Contains(
                " placement:'level_gallery' item_type:'level_gallery' item_id:'level_2' location:'ingame' screen:'popup_gallery_select_level'",
                SdkRun.Events("spend_virtual_currency").Single()
            );

            // Leaves the picture unfinished, which uses up the paid attempt; the next one is
            // started with a video.
            game.Tap("CloseGalleryClick").Wait(0.5).Tap("YesClick");
            Reach<PopupChallengeGallery>(game).Until(VeltoSDKHelper.IsRewardAdsReady);
            Assert.Equal(GameMode.classic, GameManager.instan.gameMode);
            game.Tap("ClickView", Cell(game, 2)).Wait(0.5).Tap("OnStartClick").WatchRewardedAd().UntilLevel();
            Assert.Equal((GameMode.gallery, 3), (GameManager.instan.gameMode, game.Play.levelData!.level));
            Assert.Contains(
                " placement:'gallery' item_type:'replay_gallery_level' item_id:'2' ",
                SdkRun.Events("video_rewarded").Single()
            );
        });

    [Fact]
    public void A_level_that_the_player_cannot_afford_stays_locked() =>
        TestGame.Run(game =>
        {
            // One coin short of the 100 that a challenge costs.
            Open(game, levelsPassed: 26, coins: 99, tab: "challenge_title");
            // The state follows the levels won, not the coins: the second challenge reads
            // CanUnlock although 99 coins will not buy it, while the third waits for level 35.
            Assert.Equal(
                [CanUnlock, CanUnlock, ChallengeLevelState.Lock],
                Enumerable.Range(1, 3).Select(level => Cell(game, level).state)
            );
            Assert.Equal("35", ((UIChallengeLevelItem)Cell(game, 3)).txtLevel.Value);
            // Clicks the middle of the cell itself, as a locked cell is not reached through a
            // named button here.
            game.Click(Cell(game, 3).Owner.Rect.ScreenBounds.Center);
            Assert.Contains("Win level 35 to unlock!", game.Step().Texts());
            game.Tap("OnUnlockCick", Cell(game, 2));
            // The refused purchase must leave both the coins and the state untouched.
            Assert.Equal((99, CanUnlock), (GameManager.instan.GetCoin(), GameManager.instan.GetChallengeState(2)));
        });

    [Fact]
    public void The_page_holds_play_and_opens_on_the_tab_last_used() =>
        TestGame.Run(game =>
        {
            Open(game, levelsPassed: 16, coins: 0, tab: "challenge_title");
            Assert.True(game.Play.isPause && game.Play.IsBusy());
            // The gallery was hidden before it had loaded.
            Assert.Equal(30, game.Tap("gallery_title").Wait(GridLoading).Find<LevelGrid>()!.Count);
            game.Tap("challenge_title").Tap("OnBackClick").UntilLevel();
            // Leaving the page must release the hold that was checked above.
            Assert.False(game.Play.IsBusy());
            // The page was left on the challenge tab, and reopening it must bring that tab's grid
            // back without a tap on its title.
            Assert.IsType<MGridAdapter>(game.Tap("OnChallengeClick").Find<LevelGrid>());
        });

    [Fact]
    public void The_grid_of_500_opens_at_the_highest_level_won_and_holds_only_the_cells_in_view() =>
        TestGame.Run(game =>
        {
            // Stored before the popup opens, since the grid picks its starting position from it.
            Prefs.SetInt(GameManager.ChallengeLevelKey, 401);
            game.OpenPopup("PopupChallengeSelectLevel", true);
            var grid = game.Wait(GridLoading).Find<LevelGrid>()!;
            // Cell 401 is read before any scrolling, so it must already be in view when the grid
            // opens.
            Assert.Equal((500, "600"), (grid.Count, Cell(game, 401).txtCost.Value));
            // Walks the whole list in steps of four, ending at index 496, which brings the last
            // cells into view.
            for (int index = 0; index < 500; index += 4)
                grid.ScrollTo(index);
            Assert.Equal(500, Cell(game, 500).levelData.level);
            // After the full walk the grid still has at most 18 children, so cells are reused or
            // removed as they leave the view.
            Assert.InRange(grid.Content!.ChildCount, 9, 18);
        });
}
