/*
 * Turns a bundle of encoded pictures into a clip and plays it in a dialog. Build lays out the
 * player, then OnCreate picks the bundle by its index, makes each picture a rounded square texture
 * and starts the film.
 */
using SkiaSharp;

namespace LooseEnds.Game;

/// <summary>Shows a short film of a level being solved. Argument: the index of the clip.</summary>
public sealed class PopupHowToPlay : PausingPopup
{
    public const float FramesPerSecond = 12;
    public const int FrameSide = 400;

    /// <summary>Bundles of numbered pictures, recorded by the workbench's <c>clips</c>.</summary>
    public static readonly string[] clips = ["Clips/HowToPlay"];

    public VideoPlayer videoPlayer = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Frames follow the string order of their names, in which 10 comes before 2, so numbers
        // need leading zeros. The index must lie within clips, where 0 is the only entry; a bundle
        // that does not load leaves the clip unset.
        if (Resources.Load<Bundle>(clips[args.At<int>(0)]) is { } film)
            videoPlayer.Clip = new([.. film.Names.Order().Select(name => Frame(film.Bytes(name)!))], FramesPerSecond);
        videoPlayer.Play();
    }

    static Texture Frame(byte[] encoded) =>
        new PaintedTexture(
            new Vector2(FrameSide),
            canvas =>
            {
                var area = SKRect.Create(FrameSide, FrameSide);
                using var picture = SKImage.FromEncodedData(encoded);
                using var corners = new SKRoundRect(area, 16);
                // The clip must be set before the picture is drawn, or its corners stay square.
                canvas.ClipRoundRect(corners, antialias: true);
                canvas.DrawImage(picture, area, new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
        );

    [Resource("Popups/PopupHowToPlay")]
    static PopupHowToPlay Build() =>
        Dialog<PopupHowToPlay>(
            "how_to_play_title",
            popup =>
                Column(
                    popup.videoPlayer = SceneObject.Ui("Film").Sized(ContentWidth).Add<VideoPlayer>(),
                    Paragraph("how_to_play_text")
                ),
            close: popup => popup.Dismiss,
            ribbon: Tone.Blue
        );
}
