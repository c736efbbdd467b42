/*
 * Plays boards up to a chosen moment and stops there, so that the moment can be judged by eye.
 * Moves are given as node or pin numbers, and the short waits at the end pick the instant within
 * an animation.
 */
namespace LooseEnds.Workbench;

/// <summary>The board at the moments that must look good.</summary>
static class PlayScreens
{
    [Screen("MainScene")]
    static void Knot(GameDriver game) => game.StartLevel(ShippedBoard(40));

    [Screen("PopupGamePlay")]
    static void Obstacles(GameDriver game) => game.StartLevel(Boards.Obstacles);

    [Screen("PlayDrag")]
    static void Drag(GameDriver game) => game.StartLevel(Boards.Hook).Lift(0).DragTo(1);

    [Screen("PlayOverstretch")]
    static void Overstretch(GameDriver game) => game.StartLevel(Boards.TwoCrosses).Lift(8).DragTo(23);

    [Screen("PlayMergeFlight")]
    static void MergeFlight(GameDriver game) => FreeFirstPair(game).Wait(0.14);

    [Screen("PlayMergeBurst")]
    static void MergeBurst(GameDriver game) => FreeFirstPair(game).Wait(0.7);

    [Screen("PlayWin")]
    static void Win(GameDriver game) => game.StartLevel(Boards.Cross).Move(1, 8).Wait(0.6);

    [Screen("PlayShuffle")]
    static void Shuffle(GameDriver game)
    {
        // Returns 0.35 seconds after the shuffle is called, to show it under way.
        game.StartLevel(ShippedBoard(40)).Play.BoosterShuffle();
        game.Wait(0.35);
    }

    [Screen("PlayBombBlast")]
    static void BombBlast(GameDriver game) =>
        game.StartLevel(Boards.TwoCrosses.Bomb(rope: 1, lifts: 0)).Lift(1).Wait(0.2);

    [Screen("PlayRings")]
    static void Rings(GameDriver game) => game.StartLevel(ShippedBoard(60, GameMode.circle));

    [Screen("PopupHardWarning")]
    static void HardWarning(GameDriver game) => game.StartLevel(Boards.Hook).OpenPopup("PopupHardWarning");

    [Screen("PopupExtremeWarning")]
    static void ExtremeWarning(GameDriver game) => game.StartLevel(Boards.Hook).OpenPopup("PopupExtremeWarning");

    /// <summary>
    /// Hands out a clone, so that changes made in play do not reach the data ConfigsManager holds.
    /// </summary>
    static LevelData ShippedBoard(int level, GameMode mode = GameMode.classic) =>
        ConfigsManager.GetLevelData(level, mode)!.Clone();

    /// <summary>
    /// Returns as soon as two ropes are left, so the callers' waits of 0.14 and 0.7 seconds count
    /// from there.
    /// </summary>
    static GameDriver FreeFirstPair(GameDriver game) =>
        game.StartLevel(Boards.TwoCrosses).Lift(1).DragTo(18).Drop().Until(() => game.Board.ropeControllers.Count == 2);
}
