/*
 * Brings up the pages, notices and win popups of the gallery and the challenges, and pictures part
 * way through stitching. The page scenes store the player's level before the stage starts, set
 * coins and states through GameManager once it has, and open the popup last so that it can show
 * them. The stitching scenes play a picture up to the wanted phase.
 */
using static LooseEnds.Game.ChallengeLevelState;

namespace LooseEnds.Workbench;

/// <summary>The gallery and the challenges.</summary>
static class ModeScreens
{
    const int LevelsPassed = 58;

    /// <summary>Before the gallery and the first challenge open, with coins enough for several pictures.</summary>
    const int LevelsPassedEarly = 6;
    /// <summary>
    /// Seconds allowed for a page to fill, after it opens and again after a tap to its other tab.
    /// </summary>
    const double GridLoading = 0.7;

    [Screen("PopupChallengeGallery")]
    static void GalleryTab(GameDriver game) => OpenPage(game, "PopupChallengeGallery");

    [Screen("PopupChallengeGallery_challenges")]
    static void ChallengeTab(GameDriver game) =>
        OpenPage(game, "PopupChallengeGallery").Tap("challenge_title").Wait(GridLoading);

    [Screen("PopupChallengeGallery-Early")]
    static void EarlyGalleryTab(GameDriver game) => OpenEarly(game);

    [Screen("PopupChallengeGallery_challenges-Early")]
    static void EarlyChallengeTab(GameDriver game) => OpenEarly(game).Tap("challenge_title").Wait(GridLoading);

    [Screen("PopupGamePlay-Early")]
    static void EarlyShortcuts(GameDriver game) => Shortcuts(game, LevelsPassedEarly);

    [Screen("PopupGamePlay-GalleryOpen")]
    static void OpenShortcuts(GameDriver game) => Shortcuts(game, LevelsPassed);

    /// <summary>A level's buttons and their dots, with whatever was offered at its start closed.</summary>
    static void Shortcuts(GameDriver game, int levelsPassed)
    {
        // The remote value is set before the level starts. Three seconds then let any offers come
        // up before they are closed; closed sooner, they could open afterwards. LevelsPassed leads
        // to level 59 here, LevelsPassedEarly to level 7.
        game.Remote("show_prebooster", false).StartLevel(Boards.Cross, level: levelsPassed + 1, coins: 500).Wait(3);
        GUIManager.instan.DestroyOtherPopup(null);
        game.Play.Resume();
        game.Wait(1);
    }

    [Screen("PopupGallerySelectLevel")]
    static void Pictures(GameDriver game) => OpenPage(game, "PopupGallerySelectLevel");

    [Screen("PopupChallengeSelectLevel")]
    static void Challenges(GameDriver game) => OpenPage(game, "PopupChallengeSelectLevel");

    [Screen("PopupGallery")]
    static void GalleryNotice(GameDriver game) => game.OpenPopup("PopupGallery");

    /// <summary>Where a player meets the notice: over the level after the win that opened the gallery.</summary>
    [Screen("PopupGallery-Level")]
    static void GalleryNoticeOverLevel(GameDriver game)
    {
        game.StartLevel(LevelsPassed + 1);
        game.OpenPopup("PopupGallery");
        game.Wait(1);
    }

    [Screen("PopupChallenge")]
    static void ChallengeNotice(GameDriver game) => game.OpenPopup("PopupChallenge");

    [Screen("PopupReplayChallenge")]
    static void ReplayChallenge(GameDriver game) => game.OpenPopup("PopupReplayChallenge");

    /// <summary>
    /// WithAd runs before the arguments are evaluated, so EmbroideryManager.instance is read after
    /// the stage has started.
    /// </summary>
    [Screen("PopupGalleryView")]
    static void FinishedPicture(GameDriver game) =>
        WithAd(game).OpenPopup("PopupGalleryView", EmbroideryManager.instance!.GetPicture(13), Best);

