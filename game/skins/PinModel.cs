namespace LooseEnds.Game;

/// <summary>The head of a pin, in the colour of its material.</summary>
public sealed class PinModel : SpriteRenderer
{
    /// <summary>The world units that a pin's drawing covers; the head is about three quarters of it.</summary>
    const float DrawingSize = 1.36f;

    readonly int skin;

    PinModel(int skin)
    {
        this.skin = skin;
        (Size, CapsRopes, ShadowRadius, FacesCamera) = (new Vector2(DrawingSize), true, 0.46f, true);
        Wear(RopeColor.Red);
    }

    public override Material? Material
    {
        get;
        set
        {
            field = value;
            if (value is SkinMaterial material)
                Wear(material.RopeColor);
        }
    }

    [ResourceFamily("NeoVisuals/NeoVisual_")]
    static Func<SceneObject>? Template(string number) =>
        int.TryParse(number, out var skin) && SkinArt.Pin(skin, RopeColor.Red) is not null
            ? () => new SceneObject($"NeoVisual_{skin}").Add(new PinModel(skin)).Owner
            : null;

    void Wear(RopeColor color) =>
        Sprite = SkinArt.Pin(skin, color) is { } drawing ? new Sprite($"Neo_{skin}", drawing) : null;
}
