using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = LooseEnds.Engine.Texture;

namespace LooseEnds.Desktop;

/// <summary>
/// Holds the engine's textures as pixels, at each size in use. Drawings are painted on worker threads; until one is
/// ready, another size of it stands in.
/// </summary>
/// <param name="emptyFilterCache">Called once each burst of painting has been taken in.</param>
sealed class TextureCache(GL gl, Action emptyFilterCache)
{
    const int LargestSide = 4096;

    /// <summary>Pixels that are this much coarser or finer than asked for will do.</summary>
    const float Coarsest = 0.97f,
        Finest = 1.15f;

    /// <summary>
    /// Beyond this many pixels on the sheets, all that the last frame did not use is let go without waiting. The free
    /// room on the shared sheets counts, as it is held all the same: pictures let go one by one leave it scattered.
    /// </summary>
    const long PixelBudget = 12_000_000;

    const int IdleFrames = 1200;
    const int SweepInterval = 60;

    /// <summary>Once sheets of this many pixels have been let go, the memory that painting them took is given back.</summary>
    const long GiveBackAfter = 4_000_000;

    /// <summary>After the window's scale changes, what a frame does not use is let go at once for this long.</summary>
    const int RescaleFrames = 120;

    /// <summary>Finished drawings that a frame cannot take in within this time wait for the next.</summary>
    static readonly TimeSpan LongestUpload = TimeSpan.FromMilliseconds(6);

    readonly Atlas atlas = new(gl);
    readonly Dictionary<(Texture Texture, bool Grey), List<Raster>> rasters = [];
    readonly List<Raster> unfinished = [];
    byte[] scratch = [];

    /// <summary>Whether pictures have been painted since Skia's caches were last emptied.</summary>
    bool paintedSinceEmptied;
    long frame,
        letGo,
        rescaledUntil;
    float scale;

    public TextureCache(GL gl)
        : this(gl, FilterCache.Empty) { }

    public int Count => rasters.Count;

    /// <summary>One texture at one size.</summary>
    internal sealed class Raster(Vector2 resolution)
    {
        public Vector2 Resolution => resolution;
        public Region? Region;
        public Task<Painted>? Painting;
        public long LastUsed;
        public int Version = -1;

        /// <summary>Another size, shown while this one is being painted.</summary>
        public Raster? StandIn;
    }

    /// <summary>Finds a texture's pixels, or starts making them. They can be read after <see cref="Settle"/>.</summary>
    public Raster Request(Texture texture, float resolution, bool grey = false) =>
        Request(texture, new Vector2(resolution), grey);

    /// <summary>The same for a picture painted to be stretched unevenly, at so many pixels a unit along each side.</summary>
    public Raster Request(Texture texture, Vector2 resolution, bool grey = false)
    {
        if (!rasters.TryGetValue((texture, grey), out var sizes))
            rasters[(texture, grey)] = sizes = [];
        var longest = MathF.Max(texture.Size.X, texture.Size.Y);
        resolution =
            texture is PixelTexture
                ? Vector2.One
                : Vector2.Clamp(
                    Vector2.ConditionalSelect(Vector2.GreaterThan(resolution, Vector2.Zero), resolution, Vector2.One),
                    new Vector2(1 / longest),
                    new Vector2(LargestSide / longest)
                );

        Raster? found = null,
            ready = null;
        foreach (var size in sizes)
            if (Fits(size.Resolution / resolution))
                found = size;
            else if (size.Region is not null)
                ready = size;
        if (found is null)
            sizes.Add(found = Create(texture, resolution, grey));
        found.LastUsed = frame;
        found.StandIn = found.Region is null ? ready : null;
        found.StandIn?.LastUsed = frame;
        if (texture is PixelTexture bitmap && found.Version != bitmap.Version)
            Refresh(found, bitmap, grey);
        return found;
    }

    /// <summary>Takes in the drawings that are finished, waiting at most so long for the rest.</summary>
    public void Settle(TimeSpan patience, World world)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = unfinished.Count - 1; i >= 0; i--)
        {
            if (Stopwatch.GetElapsedTime(start) > patience + LongestUpload)
                return;
            var raster = unfinished[i];
            var painting = raster.Painting!;
            if (patience - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } left)
                Task.WaitAny([painting], left);
            if (!painting.IsCompleted)
                continue;
            unfinished.RemoveAt(i);
            raster.Painting = null;
            if (painting.Exception is { } failure)
            {
                world.Report(failure.GetBaseException());
                continue;
            }
            using var painted = painting.Result;
            raster.Region = atlas.Add(painted);
            paintedSinceEmptied = true;
        }
        if (paintedSinceEmptied && unfinished.Count == 0)
        {
            emptyFilterCache();
            paintedSinceEmptied = false;
        }
    }

    /// <summary>
    /// Call before each frame's requests. Pictures at the old scale stand in until the new ones are painted, and are then
    /// no longer used: they are let go then, rather than after a long wait.
    /// </summary>
    public void Scale(float pixelsPerUnit)
    {
        if (pixelsPerUnit != scale && scale != 0)
            rescaledUntil = frame + RescaleFrames;
        scale = pixelsPerUnit;
    }

    public void EndFrame()
    {
        if (atlas.Pixels > PixelBudget || frame < rescaledUntil)
            DropUnusedSince(frame);
        else if (frame % SweepInterval == 0)
            DropUnusedSince(frame - IdleFrames);
        if (letGo >= GiveBackAfter)
        {
            LargeBlocks.GiveBack();
            letGo = 0;
        }
        frame++;
    }

    static bool Fits(Vector2 ratio) => ratio.X is >= Coarsest and <= Finest && ratio.Y is >= Coarsest and <= Finest;

    Raster Create(Texture texture, Vector2 resolution, bool grey)
    {
        var raster = new Raster(resolution);
        var size = Vector2.Max(Vector2.One, Vector2.Round(texture.Size * resolution));
        var (width, height) = ((int)size.X, (int)size.Y);
        if (texture is VectorTexture drawing)
        {
            raster.Painting = Task.Run(() => Rasteriser.PaintAndMeasure(drawing, width, height, grey));
            unfinished.Add(raster);
        }
        else
            raster.Region = atlas.Whole(new Sheet(gl, width, height, texture is not PixelTexture { Smooth: false }));
        return raster;
    }

    void Refresh(Raster raster, PixelTexture bitmap, bool grey)
    {
        if (scratch.Length < bitmap.Pixels.Length)
            scratch = new byte[bitmap.Pixels.Length];
        Rasteriser.Premultiply(bitmap.Pixels, scratch, grey);
        raster.Region!.Value.Sheet.Upload(0, 0, bitmap.Width, bitmap.Height, scratch);
        raster.Region!.Value.Sheet.Changed();
        raster.Version = bitmap.Version;
    }

    void DropUnusedSince(long since)
    {
        var held = atlas.Pixels;
        foreach (var (key, sizes) in rasters)
        {
            for (var i = sizes.Count - 1; i >= 0; i--)
            {
                if (sizes[i].LastUsed >= since || sizes[i].Painting is not null)
                    continue;
                if (sizes[i].Region is { } region)
                    atlas.Remove(region);
                sizes.RemoveAt(i);
            }
            if (sizes.Count == 0)
                rasters.Remove(key);
        }
        letGo += held - atlas.Pixels;
    }
}
