using System.Runtime.InteropServices;

namespace LooseEnds.Workbench;

/// <summary>The processor time of the calling thread, which other programs on a busy machine hardly change.</summary>
static class ThreadClock
{
    const int ThreadProcessorClock = 3;

    /// <summary>Null on systems other than Linux.</summary>
    public static double? Milliseconds =>
        OperatingSystem.IsLinux() && Read(ThreadProcessorClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : null;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int Read(int clock, out Moment time);

    readonly record struct Moment(long Seconds, long Nanoseconds);
}
