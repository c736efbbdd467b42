using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = LooseEnds.Engine.Texture;

namespace LooseEnds.Desktop;

/// <summary>Draws a world's draw list with OpenGL: first the cameras' textures, then backdrop, views and overlay.</summary>
sealed unsafe partial class Painter
{
    /// <summary>A picture taller than this many pixels is scenery, which keeps its size.</summary>
    const int SceneryHeight = 256;

    static readonly Color Background = Color.Rgb(0x170E36);
    static readonly Texture Blank = new PaintedTexture(Vector2.One, canvas => canvas.Clear(SKColors.White));

    readonly GL gl;
    readonly QuadPipeline pipeline;
    readonly Underlay underlay;
    readonly ViewSheets viewSheets;

    /// <summary>The pixels of every quad and patch, in the order in which they are drawn.</summary>
    readonly List<TextureCache.Raster> rasters = new(8192);
    QuadStream stream = new();
    int nextRaster,
        onScreen;

    public Painter(GL gl)
    {
        (this.gl, pipeline, Textures) = (gl, new QuadPipeline(gl), new TextureCache(gl));
        underlay = new Underlay(gl, pipeline);
        viewSheets = new ViewSheets(pipeline);
    }

    public TextureCache Textures { get; }

    /// <summary>
    /// Draws the world's draw list into a sheet, or into the window. A frame to be <paramref name="checked"/> is drawn
    /// into the window even if it would not change, and its <see cref="StalePixels"/> counted.
    /// </summary>
    /// <returns>Whether anything was drawn: the window is left alone when its picture would not change.</returns>
    public bool Draw(World world, TimeSpan patience, Sheet? target = null, bool @checked = false)
    {
        var list = world.DrawList;
        var pixelsPerUnit = world.Display.PixelsPerUnit;
        Textures.Scale(pixelsPerUnit);
        RequestTextures(list, pixelsPerUnit);
        Textures.Settle(patience, world);

        foreach (var view in list.Views)
        {
            if (view.Target is not { } texture)
                continue;
            Add(view, viewSheets.Begin());
            viewSheets.Draw(Textures.Request(texture, pixelsPerUnit).Region!.Value.Sheet, texture.Size);
        }
        viewSheets.EndFrame();

        stream.Clear();
        FindHidden(list, new Rect(Vector2.Zero, world.Display.Size));
        Add(list.Backdrop);
        foreach (var view in list.Views)
            if (view.Target is null)
                Add(view, stream);
        Add(list.Overlay);
        var drawn = true;
        if (target is null)
            stream = underlay.Draw(stream, world.Display.Size, Background, @checked, out drawn);
        else
        {
            underlay.Forget();
            pipeline.Begin(target, world.Display.Size, Background);
            pipeline.Draw(stream, ..);
        }
        Textures.EndFrame();
        return drawn;
    }

    /// <summary>How many pixels of the last checked frame, as the window was to show it, differ from that frame drawn whole.</summary>
    public int StalePixels => underlay.StalePixels;

    /// <summary>Whether the last frame drawn in the window went into its back buffer, or through a frame of the game's own; null before one could go either way.</summary>
    public bool? DrawsIntoWindow => underlay.IntoWindow;

    /// <summary>Whether the game's own copy of the last frame is held, for the window's back buffer holds none that is known.</summary>
    public bool HoldsOwnFrame => underlay.HoldsFrame;

    /// <summary>The fewest bits that a colour channel of the window has.</summary>
    public int ChannelBits => underlay.ChannelBits;

    /// <summary>The window has lost its picture, or is to be timed: the next frame is drawn whatever it shows.</summary>
    public void Invalidate() => underlay.Forget();

    /// <summary>Draws off the screen, so that no other window can get into the picture.</summary>
    public SKBitmap Capture(World world)
    {
        var (width, height) = ((int)world.Display.Size.X, (int)world.Display.Size.Y);
        using var sheet = new Sheet(gl, width, height);
        Draw(world, TimeSpan.FromMinutes(1), sheet);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        gl.ReadPixels(
            0,
            0,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)bitmap.GetPixels()
        );
        return bitmap;
    }

    void RequestTextures(DrawList list, float pixelsPerUnit)
    {
        rasters.Clear();
        nextRaster = 0;
        foreach (var view in list.Views)
            if (view.Target is not null)
                Request(view, pixelsPerUnit);
        onScreen = rasters.Count;
        Request(list.Backdrop, pixelsPerUnit);
        foreach (var view in list.Views)
            if (view.Target is null)
                Request(view, 1);
        Request(list.Overlay, pixelsPerUnit);
    }

    void Request(QuadList quads, float pixelsPerUnit)
    {
        foreach (ref readonly var quad in quads.Quads)
            rasters.Add(
                quad.Texture switch
                {
                    null => Textures.Request(Blank, 1),
                    RenderTexture => Textures.Request(quad.Texture, pixelsPerUnit),
                    _ => Textures.Request(quad.Texture, quad.Resolution, quad.Grey),
                }
            );
    }

    void Request(View view, float scale)
    {
        Fill last = default;
        for (var i = 0; i < view.Count; i++)
        {
            var fill = view[i].Fill;
            var repeats = i > 0 && fill.Texture == last.Texture && fill.Resolution == last.Resolution;
            rasters.Add(
                repeats ? rasters[^1]
                : fill.Texture is null ? Textures.Request(Blank, 1)
                : Textures.Request(fill.Texture, StepUp(fill.Texture, fill.Resolution * scale))
            );
            last = fill;
        }
    }

    /// <summary>Small things in a view grow and shrink all the time, so their pictures come in sizes half an octave apart.</summary>
    static float StepUp(Texture texture, float resolution) =>
        texture.Size.Y * resolution > SceneryHeight
            ? resolution
            : float.Exp2(MathF.Ceiling(MathF.Log2(resolution) * 2 + 0.3f) / 2);

    Region? RegionOf(int raster) =>
        rasters[raster] is var found && found.Region is null ? found.StandIn?.Region : found.Region;

    Region? NextRegion() => RegionOf(nextRaster++);

    void Add(View view, QuadStream into)
    {
        for (var i = 0; i < view.Count; i++)
        {
            ref readonly var patch = ref view[i];
            var seen = nextRaster < onScreen || IsSeen(nextRaster);
            if (NextRegion() is { } region && seen)
                into.Add(region, patch.Fill.Blend, patch.A, patch.B, patch.C, patch.D);
        }
    }

    void Add(QuadList quads)
    {
        foreach (var quad in quads.Quads)
        {
            var seen = SeenPart(nextRaster);
            if (NextRegion() is { } region && !seen.IsEmpty)
                QuadClipper.Add(stream, region, quad with { Clip = seen });
        }
    }
}
