namespace LooseEnds.Game;

/// <summary>Reports each click of its button to analytics.</summary>
public sealed class ButtonTracking : Component
{
    public string shortcut = "";

    /// <summary>When empty, the first click fills it with the scene that the player is in.</summary>
    public string placement = "";

    protected override void Start() => Get<PushButton>()!.Clicked += Report;

    void Report()
    {
        if (placement.Length == 0)
            placement = GameManager.Placement();
        new VeltoLogClickIconShortcut
        {
            shortcut = shortcut,
            level = GameManager.GetLevelLog(),
            mode = VeltoSDKHelper.GetGameMode(),
            placement = placement,
        }.Post();
    }
}
