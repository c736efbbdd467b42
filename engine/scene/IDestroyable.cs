namespace LooseEnds.Engine;

/// <summary>Something that can be destroyed while references to it remain. Using it afterwards is harmless.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class Destroyables
{
    /// <summary>The one way in which a destroyed thing reads as absent: itself while it lives, else null.</summary>
    public static T? Alive<T>(this T? thing)
        where T : class, IDestroyable => thing is { IsDestroyed: false } ? thing : null;
}
