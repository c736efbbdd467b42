using Silk.NET.OpenGL;
using SkiaSharp;

namespace LooseEnds.Desktop;

/// <summary>The window: it hands a world its input and shows its draw list. It knows no game, so it can outlive one.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    internal const string Title = "Loose Ends";

    const float ShareOfScreen = 0.9f;
    const int SmallestWidth = 270,
        SmallestHeight = 400;

    /// <summary>A live frame waits this long for new pictures; slower ones appear when they are ready.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(8);

    const int VideoTries = 3;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GL gl;
    readonly Painter painter;
    readonly LargeBlocks.Calls cLibrary;
    DriverImitation? imitation;

    /// <summary>
    /// Opens a resizable portrait window that fits the screen or, for a tool, one of an exact size that never waits for
    /// the display. Its back buffer may be made to behave as another driver's would.
    /// </summary>
    /// <exception cref="CannotStartException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(Vector2? exactSize = null, BackBuffer backBuffer = BackBuffer.AsTheDriverLeavesIt)
        : this(exactSize, backBuffer, LargeBlocks.OfTheCLibrary) { }

    /// <param name="cLibrary">The C library's calls that map large blocks apart, or why there are none.</param>
    internal GameWindow(Vector2? exactSize, BackBuffer backBuffer, LargeBlocks.Calls cLibrary)
    {
        this.cLibrary = cLibrary;
        cLibrary.MapApart();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);

        // Opened again in one process, SDL now and then finds no video device (3 of 150 times, under load), and finds it
        // at once when asked again. Its reason is read at once: any later call may replace it.
        var tries = 1;
        while (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            if (++tries > VideoTries)
                throw new CannotStartException($"Loose Ends cannot open its window: {SDL_GetError()}");
        // With no display SDL falls back on drivers that show nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new CannotStartException("Loose Ends cannot open its window, because there is no display.");
        }

        var size = exactSize ?? FittingSize();
        var flags = exactSize is null
            ? SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            : 0;
        // Enough bits a channel to hide a frame's mark in; a display that has fewer still shows the game, drawn whole.
        if (!TryOpen(size, flags, BufferAge.BitsNeeded, out window, out context, out var failure))
            TryOpen(size, flags, 0, out window, out context, out failure);
        if (failure is not null)
        {
            SDL_Quit();
            throw new CannotStartException(failure);
        }

        if (exactSize is null)
            SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestHeight);
        SDL_GL_SetSwapInterval(exactSize is null ? 1 : 0);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        painter = new Painter(gl);
        BackBuffer = backBuffer;
    }

    /// <summary>Opens the window and its OpenGL context with at least so many bits a colour channel.</summary>
    /// <param name="failure">Why it could not, in SDL's words; nothing is left open then.</param>
    static bool TryOpen(
        Vector2 size,
        SDL_WindowFlags flags,
        int bits,
        out SDL_Window* window,
        out SDL_GLContextState* context,
        out string? failure
    )
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        foreach (
            var channel in new[]
            {
                SDL_GLAttr.SDL_GL_RED_SIZE,
                SDL_GLAttr.SDL_GL_GREEN_SIZE,
                SDL_GLAttr.SDL_GL_BLUE_SIZE,
                SDL_GLAttr.SDL_GL_ALPHA_SIZE,
            }
        )
            SDL_GL_SetAttribute(channel, bits);

        context = null;
        failure = null;
        window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
        {
            failure = $"Loose Ends cannot open its window: {SDL_GetError()}";
            return false;
        }
        context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            failure = $"Loose Ends needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).";
            SDL_DestroyWindow(window);
            window = null;
            return false;
        }
        return true;
    }

    /// <summary>
    /// How the window's back buffer behaves after a swap: as the driver leaves it, or as another would. It may be
    /// changed while the window is open, which is then drawn whole again.
    /// </summary>
    public BackBuffer BackBuffer
    {
        get;
        set
        {
            if (field == value)
                return;
            imitation?.Dispose();
            imitation = value == BackBuffer.AsTheDriverLeavesIt ? null : new DriverImitation(gl, value);
            field = value;
            Invalidate();
        }
    }

    /// <summary>The behaviour of the back buffer that the settings ask for; a setting that cannot be read is told.</summary>
    public static BackBuffer BackBufferOf(SettingTable settings, Action<string> warn) =>
        DriverImitation.Parse(settings[DriverImitation.Setting], warn);

    /// <summary>The behaviour of the back buffer that the settings ask for, for a tool without a log of its own.</summary>
    public static BackBuffer BackBufferOf(SettingTable settings) => BackBufferOf(settings, Console.Error.WriteLine);

    /// <summary>In pixels, which a dense display has more of than the window has points.</summary>
    public Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>How many pictures are held as pixels.</summary>
    public int TextureCount => painter.Textures.Count;

    /// <summary>Tells a world the window's size.</summary>
    public void Fit(World world)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        world.Display.Size = Size;
        NotesFor(world);
        world.Display.Dpi = Display.StandardDpi * MathF.Max(1, SDL_GetWindowDisplayScale(window));
        world.Display.RefreshRate = mode is null ? 0 : (int)MathF.Round(mode->refresh_rate);
        if (world.Display.NeverSleeps && SDL_ScreenSaverEnabled())
            SDL_DisableScreenSaver();
    }

    /// <summary>Tells a device profile what the graphics driver says of itself. Not every driver gives its memory.</summary>
    public void Describe(DeviceProfile device)
    {
        const GLEnum DedicatedKilobytes = (GLEnum)0x9047;
        const long BytesInWidestTexel = 16;
        if (gl.IsExtensionPresent("GL_NVX_gpu_memory_info"))
            device.GraphicsMemoryMegabytes = gl.GetInteger(DedicatedKilobytes) / 1024;
        device.MaxGraphicsBufferBytes = gl.GetInteger(GLEnum.MaxTextureBufferSize) * BytesInWidestTexel;
    }

    /// <summary>Draws the world's last draw list and puts it on the screen, unless the screen shows it already.</summary>
    /// <returns>Whether a new picture was put on the screen.</returns>
    public bool Show(World world)
    {
        if (!painter.Draw(world, Patience))
            return false;
        NoteTheWay(world);
        Swap();
        return true;
    }

    /// <summary>The next <see cref="Show"/> draws and puts up a picture even if it looks like the last one.</summary>
    public void Invalidate() => painter.Invalidate();

    /// <summary>
    /// Shows the world's last draw list, drawn as the window draws it, and gives how many pixels of what the window
    /// was to show differ from that picture drawn whole: left over from earlier pictures, which none should be.
    /// </summary>
    public int StalePixels(World world)
    {
        painter.Draw(world, Patience, @checked: true);
        NoteTheWay(world);
        Swap();
        return painter.StalePixels;
    }

    /// <summary>Whether the renderer holds its own copy of the last frame, a whole window of memory.</summary>
    internal bool HoldsOwnFrame => painter.HoldsOwnFrame;

    void Swap()
    {
        SDL_GL_SwapWindow(window);
        imitation?.AfterSwap(Size);
    }

    /// <summary>Returns once all that was shown has really been drawn, for timing.</summary>
    public void Finish() => gl.Finish();

    /// <summary>The world as it is now, with every picture in place however long that takes.</summary>
    public SKBitmap Capture(World world)
    {
        world.BuildDrawList();
        return painter.Capture(world);
    }

    public void SaveScreenshot(World world, string pngFile)
    {
        using var bitmap = Capture(world);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngFile))!);
        File.WriteAllBytes(pngFile, png.AsSpan());
    }

    internal void SetIcon(VectorTexture? icon)
    {
        const int Side = 128;
        if (icon is null)
            return;
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var painted = Rasteriser.Paint(icon, Side, Side, grey: false))
        using (var pixels = painted.PeekPixels())
            pixels.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, Rasteriser.Rim, Rasteriser.Rim);
        var surface = SDL_CreateSurfaceFrom(
            Side,
            Side,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        imitation?.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static Vector2 FittingSize()
    {
        SDL_Rect usable;
        var reference = Display.ReferenceSize;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? reference * MathF.Min(usable.w / reference.X, usable.h / reference.Y) * ShareOfScreen
            : reference / 2;
    }
}
