namespace LooseEnds.Game;

/// <summary>The game's scenes.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";
    public const string Main = "MainScene";
    public const string Home = "Home";

    /// <summary>Gives the current world the scenes' recipes, and its buttons the game's feel.</summary>
    public static void Define()
    {
        World.Current.Ui.ButtonBuilt += GiveFeel;
        Scenes.Define(Loading, FillLoading);
        Scenes.Define(Main, MainScene.Build);
        Scenes.Define(Home, HomeScene.Fill);
        Scenes.Define(TestScene.Name, TestScene.Build);
    }

    static void FillLoading(Scene scene)
    {
        scene.Add(KernelRecipe.Build());
        scene.Add(Managers.Build());
        scene.Add(PopupLoading.Build(), Managers.Host(new GameLoadedView()));
    }
}
