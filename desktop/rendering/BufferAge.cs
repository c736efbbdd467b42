using Silk.NET.OpenGL;

namespace LooseEnds.Desktop;

/// <summary>
/// Tells, as each frame begins, which earlier frame the window's back buffer holds. After a swap its contents are
/// undefined: a driver may keep them, hand back the frame before last or a much older one, or nothing, and change from
/// one to another at any moment. So each frame is numbered as it is shown, in the low bits of a row of pixels at the
/// corner, where no eye tells, and the number is looked for before the next frame is drawn.
/// </summary>
sealed unsafe class BufferAge
{
    /// <summary>Frames further back are not told apart, and are drawn whole.</summary>
    public const int Remembered = 4;

    /// <summary>The pixels along the bottom row that carry the number.</summary>
    public const int Pixels = 4;

    public const byte LowBits = 0b11;

    /// <summary>Two low bits of each of three channels.</summary>
    const int BitsEachPixel = 6;

    /// <summary>
    /// Numbers go round after 2^24 frames shown, 77 hours at 60 frames a second, so no buffer that a driver keeps is
    /// mistaken for a recent one.
    /// </summary>
    const int Numbers = 1 << (Pixels * BitsEachPixel);

    /// <summary>A number needs all the bits that it is written with, and a picture needs them to hide it.</summary>
    public const int BitsNeeded = 8;

    readonly GL gl;
    readonly byte[][] marks = [.. Enumerable.Range(0, Remembered).Select(_ => new byte[Pixels * 4])];

    /// <summary>The corner as the back buffer held it when it was last read.</summary>
    readonly byte[] read = new byte[Pixels * 4];
    bool hasRead;
    long shown;
    int number;

    public BufferAge(GL gl)
    {
        this.gl = gl;
        BitsPerChannel = ChannelBits(gl);
    }

    /// <summary>The fewest bits that a colour channel of the window has.</summary>
    public int BitsPerChannel { get; }

    /// <summary>
    /// With fewer bits a channel, the low ones are not kept as written, and the mark's few levels would show: every
    /// frame is taken as one of unknown age.
    /// </summary>
    public bool CanTell => BitsPerChannel >= BitsNeeded;

    /// <summary>The pixels in which the mark is left.</summary>
    public static Rect Corner => new(0, 0, Pixels, 1);

    /// <summary>How many swaps ago the picture in the back buffer was shown: 1 for the last one, 0 when unknown.</summary>
    public int Read()
    {
        if (!CanTell)
            return 0;
        ReadCorner();
        for (var age = 1; age <= Math.Min(shown, Remembered); age++)
            if (marks[(shown - age) % Remembered].AsSpan().SequenceEqual(read))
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
        if (!CanTell)
            return;
        if (cornerDrawn || !hasRead)
            ReadCorner();
        number = Next(number);
        var mark = marks[shown % Remembered];
        shown++;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Enable(EnableCap.ScissorTest);
        for (var pixel = 0; pixel < Pixels; pixel++)
        {
            var digit = number >> (pixel * BitsEachPixel);
            for (var channel = 0; channel < 3; channel++)
                mark[pixel * 4 + channel] = With(read[pixel * 4 + channel], digit >> (channel * 2));
            mark[pixel * 4 + 3] = byte.MaxValue;
            gl.Scissor(pixel, 0, 1, 1);
            gl.ClearColor(mark[pixel * 4] / 255f, mark[pixel * 4 + 1] / 255f, mark[pixel * 4 + 2] / 255f, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        gl.Disable(EnableCap.ScissorTest);

        static byte With(byte channel, int bits) => (byte)((channel & ~LowBits) | (bits & LowBits));
    }

    /// <summary>
    /// The number after another. A buffer cleared to one colour holds the same digit in every pixel, so no number is
    /// written so: then no cleared buffer reads as a frame.
    /// </summary>
    internal static int Next(int number)
    {
        do number = (number + 1) % Numbers;
        while (AllDigitsAlike(number));
        return number;
    }

    static bool AllDigitsAlike(int number)
    {
        const int Digit = (1 << BitsEachPixel) - 1;
        for (var pixel = 1; pixel < Pixels; pixel++)
            if ((number >> (pixel * BitsEachPixel) & Digit) != (number & Digit))
                return false;
        return true;
    }

    void ReadCorner()
    {
        ReadFromWindow(gl);
        fixed (byte* pixels = read)
            gl.ReadPixels(0, 0, Pixels, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        hasRead = true;
    }

    /// <summary>Aims reading at the window's back buffer, the picture that the next swap shows.</summary>
    public static void ReadFromWindow(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
    }

    static int ChannelBits(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        var fewest = int.MaxValue;
        foreach (
            var size in new[]
            {
                FramebufferAttachmentParameterName.RedSize,
                FramebufferAttachmentParameterName.GreenSize,
                FramebufferAttachmentParameterName.BlueSize,
            }
        )
        {
            gl.GetFramebufferAttachmentParameter(
                FramebufferTarget.Framebuffer,
                (FramebufferAttachment)GLEnum.BackLeft,
                size,
                out int bits
            );
            fewest = Math.Min(fewest, bits);
        }
        return fewest;
    }
}
