/*
 * Opens the SDK's test scene, taps through to one panel per method and waits half a second for it
 * to settle. ScreensVerb finds the methods by their [Screen] mark and turns each into an
 * Action<GameDriver>, so they must stay static, return nothing and take just the game; the mark's
 * name also names the picture.
 */
using LooseEnds.Sdk;

namespace LooseEnds.Workbench;

static class ToolScreens
{
    [Screen("TestScene")]
    static void Ads(GameDriver game) => game.OpenTestScene().Tap("btnShowMrec").Wait(0.5);

    [Screen("TestSceneTools")]
    static void Tools(GameDriver game) => game.OpenTestScene().Tap("Tools").Wait(0.5);

    [Screen("TestSceneLog")]
    static void SdkLog(GameDriver game) => game.OpenTestScene().Tap("Log").Wait(0.5);

    [Screen("TestSceneDevice")]
    static void TestDevice(GameDriver game)
    {
        VeltoExtenstions.SetTestDeviceAdmob(remove: false);
        game.OpenTestScene().Tap("Tools").Tap(nameof(TestPopup)).Wait(0.5);
    }

    [Screen("TestSceneEventConsole")]
    static void EventConsole(GameDriver game) =>
        game.OpenTestScene().Tap("Tools").Tap(nameof(OnScreenDebugLog)).Tap("Check").Tap("Fire a test log").Wait(0.5);

    [Screen("TestSceneLogConsole")]
    static void LogConsole(GameDriver game) => game.OpenTestScene().Tap("Tools").Tap("OnScreenUiDebugLog").Wait(0.5);

    [Screen("TestSceneInspector")]
    static void Inspector(GameDriver game) => game.OpenTestScene().Tap("Tools").Tap("ShowSdkInfo").Wait(0.5);
}
