namespace LooseEnds.Engine;

/// <summary>A world's game time, real time and fixed step.</summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>The most game time one frame may take, so that a machine waking from sleep owes no backlog of steps.</summary>
    const double LongestFrame = 0.1;

    double unsimulated;

    public float Scale { get; set; } = 1;
    public int TargetFrameRate { get; set; } = 60;
    public long Frame { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }

    /// <summary>How far this frame lies past the last fixed step, from 0 to 1.</summary>
    public float FixedStepFraction => (float)Math.Clamp(unsimulated / FixedStep, 0, 1);

    internal void BeginFrame(double realSeconds)
    {
        var gameSeconds = Math.Min(realSeconds, LongestFrame) * Math.Max(Scale, 0);
        Frame++;
        RealDelta = (float)realSeconds;
        RealNow += realSeconds;
        Delta = (float)gameSeconds;
        Now += gameSeconds;
        unsimulated += gameSeconds;
    }

    internal bool TakeFixedStep()
    {
        if (unsimulated < FixedStep)
            return false;
        unsimulated -= FixedStep;
        return true;
    }
}
