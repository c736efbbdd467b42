namespace LooseEnds.Engine;

public sealed partial class Sprite
{
    static readonly Texture Blank = new PaintedTexture(new Vector2(64), _ => { });

    /// <summary>The drawing of that name under content/art. A missing one is logged and shows nothing.</summary>
    public static Sprite Named(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;
        World.Current.Resources.NoteMissing("art/" + name);
        return new Sprite(name, Blank);
    }

    /// <summary>The drawing of that name under content/art, or null.</summary>
    public static Sprite? Find(string name) => World.Current.Resources.FindSprite(name);
}
