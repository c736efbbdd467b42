using Silk.NET.OpenGL;

namespace LooseEnds.Desktop;

/// <summary>An OpenGL texture of premultiplied pixels, top row first, that can also be drawn into.</summary>
sealed unsafe class Sheet : IDisposable
{
    readonly GL gl;
    uint framebuffer;

    public Sheet(GL gl, int width, int height, bool smooth = true)
    {
        (this.gl, Width, Height, Handle) = (gl, width, height, gl.GenTexture());
        var filter = (int)(smooth ? GLEnum.Linear : GLEnum.Nearest);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        // The sampling comes before the storage: made under the default filter, which reads mipmaps, the storage has
        // room for the whole chain of them, a third more, which nothing ever draws.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Counts the times its picture was changed in place, as a camera's is, so that a quad that shows it is drawn again.</summary>
    public int Version { get; private set; }

    public void Changed() => Version++;

    public void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            x,
            y,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
    }

    public void BindAsTarget()
    {
        var isNew = framebuffer == 0;
        if (isNew)
            framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (isNew)
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                TextureTarget.Texture2D,
                Handle,
                0
            );
    }

    /// <summary>Copies the sheet, held upright, into the window's picture.</summary>
    public void CopyToWindow() => CopyWithWindow(fromWindow: false);

    /// <summary>Copies the picture in the window's back buffer into the sheet, rows as the window holds them.</summary>
    public void CopyFromWindow() => CopyWithWindow(fromWindow: true);

    /// <summary>Copies the whole picture between the sheet and the window's back buffer, one way or the other.</summary>
    void CopyWithWindow(bool fromWindow)
    {
        // A copy obeys the scissor, and the whole picture is to be replaced.
        gl.Disable(EnableCap.ScissorTest);
        BindAsTarget();
        gl.BindFramebuffer(fromWindow ? FramebufferTarget.ReadFramebuffer : FramebufferTarget.DrawFramebuffer, 0);
        if (fromWindow)
            gl.ReadBuffer(ReadBufferMode.Back);
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            Width,
            Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    public void Dispose()
    {
        if (framebuffer != 0)
            gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Handle);
    }
}
