namespace LooseEnds.Engine;

/// <summary>The root of a UI tree. It covers the play area and is at least 1080 by 1920 units.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher canvases are drawn later and hit first. One below 0 is drawn behind the cameras' views.</summary>
    public int Order { get; init; }
    public Vector2 Size => Rect.Size;

    public static Canvas Create(string name, int order = 0) => SceneObject.Ui(name).Add(new Canvas { Order = order });

    internal void Fit() => Rect.Size = Screen.PlayArea.Size / Screen.PixelsPerUnit;

    protected override void OnAttached() => Fit();

    protected override void OnEnable() => Owner.World.Ui.Add(this);

    protected override void OnDisable() => Owner.World.Ui.Remove(this);
}
