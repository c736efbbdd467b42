namespace LooseEnds.Game;

/// <summary>The order in which the board's pictures are painted, and the makers that its layouts share.</summary>
public static class BoardArt
{
    public const int Backdrop = -100;
    public const int Wood = -50;
    public const int Grain = -40;
    public const int Holes = -30;
    public const int Marks = -20;
    public const int Markers = -10;
    public const int Ropes = 0;
    public const int Locks = 10;
    public const int Riders = 20;
    public const int Effects = 100;

    public static Color[] PartyColors =>
        [Color.Rgb(0xF7384F), Color.Rgb(0xFFDE3B), Color.Rgb(0x5FD42E), Color.Rgb(0x229BF5), Color.Rgb(0xF553B8)];

    public static Sprite[] Confetti => [.. Enumerable.Range(0, 4).Select(shape => Sprite.Named($"confetti_{shape}"))];

    /// <summary>A square picture lying on the board.</summary>
    public static SpriteRenderer Picture(string sprite, float size, int order) =>
        new SceneObject(sprite).Add(
            new SpriteRenderer
            {
                Sprite = Sprite.Named(sprite),
                Size = new Vector2(size),
                Order = order,
            }
        );

    public static SceneObject Spray(ParticleSystem particles)
    {
        particles.Order = Effects;
        return new SceneObject("Spray").Add(particles);
    }

    /// <summary>Gives an object a stored place. A record without a rotation holds four zeros, which mean none.</summary>
    public static void PlaceAt(this Transform transform, ObjectPos place)
    {
        transform.Position = place.position;
        transform.Rotation =
            place.rotate.LengthSquared() > 0 ? Quaternion.Normalize(place.rotate) : Quaternion.Identity;
    }
}
