using Silk.NET.OpenGL;

namespace LooseEnds.Desktop;

/// <summary>
/// Keeps the bottom of the picture, as far up as it stays the same from frame to frame, in one sheet. Without a graphics
/// card every layer costs: this makes one of the background and board, or of everything behind a dialog.
/// </summary>
sealed class Underlay(GL gl, QuadPipeline pipeline)
{
    /// <summary>Quads are taken in once they have been still for this many frames.</summary>
    const int StillFrames = 20;

    /// <summary>Less than this many screenfuls is as quickly drawn anew.</summary>
    const float LeastCoverage = 1.4f;

    readonly QuadStream copy = new();
    QuadStream previous = new();
    Sheet? sheet;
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
        forgotten = false;
        pipeline.Begin(null, size, kept > 0 ? null : background);
        if (kept > 0)
            pipeline.Draw(copy, .., opaque: true);
        pipeline.Draw(stream, kept..);
        (previous, stream) = (stream, previous);
        return stream;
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
        sheet = new Sheet(gl, (int)size.X, (int)size.Y, smooth: false);
        copy.Clear();
        copy.Add(Region.Whole(sheet), Blend.Normal, At(0, 0), At(1, 0), At(1, 1), At(0, 1));
        return 0;

        Corner At(int x, int y) => new(new Vector3(size.X * x, size.Y * y, 1), new Vector2(x, 1 - y), Color.White);
    }
}
