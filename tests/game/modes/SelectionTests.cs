using static LooseEnds.Game.ChallengeLevelState;

namespace LooseEnds.Tests;

public class SelectionTests
{
    const double GridLoading = 0.7;

    static GameDriver Open(GameDriver game, int levelsPassed, int coins, string? tab = null)
    {
        Prefs.SetString(GameManager.ChallengeLevelStateKey, Prefs.GetString(GameManager.ChallengeLevelStateKey, "{}"));
        game.Remote("show_prebooster", false).StartLevel(Boards.Cross, level: levelsPassed + 1, coins: coins);
        GUIManager.instan.DestroyOtherPopup(null);
        game.TapWhenReady("OnChallengeClick");
        return (tab is null ? game : game.TapWhenReady(tab)).Wait(GridLoading);
    }

    static LevelCell Cell(GameDriver game, int level) => game.Find<LevelGrid>()!.Cells[level - 1].Get<LevelCell>()!;

    [Fact]
    public void A_picture_is_bought_with_exactly_its_cost_played_once_and_then_replayed_for_a_video() =>
        TestGame.Run(game =>
        {
            Open(game, levelsPassed: 11, coins: 50);
            Assert.Equal((Unlocked, CanUnlock), (Cell(game, 1).state, Cell(game, 2).state));
            Assert.False(Cell(game, 2).txtReward.Owner.ActiveInHierarchy);
            game.Tap("OnUnlockCick", Cell(game, 2)).Tap("OnPlayClick", Cell(game, 2)).UntilLevel();
            Assert.Equal((0, 1, Fail), (GameManager.instan.GetCoin(), game.Picture.CurrentPicture, GameManager.instan.GetGalleryState(2)));

            game.Tap("CloseGalleryClick").Wait(0.5).Tap("YesClick");
            game.Until(() => game.Find<LevelGrid>()?.Count > 0 && VeltoSDKHelper.IsRewardAdsReady()).Wait(1);
            Assert.Equal(GameMode.classic, GameManager.instan.gameMode);
            game.Tap("ClickView", Cell(game, 2)).Wait(0.5).Tap("OnStartClick").WatchRewardedAd().UntilLevel();
            Assert.Equal((GameMode.gallery, 3), (GameManager.instan.gameMode, game.Play.levelData!.level));
        });

    [Fact]
    public void A_level_that_the_player_cannot_afford_stays_locked() =>
        TestGame.Run(game =>
        {
            Open(game, levelsPassed: 26, coins: 99, tab: "challenge_title");
            Assert.Equal([CanUnlock, CanUnlock, ChallengeLevelState.Lock], Enumerable.Range(1, 3).Select(level => Cell(game, level).state));
            Assert.Equal("35", ((UIChallengeLevelItem)Cell(game, 3)).txtLevel.Value);
            game.Tap("OnUnlockCick", Cell(game, 2));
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
            Assert.False(game.Play.IsBusy());
            Assert.IsType<MGridAdapter>(game.Tap("OnChallengeClick").Find<LevelGrid>());
        });

    [Fact]
    public void The_grid_of_500_opens_at_the_highest_level_won_and_holds_only_the_cells_in_view() =>
        TestGame.Run(game =>
        {
            Prefs.SetInt(GameManager.ChallengeLevelKey, 401);
            game.OpenPopup("PopupChallengeSelectLevel", true);
            var grid = game.Wait(GridLoading).Find<LevelGrid>()!;
            Assert.Equal((500, "600"), (grid.Count, Cell(game, 401).txtCost.Value));
            for (int index = 0; index < 500; index += 4)
                grid.ScrollTo(index);
            Assert.Equal(500, Cell(game, 500).levelData.level);
            Assert.InRange(grid.Content!.ChildCount, 9, 18);
        });
}
