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

    /// <summary>Each of the others in turn, a few dozen swaps at a time.</summary>
    Changing,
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

    readonly Sheet?[] shown = new Sheet?[Held];
    long swaps;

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
        }
        swaps++;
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
    }
}
