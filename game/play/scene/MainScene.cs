/*
 * Builds the objects of the playing scene in code and adds them to the scene. One controller is
 * made for classic and one for circle, each with its own board, markers and effects, while the
 * camera, backdrop and win effect are shared. The shared objects are made first because the
 * controllers are handed references to them.
 */
namespace LooseEnds.Game;

/// <summary>The recipe of the scene in which levels are played.</summary>
public static class MainScene
{
    const float CameraHeight = 18.15f;

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera").Add<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, CameraHeight, 0);
        // A pitch of 90 degrees turns the camera from level to straight down, from its height of
        // 18.15.
        camera.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var backdrop = Backdrop.Build(camera);
        var winEffect = WinEffectControl.Build().Hidden().Owner;
        var celebration = Canvas.Create(WinEffectControl.CanvasName, order: 1).Owner.With(winEffect);

        GamePlayController[] controllers =
        [
            Controller(GameMode.classic, camera, backdrop, winEffect),
            Controller(GameMode.circle, camera, backdrop, winEffect),
        ];
        // Both modes are built, but only the classic one starts active.
        controllers[1].SetActive(false);
        var manager = new SceneObject("GamePlay")
            .With(controllers[0], controllers[1])
            .Add(new GamePlayManager { gamePlayControllers = controllers });
        // Kept in a variable because the scene gets the buttons and the embroidery controller is
        // built around the same ones.
        var colorButtons = EmbroideryUI.Build();
        scene.Add(camera, backdrop, colorButtons, GUIManager.Build(), celebration, EffectContainerManager.Build());
        scene.Add(EmbroideryController.Build(colorButtons), UiCheatBtn.Build(), manager);
        scene.Add(new SceneObject("FPS").Hidden().Add<ShowFPSMobile>());
    }

    static GamePlayController Controller(GameMode mode, Camera camera, Backdrop backdrop, SceneObject winEffect)
    {
        var board = LevelController.Build();
        var (origin, target) = (Marker("node_origin", 1.4f), Marker("node_target", 2.15f));
        var effects = new SceneObject("CompleteEffects").With(SceneObject.Template(CompleteEffect.Build).Hidden());
        var controller = new GamePlayController
        {
            GameMode = mode,
            levelController = board,
            levelControllerBase = board,
            cameraMain = camera,
            background = backdrop,
            winEffect = winEffect,
            fillNode = origin.Transform,
            outlineNode = target.Transform,
            completedEffContainer = effects.Transform,
            ropeLongColor = Color.Rgb(0xFF2A2A),
            mergeCurve = Ease.InOutQuad,
            mergeScaleCurve = Ease.OutBack,
        };
        // Board and controller refer to each other, so this half of the link has to wait until the
        // controller exists.
        board.Play = controller;
        return new SceneObject($"{mode} play").With(board, origin, target, effects).Add(controller);
    }

    static SceneObject Marker(string picture, float size) => BoardArt.Picture(picture, size, BoardArt.Markers).Hidden();
}
