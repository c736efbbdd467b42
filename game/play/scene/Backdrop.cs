namespace LooseEnds.Game;

/// <summary>A picture behind the board that covers the whole window without being stretched.</summary>
public sealed class Backdrop : Component
{
    /// <summary>Behind the wood even when a shuffle has sunk it.</summary>
    const float Depth = 60;

    SpriteRenderer picture = null!;
    Camera camera = null!;

    /// <summary>The whole picture; only the part that the window shows is drawn.</summary>
    Sprite? shown;

    public static Backdrop Build(Camera camera)
    {
        var backdrop = new SceneObject("Backdrop");
        return backdrop.Add(
            new Backdrop { camera = camera, picture = backdrop.Add(new SpriteRenderer { Order = BoardArt.Backdrop }) }
        );
    }

    public void Show(Sprite? sprite) => picture.Sprite = shown = sprite;

    protected override void LateUpdate()
    {
        if (shown is null)
            return;
        var corner = camera.ScreenToWorldPoint(new Vector3(0, 0, Depth));
        var opposite = camera.ScreenToWorldPoint(new Vector3(Screen.Size, Depth));
        var window = Vector2.Abs((opposite - corner).XZ());
        Transform.Position = (corner + opposite) / 2;
        picture.Sprite = shown.Covering(window);
        picture.Size = window;
    }
}
