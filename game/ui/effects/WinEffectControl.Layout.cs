/*
 * Lays out the win celebration and hands its parts to the component that plays them. Build makes
 * five confetti cannons, a pool of fireworks and a rain of glitter, then stores their transforms
 * in the fields that Init, Play and PlayFirework use. The particle lifetimes set here must fit the
 * times after which that code hides the objects, or bursts would be cut short.
 */
namespace LooseEnds.Game;

public sealed partial class WinEffectControl
{
    static readonly Tone[] Festive = [Tone.Gold, Tone.Red, Tone.Green, Tone.Blue, Tone.Pink];

    /// <summary>The name of the canvas that holds the celebration of a scene.</summary>
    public const string CanvasName = "Celebration";

    /// <summary>
    /// Where a popup has the celebration drawn: under its texts and buttons, which no burst may cross, and over its sky
    /// or dimmed screen. The lowest popup with a slot takes it, and any popup over that one covers it.
    /// </summary>
    public static SceneObject Slot() =>
        Box().Named("CelebrationSlot").Fill().Having(new CanvasSlot { Canvas = CanvasName });

    /// <summary>A celebration that fills its parent and takes no input.</summary>
    public static WinEffectControl Build()
    {
        // Position, then aim in degrees, where 90 is straight up. The side cannons come in
        // mirrored pairs whose angles add up to 180, as 68 and 112 do, so both sides fire up and
        // inwards.
        SceneObject[] cannons =
        [
            Cannon(-480, -420, 68),
            Cannon(480, -420, 112),
            Cannon(-440, 140, 55),
            Cannon(440, 140, 125),
            Cannon(0, 380, 90),
        ];
        var fireworks = Box().Named("Fireworks").Pooling(Firework);
        var rain = Box()
            .Named("Glitter")
            .At(Anchor.Top, 0, 40)
            .Having(
                new ParticleSystem
                {
                    Sprites = [Sprite.Named("sparkle")],
                    StartColor = Tone.Gold.Light,
                    Rate = 12,
                    Duration = 4,
                    ShapeScale = new(1300, 0),
                    Direction = 270,
                    Speed = (200, 420),
                    StartSize = (30, 64),
                    Spin = (-90, 90),
                    StartLifetime = (1.5f, 3),
                    UsesRealTime = true,
                }
            );
        return Box([fireworks, .. cannons, rain])
            .Named("Celebration")
            .Fill()
            .Add(
                new WinEffectControl
                {
                    effects = [.. cannons.Select(cannon => cannon.Transform)],
                    effectContainer = fireworks.Transform,
                    topEffect = rain.Transform,
                }
            );
    }

    static SceneObject Cannon(float x, float y, float degrees)
    {
        // The aim spreads by 32 degrees either way, so a cannon at 68 covers 36 to 100. No scrap
        // outlives BurstTime, which is how long Play leaves the cannon shown.
        var scraps = Confetti.Scraps();
        (scraps.Burst, scraps.Direction, scraps.Speed) = (34, (degrees - 32, degrees + 32), (700, 2300));
        (scraps.Gravity, scraps.Drag, scraps.StartLifetime) = (1500, 2.6f, (0.95f, BurstTime));
        return Box().Named("Confetti").At(Anchor.Center, x, y).Having(scraps);
    }

    static SceneObject Firework()
    {
        // Picked when the pool builds a firework, so one that is reused keeps its colour.
        var tone = Chance.Pick(Festive);
        // Speeds vary by only 15 percent, which keeps the shells apart as they spread: 807 to 950,
        // 527 to 620 and 272 to 320. Sparks live at most 1 second, the time PlayFirework shows a
        // firework.
        SceneObject Shell(int sparks, float speed, Color color) =>
            Box()
                .Having(
                    new ParticleSystem
                    {
                        Sprites = [Sprite.Named("sparkle")],
                        StartColor = color,
                        Burst = sparks,
                        Speed = (speed * 0.85f, speed),
                        Drag = 4,
                        Gravity = 240,
                        StartSize = (40, 68),
                        EndScale = 0.35f,
                        Spin = (-120, 120),
                        StartLifetime = (0.7f, 1),
                        UsesRealTime = true,
                    }
                );
        return Box(
                Box().Having(NamedEffects.Ring(80, tone.Light)),
                Shell(30, 950, tone.Light),
                Shell(18, 620, tone.Base),
                Shell(10, 320, Color.White)
            )
            .Named("Firework");
    }
}
