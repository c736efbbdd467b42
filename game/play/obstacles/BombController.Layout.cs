/*
 * Builds the bomb as a scene object and plays its two reactions. Build, registered as the resource
 * "bombObj", joins ball, count and fuse sparks and hands the count's label to the new
 * BombController. Jolt answers a counted lift or a rearming, while Explode runs from LastTouch
 * once no moves are left.
 */
namespace LooseEnds.Game;

public sealed partial class BombController
{
    const float PictureSize = 1.45f;
    /// <summary>
    /// Longer than the 1 second that the slower cloud's particles live at most, so the blast is
    /// destroyed after they have faded.
    /// </summary>
    const float BlastTime = 1.2f;

    static readonly Color LastMovesColor = Color.Rgb(0xFF6B5A);

    /// <summary>The picture's ball is off centre, to leave room for the fuse.</summary>
    static readonly Vector3 BallOffset = new Vector3(16, 0, 24) * (PictureSize / 256);

    [Resource("bombObj")]
    static SceneObject Build()
    {
        var ball = BoardArt.Picture("bomb", PictureSize, BoardArt.Riders);
        ball.Transform.LocalPosition = BallOffset;
        var count = new SceneObject("Count").Add(new WorldLabel { Size = 0.62f, Order = BoardArt.Riders + 1 });
        var fuse = BoardArt.Spray(
            new()
            {
                Sprites = [Sprite.Named("sparkle")],
                Colors = [Color.Rgb(0xFFDE3B), Color.Rgb(0xFF8A1E)],
                Rate = 9,
                Loops = true,
                Speed = (0.6f, 1.3f),
                StartSize = (0.15f, 0.28f),
                StartLifetime = 0.35f,
            }
        );
        // Measured in 256ths of the picture, so the sparks keep their place on it if PictureSize
        // changes: 102 gives about 0.58 and 114 about 0.65.
        fuse.Transform.LocalPosition = new Vector3(102, 0, 114) * (PictureSize / 256);

        var bomb = new SceneObject("Bomb") { Layer = Layers.Item }.With(ball, count, fuse);
        bomb.Add(TapTarget.Above(radius: 0.7f));
        return bomb.Add(new BombController { txtCount = count });
    }

    void Jolt()
    {
        // Finishing a punch that still runs restores the resting scale, so that quick lifts do not
        // build on a swollen one.
        Transform.KillTweens(complete: true);
        Transform.TweenPunchScale(0.35f, 0.35f);
    }

    void Explode()
    {
        var blast = new SceneObject("Blast")
            .With(
                BoardArt.Spray(Cloud([Color.Rgb(0x6A6493), Color.Rgb(0x9590B5)], lifetime: 1, speed: 6)),
                BoardArt.Spray(
                    Cloud([Color.Rgb(0xFFDE3B), Color.Rgb(0xFF8A1E), Color.Rgb(0xF7384F)], lifetime: 0.5f, speed: 8)
                )
            )
            .Place(Transform);
        // Child 1 is the second spray, the fire, which is raised above the smoke.
        blast.Transform.Child(1).LocalPosition = Vector3.UnitY * 0.1f;
        Tween.After(BlastTime, blast.Destroy, blast);
        Play.cameraMain.Transform.TweenShake(new Vector3(0.25f, 0, 0.25f), 0.5f);
    }

    /// <summary>
    /// Speeds run from a quarter of the given one up to all of it, so 6 gives 1.5 to 6.
    /// </summary>
    static ParticleSystem Cloud(Color[] colors, float lifetime, float speed) =>
        new()
        {
            Sprites = [Sprite.Named("smoke")],
            Colors = colors,
            Burst = 14,
            Speed = (speed / 4, speed),
            Drag = 4,
            StartSize = (0.8f, 1.4f),
            EndScale = 1.7f,
            StartLifetime = (lifetime * 0.7f, lifetime),
            Spin = (-90, 90),
        };
}
