using Silk.NET.OpenGL;

namespace LooseEnds.Desktop;

/// <summary>
/// Keeps the bottom of the picture, as far up as it stays the same from frame to frame, in one sheet. Without a graphics
/// card every layer costs: this makes one of the background and board, or of everything behind a dialog. Only the
/// rectangles that changed are drawn again, into the window where it keeps its picture, or else into a sheet that holds
/// the last frame and is copied to the window.
/// </summary>
sealed class Underlay(GL gl, QuadPipeline pipeline)
{
    /// <summary>Quads are taken in once they have been still for this many frames.</summary>
    const int StillFrames = 20;

    /// <summary>Less than this many screenfuls is as quickly drawn anew.</summary>
    const float LeastCoverage = 1.4f;

    readonly QuadStream copy = new(),
        part = new();
    readonly Damage damage = new();
    readonly KeptPicture window = new(gl);
    QuadStream previous = new();
    Sheet? sheet,
        frame;
    int kept,
        still,
        frames;
    bool forgotten = true;

    /// <summary>
    /// Draws a frame into the window, unless it would look just like the one shown last. It keeps the stream, and gives
    /// back another to be filled next.
    /// </summary>
    public QuadStream Draw(QuadStream stream, Vector2 size, Color background, out bool drawn)
    {
        var alike = sheet?.Size == size ? stream.CountAlike(previous) : Resize(size);
        still = Math.Min(still, alike);
        if (alike < kept)
            Keep(stream, alike, background);
        if (++frames == StillFrames)
        {
            if (still > kept)
                Keep(stream, still, background);
            (frames, still) = (0, int.MaxValue);
        }

        drawn = alike < stream.Count || stream.Count != previous.Count || forgotten;
        if (!drawn)
            return stream;
        FindDamage(stream, size);
        drawn = damage.Rects.Count > 0;
        if (!drawn)
            return stream;

        var target = window.Keeps ? null : frame ??= new Sheet(gl, (int)size.X, (int)size.Y, smooth: false);
        pipeline.Begin(target, size, null, upright: true);
        if (damage.IsAll)
            Paint(stream, kept.., background);
        else
            foreach (var rect in damage.Rects)
            {
                pipeline.Within(rect);
                Paint(Touching(stream, rect), .., background);
            }
        target?.CopyToWindow();
        window.Mark();
        (previous, stream) = (stream, previous);
        return stream;
    }

    /// <summary>
    /// How many pixels of the picture that the window shows differ from the last frame drawn whole, as they would where
    /// a change went unseen. Slow: for checking.
    /// </summary>
    public unsafe int StalePixels(Vector2 size, Color background)
    {
        // Kept sheets and drawing them whole round a little differently.
        const int Tolerance = 16;
        if (sheet?.Size != size || forgotten)
            return 0;
        var (width, height) = ((int)size.X, (int)size.Y);
        var (shown, whole) = (new byte[width * height * 4], new byte[width * height * 4]);
        if (window.Keeps)
            KeptPicture.ReadFromWindow(gl);
        else
            frame!.BindAsTarget();
        Read(shown);
        using var fresh = new Sheet(gl, width, height, smooth: false);
        pipeline.Begin(fresh, size, background, upright: true);
        pipeline.Draw(previous, ..);
        Read(whole);
        var differs = new bool[width * height];
        for (var pixel = 0; pixel < differs.Length; pixel++)
        for (var channel = pixel * 4; channel < pixel * 4 + 3; channel++)
            differs[pixel] |= Math.Abs(shown[channel] - whole[channel]) > Tolerance;

        // Drawn within a rectangle, a turned picture of sharp texels may take its neighbour's texel at a lone pixel where
        // drawn whole it does not. A change that went unseen leaves an edge or an area: a pixel that differs beside another.
        var stale = 0;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            if (differs[y * width + x] && HasDifferingNeighbour(x, y))
                stale++;
        return stale;

        bool HasDifferingNeighbour(int x, int y)
        {
            for (var near = Math.Max(y - 1, 0); near <= Math.Min(y + 1, height - 1); near++)
            for (var across = Math.Max(x - 1, 0); across <= Math.Min(x + 1, width - 1); across++)
                if ((near, across) != (y, x) && differs[near * width + across])
                    return true;
            return false;
        }

        void Read(byte[] into)
        {
            fixed (byte* pixels = into)
                gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
    }

    void FindDamage(QuadStream stream, Vector2 size)
    {
        var screen = new Rect(Vector2.Zero, size);
        var learnt = window.Look();
        if (learnt)
        {
            frame?.Dispose();
            frame = null;
        }
        if (forgotten)
            damage.All(screen);
        else
        {
            damage.Find(stream, previous, screen);
            // The window is drawn into from now on, and it still shows the mark.
            if (learnt)
                damage.Include(KeptPicture.Corner);
        }
        forgotten = false;
    }

    /// <summary>Draws the picture over what is there, as far as the pipeline is let, from the quads above the kept ones.</summary>
    void Paint(QuadStream above, Range quads, Color background)
    {
        if (kept > 0)
            pipeline.Draw(copy, .., opaque: true);
        else
            pipeline.Clear(background);
        pipeline.Draw(above, quads);
    }

    /// <summary>The quads above the kept ones that reach into a rectangle, in their order.</summary>
    QuadStream Touching(QuadStream stream, Rect rect)
    {
        part.Clear();
        for (var quad = kept; quad < stream.Count; quad++)
            if (stream.Bounds(quad).Overlaps(rect))
                part.Add(stream, quad);
        return part;
    }

    /// <summary>
    /// Call after a frame that went elsewhere, as the sheets' contents may have changed under the same quads, or when the
    /// window has lost its picture: the next frame is drawn in full.
    /// </summary>
    public void Forget()
    {
        previous.Clear();
        forgotten = true;
    }

    void Keep(QuadStream stream, int quads, Color background)
    {
        var size = sheet!.Size;
        kept = stream.Coverage(quads, size) >= LeastCoverage * size.X * size.Y ? quads : 0;
        if (kept == 0)
            return;
        pipeline.Begin(sheet, size, background);
        pipeline.Draw(stream, ..kept);
    }

    int Resize(Vector2 size)
    {
        sheet?.Dispose();
        frame?.Dispose();
        frame = null;
        sheet = new Sheet(gl, (int)size.X, (int)size.Y, smooth: false);
        forgotten = true;
        copy.Clear();
        copy.Add(Region.Whole(sheet), Blend.Normal, At(0, 0), At(1, 0), At(1, 1), At(0, 1));
        return 0;

        Corner At(int x, int y) => new(new Vector3(size.X * x, size.Y * y, 1), new Vector2(x, 1 - y), Color.White);
    }
}
