/*
 * Opens the level design panel, before and after its password is typed, and the editor for a bomb
 * of the obstacle board.
 */
namespace LooseEnds.Workbench;

/// <summary>The design panel, locked and open, and the bomb editor.</summary>
static class DesignScreens
{
    [Screen("PopupLevelDesign-Locked")]
    static void Locked(GameDriver game) => game.StartLevel(Boards.Cross).OpenPopup("PopupLevelDesign");

    [Screen("PopupLevelDesign")]
    static void Unlocked(GameDriver game)
    {
        const string Password = "design";
        // The password is set before the panel opens, and the same constant is typed, so the two
        // match.
        Settings.Set("designPassword", Password);
        Locked(game);
        game.Type("passwordInput", Password).Tap("OnEnterClick");
    }

    [Screen("PopupSetupBomb")]
    static void Bomb(GameDriver game) =>
        game.StartLevel(Boards.Obstacles).OpenPopup("PopupSetupBomb", game.Board.bombControllers![0]);
}
