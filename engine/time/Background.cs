namespace LooseEnds.Engine;

/// <summary>Slow work, such as reading or unpacking a file, done off the frame thread.</summary>
public static class Background
{
    /// <summary>The work must not touch the world. A routine waits for it with <see cref="Wait.For(Task)"/>.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var task = Task.Run(work);
        var world = World.Current;
        world.BackgroundWork = Task.WhenAll(world.BackgroundWork, Task.WhenAny(task));
        return task;
    }
}

public sealed partial class World
{
    /// <summary>Ends when all background work has, however it went. A virtual clock waits for it.</summary>
    public Task BackgroundWork { get; internal set; } = Task.CompletedTask;
}
