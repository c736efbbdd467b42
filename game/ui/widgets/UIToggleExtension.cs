namespace LooseEnds.Game;

/// <summary>Shows one object while its toggle is on and another while it is off.</summary>
public sealed class UIToggleExtension : Component
{
    public Toggle toggle = null!;
    public SceneObject? deactiveObj;
    public SceneObject? activeObj;

    protected override void Start()
    {
        toggle = Get<Toggle>()!;
        toggle.Shown += Show;
        Show(toggle.IsOn);
    }

    void Show(bool on)
    {
        deactiveObj?.SetActive(!on);
        activeObj?.SetActive(on);
    }
}