    [Screen("PopupGalleryView_NonNative")]
    static void Silhouette(GameDriver game) =>
        game.StartStage()
            .OpenPopup("PopupGalleryView_NonNative", EmbroideryManager.instance!.GetGrayPicture(3), Unlocked);

    [Screen("PopupWinGallery")]
    static void Won(GameDriver game) => WithAd(game).OpenPopup("PopupWinGallery", 0);

    [Screen("PopupWinGallery-Fireworks")]
    static void WonBursting(GameDriver game)
    {
        game.StartLevel(4).StartPicture(1).SolvePicture().UntilPopup("PopupWinGallery");
        game.Wait(LevelEndScreens.MidBurst);
    }

    [Screen("PopupWinGallery_NonNative")]
    static void WonWithoutAd(GameDriver game) => game.OpenPopup("PopupWinGallery_NonNative", 23);

    [Screen("PopupChallengeReward")]
    static void Milestone(GameDriver game)
    {
        // The reward is that of the last entry in challengeMocs, read after StartStage has run.
        game.StartStage().OpenPopup("PopupChallengeReward", ChallengeManager.ChallengeData!.challengeMocs[^1].reward);
        game.Wait(1.5);
    }

    [Screen("Gallery_phase1")]
    static void FirstBand(GameDriver game) => Stitch(game, picture: 1, phase: 1);

    [Screen("Gallery_phase2")]
    static void SecondBand(GameDriver game) => Stitch(game, picture: 5, phase: 2);

    [Screen("Gallery_phase3")]
    static void ThirdBand(GameDriver game) => Stitch(game, picture: 27, phase: 3);

    /// <summary>
    /// Waits until a native ad is ready, so that it is there when the popup opens; the _NonNative
    /// popups are opened without this wait.
    /// </summary>
    static GameDriver WithAd(GameDriver game) => game.StartStage().Until(VeltoSDKHelper.IsNativeAdsReady);

    static GameDriver OpenPage(GameDriver game, string name)
    {
        // Stored before StartStage, so that the game starts with this progress already in place.
        Prefs.SetInt("LEVEL", LevelsPassed);
        game.StartStage();
        GameManager.instan.SetCoin(115);
        // The index counts from 0 but the states are set from 1, hence the added 1: pictures 1 to
        // 4 are Best, 5 is Fail and 6 is Unlocked.
        foreach (var (index, state) in new[] { Best, Best, Best, Best, Fail, Unlocked }.Index())
            GameManager.instan.SetGalleryState(index + 1, state);
        foreach (var (index, state) in new[] { Best, Best, Fail, Unlocked, CanUnlock }.Index())
            GameManager.instan.SetChallengeState(index + 1, state);
        game.OpenPopup(name, true);
        return game.Wait(GridLoading);
    }

    /// <summary>
    /// Unlike OpenPage it sets no gallery or challenge states, so the page shows those the game
    /// itself holds at this progress.
    /// </summary>
    static GameDriver OpenEarly(GameDriver game)
    {
        Prefs.SetInt("LEVEL", LevelsPassedEarly);
        game.StartStage();
        GameManager.instan.SetCoin(500);
        game.OpenPopup("PopupChallengeGallery", true);
        return game.Wait(GridLoading);
    }

    /// <summary>Leaves a phase with its first rope being stitched.</summary>
    static void Stitch(GameDriver game, int picture, int phase)
    {
        game.StartLevel(GameDriver.QuietLevel).StartPicture(picture);
        // Each round solves the board and waits for the next phase; a picture already at the
        // wanted phase skips the loop.
        while (game.Picture.currentPhase < phase)
            game.Solve().UntilNextPhase();
        game.Wait(2);
        // Reports a collected rope directly, with no move on the board, in the colour with the
        // most pixels. PixelCounts must not be empty.
        game.Picture.OnRopeCollected(game.Picture.PixelCounts.MaxBy(record => record.pixelCount)!.colorRope, 1);
        game.Wait(0.6);
    }
}
