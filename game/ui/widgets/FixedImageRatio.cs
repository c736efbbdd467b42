namespace LooseEnds.Game;

/// <summary>Resizes its image to the shape of each sprite that it is given.</summary>
public sealed class FixedImageRatio : Component
{
    public Type type = Type.ForceInRect;

    /// <summary>The size it had before its first sprite.</summary>
    public Vector2? preferSize;

    /// <summary>Which of its dimensions give way.</summary>
    public enum Type
    {
        None = 0,
        WidthControlHeigh = 1,
        HeighControlWidth = 2,
        ForceInRect = 3,
    }

    public RectTransform rectTransform => Rect;
    public Image image => Get<Image>()!;

    public void SetSprite(Sprite? sprite)
    {
        preferSize ??= Rect.Size;
        image.Sprite = sprite;

        // Without a sprite an image would draw a plain box.
        image.Enabled = sprite != null;
        if (sprite is not { Size: var size })
        {
            Log.Error("Sprite is empty!");
            return;
        }
        var room = preferSize.Value / size;
        Rect.Size = type switch
        {
            Type.WidthControlHeigh => size * (Rect.Width / size.X),
            Type.HeighControlWidth => size * (Rect.Height / size.Y),
            Type.ForceInRect => size * Math.Min(room.X, room.Y),
            _ => Rect.Size,
        };
    }
}
