namespace LooseEnds.Game;

/// <summary>A hidden entrance to the design panel: every sixth tap, or any tap once the password has been given.</summary>
public sealed class UiCheatBtn : Component
{
    const int TapsThatOnlyCount = 5;

    public int cheatClickCount;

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
