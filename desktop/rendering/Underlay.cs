using Silk.NET.OpenGL;

namespace LooseEnds.Desktop;

/// <summary>
/// Keeps the bottom of the picture, as far up as it stays the same from frame to frame, in one sheet. Without a graphics
/// card every layer costs: this makes one of the background and board, or of everything behind a dialog. Only the
/// rectangles that changed are drawn again: into the window where its back buffer is seen to hold a recent frame, or
/// else into the game's own copy of the last frame, which is then copied whole to the window.
/// </summary>
sealed class Underlay(GL gl, QuadPipeline pipeline)
{
    /// <summary>Quads are taken in once they have been still for this many frames.</summary>
    const int StillFrames = 20;

    /// <summary>Less than this many screenfuls is as quickly drawn anew.</summary>
    const float LeastCoverage = 1.4f;

    /// <summary>
    /// The game's own copy of the last frame is a whole window of memory: it is let go after this many frames in which
    /// the window's back buffer did without it, and made again when that no longer holds a frame that is remembered.
    /// </summary>
    const int FrameUnusedFrames = 600;

    readonly QuadStream copy = new(),
        part = new();
    readonly Damage damage = new();
    readonly DamageHistory history = new();
    readonly BufferAge window = new(gl);

    /// <summary>Where quads went into the kept sheet or came out of it, which blends them to a shade apart.</summary>
    readonly List<Rect> regrouped = [];

    /// <summary>Of each of the last few frames, whether its picture in the window holds pixels copied from a sheet.</summary>
    readonly bool[] copied = new bool[BufferAge.Remembered];
    QuadStream previous = new();
    Sheet? sheet,
        frame;

    /// <summary>The number of the frame that the game's own copy holds; none while negative.</summary>
    long frameHolds = -1;
    int kept,
        still,
        frames,
        frameUnused;
    bool forgotten = true;

    /// <summary>
    /// Whether the last frame went into the window's back buffer, or through the game's own copy of the last frame; null
    /// before a frame was shown, when there is nothing to tell.
    /// </summary>
    public bool? IntoWindow { get; private set; }

    /// <summary>Whether the game's own copy of the last frame is held.</summary>
    public bool HoldsFrame => frame is not null;

    /// <summary>The fewest bits that a colour channel of the window has.</summary>
    public int ChannelBits => window.BitsPerChannel;

    /// <summary>
    /// How many pixels of the last frame shown, as it stood in the window's back buffer just before the swap, differ
    /// from that frame drawn whole: left over from earlier pictures, or from whatever the driver left there. Only counted
    /// for a frame that was to be checked.
    /// </summary>
    public int StalePixels { get; private set; }

    /// <summary>
    /// Draws a frame into the window, unless it would look just like the one shown last. It keeps the stream, and gives
    /// back another to be filled next. A frame to be <paramref name="checked"/> is drawn whatever changed, and its stale
    /// pixels counted.
    /// </summary>
    public QuadStream Draw(QuadStream stream, Vector2 size, Color background, bool @checked, out bool drawn)
    {
        var alike = sheet?.Size == size ? stream.CountAlike(previous) : Resize(size);
        if (frame is not null && ++frameUnused > FrameUnusedFrames)
            LetGoOfFrame();
        still = Math.Min(still, alike);
        if (alike < kept)
            Keep(stream, alike, background);
        if (++frames == StillFrames)
        {
            if (still > kept)
                Keep(stream, still, background);
            (frames, still) = (0, int.MaxValue);
        }

        drawn = @checked || alike < stream.Count || stream.Count != previous.Count || forgotten || regrouped.Count > 0;
        if (!drawn)
            return stream;
        FindDamage(stream, size);
        drawn = @checked || damage.Rects.Count > 0;
        if (!drawn)
            return stream;
        history.Record(damage);

        var target = Target(size);
        IntoWindow = history.Current == 0 ? null : target is null;
        pipeline.Begin(target, size, null, upright: true);
        if (damage.IsAll)
            Paint(stream, kept.., background);
        else
            foreach (var rect in damage.Rects)
            {
                pipeline.Within(rect);
                Paint(Touching(stream, rect), .., background);
            }
        if (target is not null)
        {
            target.CopyToWindow();
            frameHolds = history.Current;
        }
        if (@checked)
            StalePixels = CountStale(stream, size, background, target);
        window.Mark(cornerDrawn: target is not null || @checked || damage.Touches(BufferAge.Corner));
        (previous, stream) = (stream, previous);
        return stream;
    }

