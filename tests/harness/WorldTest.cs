namespace LooseEnds.Tests;

/// <summary>A test with a world of its own, for engine code that needs no game.</summary>
public abstract class WorldTest : IDisposable
{
    protected World World { get; } = new(seed: 1);

    public void Dispose() => World.Dispose();

    protected void Run(double seconds, int fps = 80)
    {
        for (var frame = 0; frame < Math.Round(seconds * fps); frame++)
            World.Step(1.0 / fps);
        Assert.Equal(0, World.ExceptionCount);
    }
}
