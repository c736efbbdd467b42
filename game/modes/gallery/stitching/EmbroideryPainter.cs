/*
 * Fetches the texture of the controller's current picture and shows it through a new sprite.
 */
namespace LooseEnds.Game;

/// <summary>The finished picture, which lies under the cover.</summary>
public sealed class EmbroideryPainter : Component
{
    public SpriteRenderer targetRenderer = null!;
    public PixelTexture? embroideryTexture;

    /// <summary>
    /// A missing picture and a texture of another type both give null, which empties the renderer
    /// in CreatePicture and makes RemovePixel do nothing.
    /// </summary>
    public void ApplyDataToTexture() =>
        embroideryTexture =
            EmbroideryManager.instance!.GetPicture(EmbroideryController.instance!.CurrentPicture)?.Texture
            as PixelTexture;

    public void CreatePicture()
    {
        ApplyDataToTexture();
        targetRenderer.Sprite = embroideryTexture is null ? null : new Sprite(Name, embroideryTexture);
    }

    public void RemovePixel(int x, int y) => embroideryTexture?.FillCell(x, y, 1, Color.Clear);
}
