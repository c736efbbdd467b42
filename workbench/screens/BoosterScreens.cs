/*
 * Brings the game to each booster moment by driving it as a player would, with a level start,
 * taps, aims and waits. Most methods start from Equipped, which gives the same obstacle board and
 * purse, and chain further steps on the driver it returns. The forced tutorials mostly go through
 * Lesson, which points a popup at a booster button of the running level. The level has to be
 * started before a popup or a tap, and the last wait, in seconds, decides which moment of an
 * animation is left on the screen.
 */
namespace LooseEnds.Workbench;

/// <summary>Boosters at work, their popups and the tutorials.</summary>
static class BoosterScreens
{
    [Screen("BoosterBar")]
    static void Bar(GameDriver game) => Equipped(game);

    /// <summary>
    /// The moves are taken away by a negative amount, and nothing is tapped: the 1.5 seconds leave
    /// the game to react to the low count by itself.
    /// </summary>
    [Screen("BoosterOffer")]
    static void Offer(GameDriver game)
    {
        Equipped(game).Board.AddMoves(-16, eff: false);
        game.Wait(1.5);
    }

    [Screen("BoosterScissors")]
    static void Scissors(GameDriver game) => Equipped(game).Tap("Cut").Aim().Wait(0.45);

    [Screen("BoosterHammer")]
    static void Hammer(GameDriver game) => Equipped(game).Tap("RemoveFixedPin").Aim().Wait(1.08);

    [Screen("BoosterTrail")]
    static void Trail(GameDriver game) => Equipped(game).Tap("AddMove").Wait(0.28);

    /// <summary>
    /// Calls the booster on the running play directly, without a tap on its button, and on level 8
    /// instead of the obstacle board.
    /// </summary>
    [Screen("BoosterFreeze")]
    static void Freeze(GameDriver game)
    {
        game.StartLevel(8).Play.BoosterFreeze();
        game.Wait(3);
    }

    /// <summary>
    /// Waits for the popup itself rather than for a fixed time, and leaves out Aim, so the booster
    /// is still waiting for its target.
    /// </summary>
    [Screen("PopupUseBooster")]
    static void Use(GameDriver game) => Equipped(game).Tap("Cut").Until<PopupUseBooster>();

    [Screen("PopupBuyBooster")]
    static void BuyWithAd(GameDriver game)
    {
        // Set before the level starts, so that the value is in place for whatever reads it from
        // then on.
        game.Remote("mrec_override_pack_in_buy_booster", "true");
        // The readiness check is passed as a method, to be asked again until it holds; only then
        // is the button tapped, so the popup opens with a native ad at hand.
        Equipped(game).Until(VeltoSDKHelper.IsNativeAdsReady).Tap("RemoveBomb").Wait(1);
    }

    [Screen("PopupBuyBooster-NonNative")]
    static void Buy(GameDriver game) => Equipped(game).Tap("RemoveLock").Wait(1);

    [Screen("PopupConfirmSkipLevel")]
    static void Skip(GameDriver game) => Equipped(game).OpenPopup("PopupConfirmSkipLevel");

    /// <summary>
    /// Equipped runs before the argument is evaluated, so PointOf already looks at the new board.
    /// </summary>
    [Screen("PopupUnlockNode")]
    static void Node(GameDriver game) => Equipped(game).Click(game.PointOf(20)).Wait(1);

    [Screen("PopupPreBooster")]
    static void PreBooster(GameDriver game) => game.StartLevel(16).PassLevelStart().OpenPopup("PopupPreBooster");

    [Screen("PopupPreBoosterTutorial")]
    static void FreePreBooster(GameDriver game) =>
        game.StartLevel(15).PassLevelStart().OpenPopup("PopupPreBoosterTutorial");

    [Screen("PopupTutorial")]
    static void FirstLevel(GameDriver game) => game.StartLevel(1).Wait(2.1);

    [Screen("PopupTutorial_1_2")]
    static void Reach(GameDriver game)
    {
        // OpenPopup returns the popup and not the driver, so the wait has to start again from
        // game.
        game.StartLevel(Boards.TwoCrosses).OpenPopup("PopupTutorial_1_2");
        game.Wait(1.1).Lift(1);
    }

    [Screen("PopupForceTutCut")]
    static void CutLesson(GameDriver game) => Lesson(game, 3, BoosterType.Cut, "Cut");

    [Screen("PopupForceTutCut-Aim")]
    static void CutAim(GameDriver game) => Lesson(game, 3, BoosterType.Cut, "Cut").Tap("OnClickBooster");

    [Screen("PopupForceTutAddMove")]
    static void MovesLesson(GameDriver game) => Lesson(game, 5, BoosterType.AddMove, "AddMove");

    [Screen("PopupForceTutShuffle")]
    static void ShuffleLesson(GameDriver game) => Lesson(game, 7, BoosterType.Shuffle, "Shuffle");

    /// <summary>
    /// The booster is RemoveFixedPin, but its tutorial is called Hammer, which is why Lesson takes
    /// the kind and the name apart.
    /// </summary>
    [Screen("PopupForceTutHammer")]
    static void HammerLesson(GameDriver game) =>
        Lesson(game, 13, BoosterType.RemoveFixedPin, "Hammer").Tap("OnClickBooster");

    [Screen("PopupForceTutFreeze")]
    static void FreezeLesson(GameDriver game)
    {
        // The argument is evaluated first: level 8 starts and yields its freeze tile, and then the
        // popup opens on that tile. Lesson does not fit here, as it passes a booster button.
        game.OpenPopup("PopupForceTutFreeze", game.StartLevel(8).FreezeTile());
    }

    [Screen("PopupTimeIntro")]
    static void TimeIntro(GameDriver game)
    {
        game.StartLevel(8).OpenPopup("PopupTimeIntro");
        game.Wait(0.7);
    }

    [Screen("PopupHowToPlay")]
    static void HowToPlay(GameDriver game)
    {
        game.StartLevel(8).OpenPopup("PopupHowToPlay", 0);
        game.Wait(0.9);
    }

    /// <summary>
    /// The board gives the layout, while the level number, coins and tickets are set apart from it.
    /// Changing any of them changes every screen that starts here.
    /// </summary>
    static GameDriver Equipped(GameDriver game) =>
        game.StartLevel(Boards.Obstacles, level: 35, coins: 1250, tickets: 8).PassLevelStart();

    /// <summary>
    /// Finds the button by kind and the popup by name, so "Cut" opens PopupForceTutCut. The level
    /// start must be passed before the play's popup is asked for its button. Returns the driver, so
    /// that a caller can tap on.
    /// </summary>
    static GameDriver Lesson(GameDriver game, int level, BoosterType kind, string name)
    {
        var button = game.StartLevel(level).PassLevelStart().Play.popupGamePlay!.GetUIBooster(kind);
        game.OpenPopup($"PopupForceTut{name}", button);
        return game;
    }
}
