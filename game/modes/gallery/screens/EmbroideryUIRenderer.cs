namespace LooseEnds.Game;

/// <summary>A picture on a screen: stitched, in a wooden frame.</summary>
public sealed class EmbroideryUIRenderer : Component
{
    /// <summary>The frame's share of the whole, on each side.</summary>
    const float FrameShare = 34f / 580;

    public Image targetImage = null!;
    public float size = 256;

    public static EmbroideryUIRenderer Build(float size)
    {
        var image = Picture((Sprite?)null)
            .Fill(size * FrameShare)
            .Holding(Picture("picture_stitches").Fill(), Picture("picture_weave").Fill());
        return Picture("picture_frame", size)
            .Holding(image.Hidden())
            .Owner.Add(new EmbroideryUIRenderer { targetImage = image, size = size });
    }

    public void DrawEmbroidery(Sprite? sprite)
    {
        targetImage.Sprite = sprite;
        targetImage.SetActive(sprite is not null);
    }
}
