namespace LooseEnds.Game;

public sealed partial class WinEffectControl
{
    static readonly Tone[] Festive = [Tone.Gold, Tone.Red, Tone.Green, Tone.Blue, Tone.Pink];

    /// <summary>A celebration that fills its parent and takes no input.</summary>
    public static WinEffectControl Build()
    {
        SceneObject[] cannons = [Cannon(-480, -420, 68), Cannon(480, -420, 112), Cannon(-440, 140, 55), Cannon(440, 140, 125), Cannon(0, 380, 90)];
        var fireworks = Box().Named("Fireworks").Pooling(Firework);
        var rain = Box().Named("Rain").At(Anchor.Top, 0, 40).Having(Confetti(falling =>
        {
            (falling.Rate, falling.Loops, falling.ShapeScale) = (14, true, new(1400, 0));
            (falling.Direction, falling.Speed, falling.Gravity, falling.Drag, falling.StartLifetime) = ((250, 290), (100, 300), 300, 1, (4, 6));
        }));
        return Box([fireworks, .. cannons, rain]).Named("Celebration").Fill().Add(new WinEffectControl
        {
            effects = [.. cannons.Select(cannon => cannon.Transform)],
            effectContainer = fireworks.Transform,
            topEffect = rain.Transform,
        });
    }

    static SceneObject Cannon(float x, float y, float degrees) =>
        Box().Named("Confetti").At(Anchor.Center, x, y).Having(Confetti(burst =>
        {
            (burst.Burst, burst.Direction, burst.Speed) = (34, (degrees - 32, degrees + 32), (700, 2300));
            (burst.Gravity, burst.Drag, burst.StartLifetime) = (1500, 2.6f, (0.95f, BurstTime));
        }));

    static ParticleSystem Confetti(Action<ParticleSystem> launch)
    {
        var confetti = new ParticleSystem
        {
            Sprites = [.. Enumerable.Range(0, 4).Select(shape => Sprite.Named($"confetti_{shape}"))],
            Colors = [.. Festive.Select(tone => tone.Base)],
            StartSize = (30, 54), Spin = (-260, 260), Flutter = (0.6f, 2), FadeOut = 0.25f, UsesRealTime = true,
        };
        launch(confetti);
        return confetti;
    }

    static SceneObject Firework()
    {
        var tone = Chance.Pick(Festive);
        SceneObject Shell(int sparks, float speed, Color color) =>
            Box().Having(new ParticleSystem
            {
                Sprites = [Sprite.Named("sparkle")], StartColor = color, Burst = sparks, Speed = (speed * 0.85f, speed), Drag = 4, Gravity = 240,
                StartSize = (40, 68), EndScale = 0.35f, Spin = (-120, 120), StartLifetime = (0.7f, 1), UsesRealTime = true,
            });
        return Box(Box().Having(NamedEffects.Ring(80, tone.Light)), Shell(30, 950, tone.Light), Shell(18, 620, tone.Base), Shell(10, 320, Color.White)).Named("Firework");
    }
}
