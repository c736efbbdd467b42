namespace LooseEnds.Game;

/// <summary>Reads the positional arguments of a popup.</summary>
public static class PopupArguments
{
    /// <summary>The argument at a position, or the default when it was left out. One of another type is an error.</summary>
    public static T? At<T>(this object?[] args, int position) =>
        position < args.Length && args[position] is { } given ? (T)given : default;
}
