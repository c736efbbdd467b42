namespace LooseEnds.Game;

/// <summary>A hidden entrance to the design panel: every sixth tap, or any tap once the password has been given.</summary>
public sealed class UiCheatBtn : Component
{
    const int TapsThatOnlyCount = 5;

    public int cheatClickCount;

    /// <summary>An unseen strip along the top of the screen, for while the HUD is hidden.</summary>
    public static SceneObject Build()
    {
        var button = Box().DockTop(PopupGamePlay.BandHeight).Hidden().Add<UiCheatBtn>();
        return Canvas.Create("CheatEntrance", order: 1).Owner.With(Tappable(button, button.OnCheatClick));
    }

    /// <summary>The gate of every hidden button; each keeps a count of its own.</summary>
    public static void Knock(ref int taps)
    {
        if (!PopupLevelDesign.IsUnlocked && taps++ < TapsThatOnlyCount)
            return;
        taps = 0;
        GUIManager.instan.CreatePopup<PopupLevelDesign>();
    }

    public void OnCheatClick() => Knock(ref cheatClickCount);
}
