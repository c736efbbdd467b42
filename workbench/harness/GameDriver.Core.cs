namespace LooseEnds.Workbench;

public sealed partial class GameDriver
{
    /// <summary>Starts the kernel and the game's managers, and nothing else: no loading screen, canvas or level.</summary>
    public GameDriver StartManagers()
    {
        Scenes.Active.Add(KernelRecipe.Build());
        Scenes.Active.Add(Managers.Build());
        return Step(2);
    }

    /// <summary>Starts the managers and an empty scene in which popups can open, without the start-up or a level.</summary>
    public GameDriver StartStage()
    {
        StartManagers();
        Scenes.Active.Add(Canvas.Create("Scenery", -1).Holding(PopupKit.Backdrop()), GUIManager.Build());
        return Step();
    }

    /// <summary>Starts the managers and the home scene, without the start-up or a level.</summary>
    public GameDriver StartHome()
    {
        StartManagers();
        Scenes.Load(GameScenes.Home);
        return Step(4);
    }

    /// <summary>Opens a popup, on a new stage if no scene has a popup manager yet, and lets its opening finish.</summary>
    public PopupBase OpenPopup(string name, params object?[] args)
    {
        if (GUIManager.instan.Alive() is null)
            StartStage();
        var popup =
            GUIManager.instan!.CreatePopup(name, args) ?? throw new DriverException($"There is no popup {name}.");
        Step().Until(() => !popup.IsOpening);
        return popup;
    }

    /// <summary>Leaves the running level by its home button.</summary>
    public GameDriver GoHome() => TapWhenReady("GoHome").Until(() => !Scenes.IsLoaded(GameScenes.Main)).Wait(0.5);
}
