namespace LooseEnds.Game;

/// <summary>The recipe of the home scene.</summary>
static class HomeScene
{
    public static void Fill(Scene scene)
    {
        var gui = GUIManager.Build();
        var tabs = HomeNavGroup.Build();

        // The pages and their bar lie under the currency bar and all other popups.
        tabs.Owner.Place(gui.Transform).Transform.SetAsFirstSibling();
        PopupKit.Backdrop().Place(gui.Transform).Transform.SetAsFirstSibling();
        scene.Add(
            gui,
            EffectContainerManager.Build(),
            Managers.Host(new HomeManager { homePopupContainer = gui.popupContainer, homeNavGroup = tabs })
        );
    }
}
