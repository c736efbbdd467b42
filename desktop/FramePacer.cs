using System.Diagnostics;

namespace LooseEnds.Desktop;

/// <summary>Measures frames and sleeps away what is left of each.</summary>
sealed class FramePacer
{
    /// <summary>Enough for timers and downloads to go on behind a minimised window.</summary>
    public const int HiddenFrameRate = 10;

    const int UsualFrameRate = 60;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart,
        due;

    double Now => clock.Elapsed.TotalSeconds;

    /// <summary>The seconds since the last frame began.</summary>
    public double NextFrame()
    {
        var previous = frameStart;
        frameStart = Now;
        return frameStart - previous;
    }

    public void Rest(int frameRate)
    {
        // Deadlines follow one another, so that oversleeping is made up for; a long stall is not.
        var period = 1.0 / (frameRate > 0 ? frameRate : UsualFrameRate);
        due = Math.Max(due + period, Now - period);
        if (due - Now is > 0 and var left)
            SDL_DelayNS((ulong)(left * 1e9));
    }
}