    /// <summary>
    /// Where the frame is drawn, the damage brought up to what that picture holds: the window, where its back buffer
    /// holds a frame that is remembered; else the game's own copy of the last frame, to be copied whole to the window.
    /// </summary>
    Sheet? Target(Vector2 size)
    {
        var (held, slot) = (history.Current - window.Read(), (int)(history.Current % BufferAge.Remembered));
        if (history.BringUp(held, damage))
        {
            // Quads blended in a sheet come out a shade apart from the same quads blended in the window, so a picture
            // that holds pixels copied from a sheet is drawn anew before it is drawn on in parts.
            if (copied[held % BufferAge.Remembered])
                damage.All();
            copied[slot] = false;
            return null;
        }
        copied[slot] = true;
        frame ??= new Sheet(gl, (int)size.X, (int)size.Y, smooth: false);
        frameUnused = 0;
        if (!history.BringUp(frameHolds, damage))
            damage.All();
        return frame;
    }

    /// <summary>
    /// Reads the window's back buffer, which the swap is about to show, against the same frame drawn whole the same way:
    /// into the window, or into a sheet of its own copied to the window. Slow: for checking. The window is left holding
    /// the frame drawn whole.
    /// </summary>
    unsafe int CountStale(QuadStream stream, Vector2 size, Color background, Sheet? target)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        var (shown, whole) = (new byte[width * height * 4], new byte[width * height * 4]);
        Read(shown);
        using (var fresh = target is null ? null : new Sheet(gl, width, height, smooth: false))
        {
            pipeline.Begin(fresh, size, null, upright: true);
            Paint(stream, kept.., background);
            fresh?.CopyToWindow();
        }
        Read(whole);
        var stale = 0;
        for (var pixel = 0; pixel < width * height; pixel++)
        for (var channel = pixel * 4; channel < pixel * 4 + 3; channel++)
            // The corner's pixels carry the mark of a frame in their low bits.
            if (Math.Abs(shown[channel] - whole[channel]) > (pixel < BufferAge.Pixels ? BufferAge.LowBits : 0))
            {
                stale++;
                break;
            }
        return stale;

        void Read(byte[] into)
        {
            BufferAge.ReadFromWindow(gl);
            fixed (byte* pixels = into)
                gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
    }

    void FindDamage(QuadStream stream, Vector2 size)
    {
        var screen = new Rect(Vector2.Zero, size);
        if (forgotten)
            damage.All(screen);
        else
            damage.Find(stream, previous, screen);
        foreach (var rect in regrouped)
            damage.Include(rect);
        regrouped.Clear();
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
        var before = kept;
        kept = stream.Coverage(quads, size) >= LeastCoverage * size.X * size.Y ? quads : 0;
        // A quad blended into the sheet comes out a shade apart from the same quad blended in the window, so where
        // quads change sides the picture is drawn again, lest it show a seam against what is drawn next.
        for (var quad = Math.Min(before, kept); quad < Math.Min(Math.Max(before, kept), stream.Count); quad++)
            regrouped.Add(stream.Bounds(quad));
        if (kept == 0)
            return;
        pipeline.Begin(sheet, size, background);
        pipeline.Draw(stream, ..kept);
    }

    void LetGoOfFrame()
    {
        frame?.Dispose();
        (frame, frameHolds, frameUnused) = (null, -1, 0);
    }

    int Resize(Vector2 size)
    {
        sheet?.Dispose();
        LetGoOfFrame();
        sheet = new Sheet(gl, (int)size.X, (int)size.Y, smooth: false);
        forgotten = true;
        copy.Clear();
        copy.Add(Region.Whole(sheet), Blend.Normal, At(0, 0), At(1, 0), At(1, 1), At(0, 1));
        return 0;

        Corner At(int x, int y) => new(new Vector3(size.X * x, size.Y * y, 1), new Vector2(x, 1 - y), Color.White);
    }
}
