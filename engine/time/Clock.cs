namespace LooseEnds.Engine;

/// <summary>A world's game time, real time and fixed step.</summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>Often enough that a slow turn, sway or pulse looks no different.</summary>
    public const int AmbientSteps = 30;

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

    /// <summary>
    /// Real time in whole steps of <see cref="AmbientSteps"/> a second. Decorations that move by it move on the same few
    /// frames, so that the frames between look alike and the window need not draw them again.
    /// </summary>
    public double AmbientNow { get; private set; }

    /// <summary>How far <see cref="AmbientNow"/> moved on in this frame: on most frames, not at all.</summary>
    public float AmbientDelta { get; private set; }

    /// <summary>How far this frame lies past the last fixed step, from 0 to 1.</summary>
    public float FixedStepFraction => (float)Math.Clamp(unsimulated / FixedStep, 0, 1);

    internal void BeginFrame(double realSeconds)
    {
        var gameSeconds = Math.Min(realSeconds, LongestFrame) * Math.Max(Scale, 0);
        Frame++;
        RealDelta = (float)realSeconds;
        RealNow += realSeconds;
        var ambient = Math.Floor(RealNow * AmbientSteps) / AmbientSteps;
        AmbientDelta = (float)(ambient - AmbientNow);
        AmbientNow = ambient;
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
