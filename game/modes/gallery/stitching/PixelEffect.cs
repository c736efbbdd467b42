/*
 * Plays a small burst at a stitched pixel and then goes back to the pool. Build creates the object
 * with its particles idle; Init places, colours and starts them for each stitch, and a timer calls
 * Deactivate.
 */
namespace LooseEnds.Game;

/// <summary>The specks of fluff that fly from a fresh stitch.</summary>
public sealed class PixelEffect : Component
{
    public ParticleSystem particleSystem = null!;
    public float destroyAfterTime = 1;

    public static SceneObject Build()
    {
        var particles = new ParticleSystem
        {
            Sprites = [Sprite.Named("sparkle"), Sprite.Named("confetti_1")],
            PlaysOnEnable = false,
            Burst = 2,
            Speed = (1, 3),
            StartSize = (0.3f, 0.6f),
            EndScale = 0.3f,
        };
        return new SceneObject("Fluff")
            .With(BoardArt.Spray(particles))
            .Add(new PixelEffect { particleSystem = particles });
    }

    public void Init(int phase, Vector3 position, Color color)
    {
        // The offset is direction times delta times phase: phase 1 gives one delta up, phase 2
        // none, and phase 3 three deltas down.
        int direction = phase switch
        {
            1 => 1,
            2 => 0,
            _ => -1,
        };
        Transform.Position = position;
        particleSystem.Transform.LocalPosition = Vector3.UnitY * direction * EmbroideryManager.instance!.delta * phase;
        // Lifetime and colour are set before Play so that the new burst starts with them.
        particleSystem.StartLifetime = EmbroideryController.instance!.startLifetime;
        particleSystem.StartColor = color;
        particleSystem.Play();
        Tween.After(destroyAfterTime, Deactivate, this, realTime: false);
    }

    public void Deactivate() => RopeEffectPool.instance?.ReturnPixelEffect(this);
}
