/*
 * Brings the game to the popups that end a level, won or lost, and to the chests. Nearly all go
 * through Over, which starts a level if the game has not booted, sets the coins, opens the popup
 * and waits a second. Arguments are evaluated before Over runs, so a method that needs another
 * level or a challenge passes in a driver already taken there.
 */
namespace LooseEnds.Workbench;

/// <summary>The popups of won and lost levels, and the chests.</summary>
static class LevelEndScreens
{
    [Screen("PopupWin")]
    static void Win(GameDriver game) => Over(game, "PopupWin", true);

    [Screen("PopupWin_NonNative")]
    static void WinWithoutAd(GameDriver game) => Over(game, "PopupWin_NonNative", true);

    /// <summary>Seconds after a win popup opens at which its fireworks are bursting.</summary>
    internal const double MidBurst = 1.3;

    [Screen("PopupWin-Fireworks")]
    static void WinBursting(GameDriver game)
    {
        // Solves the level so that the popup comes from a real win; MidBurst counts from the
        // moment UntilPopup returns.
        game.StartLevel(4).Solve().UntilPopup("PopupWin");
        game.Wait(MidBurst);
    }

    [Screen("PopupWinChallenge")]
    static void WinChallenge(GameDriver game) => Over(InChallenge(game), "PopupWinChallenge", false);

    [Screen("PopupWinChallenge_NonNative")]
    static void WinChallengeWithoutAd(GameDriver game) => Over(InChallenge(game), "PopupWinChallenge_NonNative", true);

    [Screen("PopupWinSpecial")]
    static void WinSpecial(GameDriver game) => Over(game, "PopupWinSpecial");

    [Screen("PopupSpecialLevelOffer")]
    static void SpecialOffer(GameDriver game) => Over(game, "PopupSpecialLevelOffer");

    /// <summary>
    /// Opens the win popup on level 6, not a popup of the screen's own name; with Over's second,
    /// 3.5 seconds pass after opening.
    /// </summary>
    [Screen("PopupOpenLevelChest")]
    static void LevelChest(GameDriver game) => Over(game.StartLevel(6), "PopupWin", true).Wait(2.5);

    [Screen("PopupOpenLevelChest_NonNative")]
    static void LevelChestWithoutAd(GameDriver game) => Over(game.StartLevel(6), "PopupWin_NonNative", true).Wait(2.5);

    [Screen("PopupChestProgress")]
    static void ChestProgress(GameDriver game) => Over(game, "PopupChestProgress");

    [Screen("PopupChestPrize")]
    static void TicketPrize(GameDriver game) => Over(game, "PopupChestPrize", new RewardData(Currency.Ticket, 3));

    [Screen("PopupChestPrize-Pin")]
    static void PinPrize(GameDriver game) =>
        Over(game, "PopupChestPrize", new RewardData { items = [new(ItemType.Neo, 38, ItemStatus.Collected)] });

    [Screen("PopupOutOfMove")]
    static void OutOfMoves(GameDriver game) => Over(game, "PopupOutOfMove", 1);

    [Screen("PopupOutOfMove-NonNative")]
    static void OutOfMovesWithoutAd(GameDriver game) => Over(game, "PopupOutOfMove-NonNative", 1);

    [Screen("PopupOutOfTime")]
    static void OutOfTime(GameDriver game) => Over(game, "PopupOutOfTime", 1);

    [Screen("PopupContinue")]
    static void Continue(GameDriver game) => Over(game, "PopupContinue");

    [Screen("PopupLose")]
    static void Lose(GameDriver game) => Over(InChallenge(game), "PopupLose", 1);

    [Screen("PopupLose_NonNative")]
    static void LoseWithoutAd(GameDriver game) => Over(game, "PopupLose_NonNative", 1);

    static GameDriver InChallenge(GameDriver game)
    {
        // A level is started first, because GamePlayManager.instan is used straight after it.
        game.StartLevel(4);
        GamePlayManager.instan!.PlayChallenge(1);
        return game.UntilLevel();
    }

    internal static GameDriver Over(GameDriver game, string popup, params object?[] args)
    {
        // Only a game that has not booted gets level 4, so a level, challenge or sale set up by
        // the caller stays.
        if (!game.HasBooted)
            game.StartLevel(4);
        GameManager.instan.SetCoin(1250);
        game.OpenPopup(popup, args);
        return game.Wait(1);
    }
}
