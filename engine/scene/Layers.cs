namespace LooseEnds.Engine;

/// <summary>The layers by which cameras and ray casts choose objects. A mask has one bit for each layer.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 1;
    public const int Node = 2;
    public const int Pin = 3;
    public const int Item = 4;
    public const int Preview = 5;
    public const int AllMask = ~0;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Named(string name) => Array.IndexOf(["Default", "UI", "Node", "Pin", "Item", "Preview"], name);

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }
}
