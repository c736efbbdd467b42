using Silk.NET.OpenGL;

namespace LooseEnds.Desktop;

/// <summary>What the window's back buffer holds after a swap. Drivers differ in it, and may change from one to another.</summary>
public enum BackBuffer
{
    /// <summary>Whatever the driver leaves there.</summary>
    AsTheDriverLeavesIt,

    /// <summary>Nothing of any frame: a loud colour.</summary>
    Cleared,

    /// <summary>The frame just shown for a few hundred swaps, then nothing.</summary>
    ClearedLater,

    /// <summary>The frame before last, as with two buffers that take turns.</summary>
    FrameBeforeLast,

    /// <summary>The frame two before last, as with three buffers.</summary>
    OlderFrame,

    /// <summary>Each of the four before it in turn, a few dozen swaps at a time.</summary>
    Changing,

    /// <summary>Now and then the frame shown 64 swaps before, as with 64 buffers that take turns.</summary>
    ManyFramesBefore,

    /// <summary>Now and then a frame of some older age, as a driver may hand back after a change of mode.</summary>
    AnyFrameBefore,
}

/// <summary>
/// Makes a window whose driver keeps its picture after a swap behave like a driver of another kind, so that the game
/// can be seen and tested on each of them on one machine.
/// </summary>
sealed class DriverImitation(GL gl, BackBuffer behaviour) : IDisposable
{
    /// <summary>The setting that chooses the behaviour, by the name of one of <see cref="BackBuffer"/>'s members.</summary>
    public const string Setting = "windowBackBuffer";

    const int KeptSwaps = 300;
    const int SwapsEach = 37;

    /// <summary>Frames shown are held for this many swaps, as many as the deepest chain of buffers imitated.</summary>
    const int Held = 3;

    static readonly Color Loud = Color.Rgb(0xFF00FF);
    static readonly BackBuffer[] Turns =
    [
        BackBuffer.AsTheDriverLeavesIt,
        BackBuffer.FrameBeforeLast,
        BackBuffer.Cleared,
        BackBuffer.OlderFrame,
    ];

    /// <summary>
    /// The ages, in swaps, of the old frames handed back in turn: some a whole number of short periods and a few swaps
    /// old, where a mark that repeats soon reads as a recent frame, and others between.
    /// </summary>
    static readonly int[] OldAges = [64, 130, 9, 191, 40, 65, 256, 127, 700, 193];

    /// <summary>The buffers of a driver that hands out many in turn.</summary>
    const int ManyBuffers = 64;

    readonly Sheet?[] shown = new Sheet?[Held];
    long swaps;

    /// <summary>The old frame to be handed back, the swap at which it was shown, and a sheet to hold the next one.</summary>
    Sheet? old,
        spare;
    long oldShownAt;
    int oldFramesHanded;

    /// <summary>
    /// The behaviour that a setting names; the driver's own where it names none, or one that there is not, which is
    /// told as any other setting that cannot be read: a mistyped setting is no reason not to play.
    /// </summary>
    public static BackBuffer Parse(string setting, Action<string> warn)
    {
        if (setting.Length == 0)
            return BackBuffer.AsTheDriverLeavesIt;
        if (
            Enum.GetNames<BackBuffer>()
                .FirstOrDefault(name => name.Equals(setting, StringComparison.OrdinalIgnoreCase)) is
            { } named
        )
            return Enum.Parse<BackBuffer>(named);
        warn(
            $"The setting {Setting} is \"{setting}\", which is none of {string.Join(", ", Enum.GetNames<BackBuffer>())}; "
                + $"{BackBuffer.AsTheDriverLeavesIt} is used."
        );
        return BackBuffer.AsTheDriverLeavesIt;
    }

    /// <summary>Call right after each swap, while the back buffer still holds the frame that was shown.</summary>
    public void AfterSwap(Vector2 size)
    {
        if (behaviour is BackBuffer.FrameBeforeLast or BackBuffer.OlderFrame or BackBuffer.Changing)
            Hold(size);
        var now = behaviour == BackBuffer.Changing ? Turns[swaps / SwapsEach % Turns.Length] : behaviour;
        switch (now)
        {
            case BackBuffer.Cleared:
            case BackBuffer.ClearedLater when swaps >= KeptSwaps:
                Clear();
                break;
            case BackBuffer.FrameBeforeLast:
                HandBack(1);
                break;
            case BackBuffer.OlderFrame:
                HandBack(2);
                break;
            case BackBuffer.ManyFramesBefore:
                HandBackOld(size, ManyBuffers);
                break;
            case BackBuffer.AnyFrameBefore:
                HandBackOld(size, OldAges[oldFramesHanded % OldAges.Length]);
                break;
        }
        swaps++;
    }

    /// <summary>
    /// Hands back the frame held since it was shown, once it is <paramref name="age"/> swaps old (1 for the one just
    /// shown), and holds the one just shown in its place. Two pictures are held, not one for every swap.
    /// </summary>
    void HandBackOld(Vector2 size, int age)
    {
        if (old is not null && swaps - oldShownAt + 1 < age)
            return;
        if (spare?.Size != size)
        {
            spare?.Dispose();
            spare = new Sheet(gl, (int)size.X, (int)size.Y, smooth: false);
        }
        spare.CopyFromWindow();
        if (old?.Size == size)
        {
            old.CopyToWindow();
            oldFramesHanded++;
        }
        (old, spare, oldShownAt) = (spare, old, swaps);
    }

    void Hold(Vector2 size)
    {
        ref var sheet = ref shown[swaps % Held];
        if (sheet?.Size != size)
        {
            sheet?.Dispose();
            sheet = new Sheet(gl, (int)size.X, (int)size.Y, smooth: false);
        }
        sheet.CopyFromWindow();
    }

    /// <summary>Puts back the frame shown that many swaps before the last one, or nothing before there was one.</summary>
    void HandBack(int before)
    {
        if (swaps >= before && shown[(swaps - before) % Held] is { } older)
            older.CopyToWindow();
        else
            Clear();
    }

    void Clear()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(Loud.R, Loud.G, Loud.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void Dispose()
    {
        foreach (var sheet in shown)
            sheet?.Dispose();
        old?.Dispose();
        spare?.Dispose();
    }
}
