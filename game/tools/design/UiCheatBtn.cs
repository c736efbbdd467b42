namespace LooseEnds.Game;

/// <summary>A hidden entrance to the design panel: every sixth tap, or any tap once the password has been given.</summary>
public sealed class UiCheatBtn : Component
{
    const int TapsThatOnlyCount = 5;

    public int cheatClickCount;

    /// <summary>The entrance that stands in for the HUD's while that is hidden. It lies under every popup.</summary>
    public static SceneObject Build()
    {
        var button = new UiCheatBtn();
        return Canvas.Create("CheatEntrance", order: -1).Holding(Spot(button.OnCheatClick).Having(button).Hidden());
    }

    /// <summary>An unseen, unheard button in the free middle of the top band.</summary>
    public static PushButton Spot(Action onClick) =>
        Tappable(Box().Sized(200, PopupGamePlay.BandHeight).Inside(Anchor.Top), onClick).Silent();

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
