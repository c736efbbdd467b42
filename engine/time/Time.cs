/*
 * Looks up the current world's clock on each access and holds no state, so a change of world shows
 * at once.
 */
namespace LooseEnds.Engine;

/// <summary>Seconds in the current world. Game time follows <see cref="Scale"/>; real time never stops.</summary>
public static class Time
{
    public const float FixedDelta = Clock.FixedStep;

    static Clock Clock => World.Current.Clock;

    /// <summary>
    /// The clock counts in double. Near 100,000 seconds a float moves in steps of about 0.008.
    /// </summary>
    public static float Now => (float)Clock.Now;
    public static float Delta => Clock.Delta;
    public static float RealNow => (float)Clock.RealNow;
    public static float RealDelta => Clock.RealDelta;

    /// <inheritdoc cref="Clock.AmbientDelta"/>
    public static float AmbientDelta => Clock.AmbientDelta;
    public static float FixedStepFraction => Clock.FixedStepFraction;
    public static long Frame => Clock.Frame;

    public static float Scale
    {
        get => Clock.Scale;
        // Takes effect when the next frame begins, where a negative scale counts as 0.
        set => Clock.Scale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
