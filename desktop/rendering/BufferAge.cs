using Silk.NET.OpenGL;

namespace LooseEnds.Desktop;

/// <summary>
/// Tells, as each frame begins, which earlier frame the window's back buffer holds. After a swap its contents are
/// undefined: a driver may keep them, hand back the frame before last or an older one, or nothing, and change from one
/// to another at any moment. So each frame is marked as it is shown, in the low bits of its corner pixel, where no eye
/// tells, and the mark is looked for before the next frame is drawn.
/// </summary>
sealed unsafe class BufferAge(GL gl)
{
    /// <summary>Frames further back are not told apart, and are drawn whole.</summary>
    public const int Remembered = 4;

    /// <summary>Two low bits of each channel number a frame; 0 is left out, as a cleared buffer holds it.</summary>
    const int Numbers = 63;

    public const byte LowBits = 0b11;

    readonly (byte R, byte G, byte B)[] marks = new (byte, byte, byte)[Remembered];

    /// <summary>The corner as the back buffer held it when it was last read.</summary>
    (byte R, byte G, byte B)? read;
    long shown;

    /// <summary>The pixel in which the mark is left.</summary>
    public static Rect Corner => new(0, 0, 1, 1);

    /// <summary>How many swaps ago the picture in the back buffer was shown: 1 for the last one, 0 when unknown.</summary>
    public int Read()
    {
        var pixel = read = ReadCorner();
        for (var age = 1; age <= Math.Min(shown, Remembered); age++)
            if (marks[(shown - age) % Remembered] == pixel)
                return age;
        return 0;
    }

    /// <summary>Marks the frame that the window holds, once it is drawn, before it is shown.</summary>
    /// <param name="cornerDrawn">
    /// Whether the corner was drawn since it was read. Reading the window waits for the graphics card to finish what it
    /// was given, so the corner is read again only where it may have changed.
    /// </param>
    public void Mark(bool cornerDrawn)
    {
        var (r, g, b) = cornerDrawn || read is not { } before ? ReadCorner() : before;
        var number = (int)(shown % Numbers) + 1;
        var mark = (With(r, number), With(g, number >> 2), With(b, number >> 4));
        marks[shown % Remembered] = mark;
        shown++;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, 1, 1);
        gl.ClearColor(mark.Item1 / 255f, mark.Item2 / 255f, mark.Item3 / 255f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);

        static byte With(byte channel, int number) => (byte)((channel & ~LowBits) | (number & LowBits));
    }

    (byte R, byte G, byte B) ReadCorner()
    {
        var pixel = stackalloc byte[4];
        ReadFromWindow(gl);
        gl.ReadPixels(0, 0, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixel);
        return (pixel[0], pixel[1], pixel[2]);
    }

    /// <summary>Aims reading at the window's back buffer, the picture that the next swap shows.</summary>
    public static void ReadFromWindow(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
    }
}
