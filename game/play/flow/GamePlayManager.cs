/*
 * Picks the play controller that serves a mode and hands the scene to it. Each way into play goes
 * through SwitchTo, which records the mode, leaves the chosen controller active and publishes it
 * as GamePlayController.instan; only then does the caller start play on it. CheckGameMode switches
 * nothing: it tells a won level which mode follows.
 */
namespace LooseEnds.Game;

/// <summary>The main scene's mode switch: starts the play controller that serves a mode.</summary>
public sealed class GamePlayManager : Component
{
    /// <summary>
    /// Positions in gamePlayControllers: circle has a controller of its own, and the other modes
    /// share the first.
    /// </summary>
    const int General = 0;
    const int Circle = 1;
    const int LevelsPerCircleLevel = 10;

    public GamePlayController[] gamePlayControllers = [];
    public GameMode gameMode;
    public bool circleMode;

    public static GamePlayManager? instan
    {
        get => field.Alive();
        private set;
    }

    public void OnInGame() => PlayGameMode(GameMode.classic);

    public void StartPlay(GameMode mode) => PlayGameMode(mode);

    /// <summary>A classic level waits while a special level is due.</summary>
    public void PlayGameMode(GameMode mode) =>
        SwitchTo(mode == GameMode.classic && SpecialLevel.IsDue ? GameMode.circle : mode).StartPlay();

    public void PlayChallenge(int level) => SwitchTo(GameMode.challenge).PlayChallenge(level);

    public void PlayGallery(int picture) => SwitchTo(GameMode.gallery).PlayGallery(picture);

    /// <summary>The mode of the level that follows a won one.</summary>
    public GameMode CheckGameMode()
    {
        if (GameManager.instan.gameMode == GameMode.challenge)
            return GameMode.challenge;
        circleMode = VeltoSDKHelper.GetRemoteBool("circle_mode", false);
        // Counts of 10, 20 and 30 are due; 15 leaves a remainder of 5 and stays classic.
        bool isDue = GameManager.instan.GetLevel() % LevelsPerCircleLevel == 0;
        return circleMode && isDue ? GameMode.circle : GameMode.classic;
    }

    public void SetBackGround()
    {
        foreach (var controller in gamePlayControllers)
            controller.SetBackground();
    }

    protected override void Awake() => instan = this;

    GamePlayController SwitchTo(GameMode mode)
    {
        gameMode = mode;
        GameManager.instan.SwitchGameMode(mode);
        var chosen = gamePlayControllers[mode == GameMode.circle ? Circle : General];
        // Disabling a controller destroys its level scope and enabling one opens a fresh scope, so
        // the old mode's delayed calls end here.
        foreach (var controller in gamePlayControllers)
            controller.SetActive(controller == chosen);
        return GamePlayController.instan = chosen;
    }
}
