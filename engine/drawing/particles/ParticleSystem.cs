using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>A range from which each particle draws its own value.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => Maths.Lerp(Min, Max, random.NextSingle());
}

/// <summary>
/// A spray of sprites, flat as the player sees it: on a UI object it is drawn with the UI, in canvas units; on any other
/// it lies in the object's X-Z plane, in local units. Particles follow the object unless they are left as a trail.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    readonly List<Particle> particles = [];
    float elapsed,
        owed;

    /// <summary>Each particle takes one of them.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Each particle takes one of them, multiplied by <see cref="StartColor"/>.</summary>
    public Color[] Colors { get; set; } = [Color.White];
    public Color StartColor { get; set; } = Color.White;
    public Blend Blend { get; set; }

    /// <summary>How many are thrown at once when it plays, and at every loop.</summary>
    public int Burst { get; set; }

    /// <summary>How many more are thrown each second for its <see cref="Duration"/>.</summary>
    public float Rate { get; set; }
    public float Duration { get; set; } = 1;
    public bool Loops { get; set; }

    /// <summary>Seconds from <see cref="Play"/> to the first particle.</summary>
    public float Delay { get; set; }
    public bool PlaysOnEnable { get; set; } = true;
    public bool UsesRealTime { get; set; }
    public bool LeavesTrail { get; set; }

    /// <summary>The rectangle about the object in which particles are born.</summary>
    public Vector2 ShapeScale { get; set; }

    /// <summary>Degrees anticlockwise from the right; 90 is up the screen.</summary>
    public Between Direction { get; set; } = (0, 360);
    public Between Speed { get; set; }
    public Between StartLifetime { get; set; } = 1;

    /// <summary>The height of a particle's sprite.</summary>
    public Between StartSize { get; set; } = 1;

    /// <summary>The size at the end of its life, as a multiple of the first.</summary>
    public float EndScale { get; set; } = 1;
    public Between StartAngle { get; set; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; set; }

    /// <summary>Turns a second about its own long side, as confetti flutters.</summary>
    public Between Flutter { get; set; }

    /// <summary>Acceleration down the screen.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The shares of its life in which a particle appears and fades.</summary>
    public float FadeIn { get; set; }
    public float FadeOut { get; set; } = 0.4f;

    public bool IsEmitting { get; private set; }
    public int ParticleCount => particles.Count;

    bool IsInInterface => Transform is RectTransform;

    struct Particle
    {
        public Vector3 Birthplace;
        public Vector2 Position,
            Velocity;
        public float Age,
            Lifetime,
            Size,
            Angle,
            Spin,
            Flutter;
        public Color Color;
        public Texture Texture;
    }

    /// <summary>Decoration has its own dice, so that it never changes what the game draws from <see cref="Chance"/>.</summary>
    sealed class Dice() : Random(0);

    public void Play() => (IsEmitting, elapsed, owed) = (true, -Delay, Burst);

    /// <summary>Stops throwing particles; those in the air live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void LateUpdate()
    {
        const float LongestStep = 0.1f;
        var delta = MathF.Min(UsesRealTime ? Time.RealDelta : Time.Delta, LongestStep);
        var kept = 0;
        var all = CollectionsMarshal.AsSpan(particles);
        foreach (ref var particle in all)
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * (Gravity * delta)) / (1 + Drag * delta);
            particle.Position += particle.Velocity * delta;
            if (particle.Age < particle.Lifetime)
                all[kept++] = particle;
        }
        CollectionsMarshal.SetCount(particles, kept);
        if (IsEmitting)
            Emit(delta);
    }

    void Emit(float delta)
    {
        elapsed += delta;
        if (elapsed < 0 || Sprites.Length == 0)
            return;
        for (owed += Rate * delta; owed >= 1; owed--)
            particles.Add(NewParticle(Owner.World.Service<Dice>()));
        if (elapsed >= Duration)
            (IsEmitting, elapsed, owed) = (Loops, 0, owed + Burst);
    }

    Particle NewParticle(Random dice)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Draw(dice)));
        return new Particle
        {
            Birthplace = Transform.Position,
            Position = new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f) * ShapeScale,
            Velocity = new Vector2(cos, sin) * Speed.Draw(dice),
            Lifetime = StartLifetime.Draw(dice),
            Size = StartSize.Draw(dice),
            Angle = StartAngle.Draw(dice),
            Spin = Spin.Draw(dice),
            Flutter = Flutter.Draw(dice),
            Color = StartColor * Colors[dice.Next(Colors.Length)],
            Texture = Sprites[dice.Next(Sprites.Length)].Texture,
        };
    }
}
