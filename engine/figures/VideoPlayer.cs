using SkiaSharp;

namespace LooseEnds.Engine;

/// <summary>A short film as a sequence of frames. Each becomes a texture when first shown, so keep them few.</summary>
public sealed record VideoClip(IReadOnlyList<Texture> Frames, float FramesPerSecond)
{
    /// <summary>A clip drawn by a function of the canvas and the time in seconds.</summary>
    public static VideoClip Painted(
        Vector2 size,
        float seconds,
        float framesPerSecond,
        Action<SKCanvas, float> paint
    ) =>
        new(
            [
                .. Enumerable
                    .Range(0, (int)MathF.Ceiling(seconds * framesPerSecond))
                    .Select(frame => new PaintedTexture(size, canvas => paint(canvas, frame / framesPerSecond))),
            ],
            framesPerSecond
        );
}

/// <summary>Shows a clip over its rectangle, in real time.</summary>
public sealed class VideoPlayer : Graphic
{
    float seconds;

    public VideoClip? Clip { get; set; }
    public bool Loops { get; set; } = true;
    public bool IsPlaying { get; private set; }
    public int Frame => Clip is null ? 0 : Math.Min((int)(seconds * Clip.FramesPerSecond), Clip.Frames.Count - 1);

    /// <summary>Plays from the start.</summary>
    public void Play() => (seconds, IsPlaying) = (0, true);

    public void Stop() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying || Clip is not { Frames.Count: > 0 })
            return;
        var length = Clip.Frames.Count / Clip.FramesPerSecond;
        seconds += Time.RealDelta;
        if (Loops)
            seconds %= length;
        IsPlaying = seconds < length;
    }

    protected internal override void Draw(UiPainter painter)
    {
        if (Clip is { Frames.Count: > 0 })
            painter.Add(Clip.Frames[Frame], Rect.Bounds, Color);
    }
}
