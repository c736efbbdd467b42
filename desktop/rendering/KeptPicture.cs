using Silk.NET.OpenGL;

namespace LooseEnds.Desktop;

/// <summary>
/// Finds out whether the window still holds the last frame after showing it, as a software rasteriser's does, so that
/// only what changed need be drawn into it. It leaves a mark in the corner pixel and looks for it when the next frame
/// is drawn, twice with two marks, as a window that swaps between two pictures would show the one before.
/// </summary>
sealed unsafe class KeptPicture(GL gl)
{
    /// <summary>Opaque and unlikely colours, each channel a whole step so that it comes back exact.</summary>
    static readonly (byte R, byte G, byte B)[] Marks = [(0x13, 0x57, 0x9B), (0x9B, 0x24, 0x68)];

    int found;
    bool failed,
        marked;

    /// <summary>Whether the window has been seen to keep its picture, every time it was looked at.</summary>
    public bool Keeps => found == Marks.Length;

    public bool Known => failed || Keeps;

    /// <summary>The pixel in which the mark is left.</summary>
    public static Rect Corner => new(0, 0, 1, 1);

    /// <summary>Looks for the mark that the last frame left, before the window is drawn into again.</summary>
    /// <returns>Whether it has just been learnt that the window keeps its picture, mark and all.</returns>
    public bool Look()
    {
        if (!marked || Known)
            return false;
        marked = false;
        var pixel = stackalloc byte[4];
        ReadFromWindow(gl);
        gl.ReadPixels(0, 0, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixel);
        var mark = Marks[found];
        if (pixel[0] == mark.R && pixel[1] == mark.G && pixel[2] == mark.B)
            found++;
        else
            failed = true;
        return Keeps;
    }

    /// <summary>Aims reading at the picture being drawn in the window, which is what it showed last where it keeps it.</summary>
    public static void ReadFromWindow(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
    }

    /// <summary>Leaves the next mark in the window's corner pixel, once a frame has been drawn into it.</summary>
    public void Mark()
    {
        if (Known)
            return;
        var mark = Marks[found];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, 1, 1);
        gl.ClearColor(mark.R / 255f, mark.G / 255f, mark.B / 255f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);
        marked = true;
    }
}
