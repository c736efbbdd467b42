/*
 * Assembles short effects from skeletal figures, particle bursts or both. The Resource path is
 * "Effects/" plus the name passed to CreateEffect, so a path and its callers must change together.
 * Effects for the board go through Figure and OnBoard, which give them their drawing order, the
 * figure one step above the particles; the shop effect is nested in boxes instead and sized in
 * canvas units. Figures and particles alike run on real time, as the timer that hides a pooled
 * effect does.
 */
using static LooseEnds.Engine.BoneChannel;

namespace LooseEnds.Game;

/// <summary>The templates that <see cref="EffectContainerManager"/> shows by name.</summary>
static class NamedEffects
{
    /// <summary>Over ropes, pins, keys and bombs.</summary>
    const int OverTheBoard = 20;

    /// <summary>When the hammer lands; the camera shakes at the same moment.</summary>
    const float HammerBlow = 1.12f;

    static readonly Color[] Golden = [Color.White, Tone.Gold.Light, Tone.Gold.Base];

    /// <summary>
    /// The clip lasts 0.95 seconds and the hand has faded out by then, just before CreateCutEffect
    /// hides the object at 1 second.
    /// </summary>
    [Resource("Effects/CutEffect")]
    static SceneObject Cut()
    {
        // Keys are pairs of time and angle. The two blades get opposite signs, so they mirror each
        // other: with 30 the lower one goes 30, 0, 30, 36, 0 while the upper goes through the
        // negatives. They meet at 0.14 and again at 0.6 seconds, and the sparks, delayed by 0.55,
        // burst around the second snip.
        static BoneTrack Snip(string blade, float open) =>
            new(blade, Angle, (0, open), (0.14f, 0), (0.32f, open), (0.5f, open * 1.2f), (0.6f, 0));
        var scissors = new Rig(
            [
                new("Hand", Position: new(35, -55)),
                new("Lower", "scissors_right", new(290), "Hand"),
                new("Upper", "scissors_left", new(290), "Hand"),
            ],
            new RigAnimation(
                "Play",
                0.95f,
                Snip("Lower", 30),
                Snip("Upper", -30),
                new("Hand", Angle, (0, 32)),
                new("Hand", Scale, (0, 0.85f), (0.12f, 1.1f), (0.7f, 1), (0.95f, 0.7f)),
                new("Hand", Alpha, (0.7f, 1), (0.95f, 0))
            )
        );
        return Figure("CutEffect", scissors).With(OnBoard(Sparks(unit: 0.01f, delay: 0.55f)));
    }

    /// <summary>
    /// The grip draws back to 42 degrees by 1.03 seconds and swings to -56 at HammerBlow, 98
    /// degrees in 0.09 seconds. HammerBlow stands among fixed key times in two tracks, so it must
    /// stay between 1.03 and 1.38 to keep the keys in order. The fade ends with the clip, at 1.38.
    /// </summary>
    [Resource("Effects/HammerEffect")]
    static SceneObject Hammer() =>
        Figure(
            "HammerEffect",
            new Rig(
                [new("Grip", "hammer", new(320), Position: new(-205, 85), SpriteOffset: new(80, 112))],
                new RigAnimation(
                    "Play",
                    1.38f,
                    new(
                        "Grip",
                        Angle,
                        (0, -30),
                        (0.3f, -5),
                        (0.45f, -22),
                        (0.95f, 38),
                        (1.03f, 42),
                        (HammerBlow, -56),
                        (1.38f, -25)
                    ),
                    new("Grip", Scale, (0, 0.4f), (0.22f, 1), (1, 1.15f), (HammerBlow, 1)),
                    new("Grip", Alpha, (0, 0), (0.15f, 1), (1.24f, 1), (1.38f, 0))
                )
            )
        );

    /// <summary>
    /// The dust, ring, debris and sparks burst without delay, and nothing here waits for the
    /// hammer. Whoever shows this effect must time it to the blow.
    /// </summary>
    [Resource("Effects/HammerEffectSmash")]
    static SceneObject Smash() =>
        new SceneObject("HammerEffectSmash").With(
            OnBoard(
                new()
                {
                    Sprites = [Sprite.Named("smoke")],
                    Burst = 8,
                    Speed = (2, 4),
                    Drag = 4,
                    StartSize = (0.6f, 1),
                    EndScale = 1.6f,
                    StartLifetime = (0.4f, 0.7f),
                    FadeOut = 0.7f,
                }
            ),
            OnBoard(Ring(size: 0.8f, Color.White)),
            OnBoard(
                new()
                {
                    Sprites = [Sprite.Named("confetti_0")],
                    Colors = [Tone.Grey.Light, Tone.Grey.Lip],
                    Burst = 10,
                    Speed = (3, 7),
                    Gravity = 14,
                    Spin = (-500, 500),
                    StartSize = (0.25f, 0.45f),
                    StartLifetime = (0.5f, 0.8f),
                }
            ),
            OnBoard(Sparks(unit: 0.01f))
        );

    /// <summary>
    /// Canvas units call for far larger numbers than the board does: unit 1.2 gives sparks of 42 to
    /// 96 units, where 0.01 gives 0.35 to 0.8.
    /// </summary>
    [Resource("Effects/Shop_purchase")]
    static SceneObject Purchase() =>
        Box(Box().Having(Ring(size: 120, Tone.Gold.Light)), Box().Having(Sparks(unit: 1.2f))).Named("Shop_purchase");

    /// <summary>One ring of light that widens and fades.</summary>
    internal static ParticleSystem Ring(float size, Color color) =>
        new()
        {
            Sprites = [Sprite.Named("ring")],
            StartColor = color,
            Burst = 1,
            StartSize = size,
            EndScale = 4,
            StartLifetime = 0.45f,
            FadeOut = 0.8f,
            UsesRealTime = true,
        };

    /// <param name="unit">The local units that one canvas unit stands for.</param>
    static ParticleSystem Sparks(float unit, float delay = 0) =>
        new()
        {
            Sprites = [Sprite.Named("sparkle")],
            Colors = Golden,
            Burst = 16,
            Delay = delay,
            Speed = (250 * unit, 700 * unit),
            Drag = 4,
            StartSize = (35 * unit, 80 * unit),
            EndScale = 0.3f,
            Spin = (-180, 180),
            StartLifetime = (0.45f, 0.8f),
            UsesRealTime = true,
        };

    /// <summary>
    /// Changes the system it is given, so pass a new one for each call. The smoke and debris of
    /// Smash leave real time unset and get it here.
    /// </summary>
    static SceneObject OnBoard(ParticleSystem particles)
    {
        (particles.Order, particles.UsesRealTime) = (OverTheBoard, true);
        return new SceneObject("Particles").Having(particles);
    }

    // The queue starts the figure again each time the pool shows it.
    static SceneObject Figure(string name, Rig rig) =>
        new SceneObject(name)
            .Having(
                new SkeletonAnimation(rig)
                {
                    Order = OverTheBoard + 1,
                    UsesRealTime = true,
                    Visible = false,
                }
            )
            .Having(new SkeletonAnimWorldQueue { animTracks = [new("Play")] });
}
