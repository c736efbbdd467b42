using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>Draws a simulated rope as a smooth tube whose pattern stays on it.</summary>
public sealed class RopeRenderer : Renderer
{
    /// <summary>The longest straight piece. It must stay well under a material's overhang.</summary>
    const float LongestPiece = 0.19f;

    /// <summary>Keeps the work bounded when an end is flung far off the board.</summary>
    const int MostPiecesPerLink = 8;

    /// <summary>The pattern stretches and shortens with the rope by this much; beyond that, rope is paid out or taken in at an end.</summary>
    const float Give = 0.1f;

    /// <summary>A climb takes less of the pattern than its true length, or strands would crowd where a rope dives under another.</summary>
    static readonly Vector3 Foreshortening = new(1, 0.55f, 1);

    /// <summary>
    /// A rope at rest still stirs by a few millionths of a unit as it is drawn between two steps. Less than this is not
    /// drawn, so that a still picture stays the same to the bit and the window can keep it.
    /// </summary>
    const float Stir = 2e-4f;

    readonly List<TubePoint> line = [];

    /// <summary>The particles where they were last drawn.</summary>
    Vector3[] drawn = [];
    Material[] materials = [];
    TubeMaterial[] layers = [];

    /// <summary>The stretch of pattern that is on the rope.</summary>
    float patternStart,
        patternLength;
    Vector3 lastHead,
        lastTail;

    /// <summary>The actor on the same object, unless set.</summary>
    public RopeActor? Actor
    {
        get => field ??= Get<RopeActor>();
        set;
    }

    /// <summary>The rope's own <see cref="TubeMaterial"/> first, then any that are drawn around it.</summary>
    public Material[] Materials
    {
        get => materials;
        set => (materials, layers) = (value, [.. value.OfType<TubeMaterial>()]);
    }

    public override Material? Material
    {
        get => materials.FirstOrDefault();
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>Recolours this rope alone; white leaves it as it is.</summary>
    public Color Tint { get; set; } = Color.White;
    public float ThicknessScale { get; set; } = 1;

    private protected override void Paint(View view)
    {
        if (Actor is not { } actor || layers.Length == 0)
            return;
        Span<Vector3> particles = stackalloc Vector3[actor.ParticleCount];
        if (actor.GetRenderPositions(particles) == 0)
            return;
        HoldStill(particles);

        Span<float> distances = stackalloc float[particles.Length];
        for (var i = 1; i < particles.Length; i++)
            distances[i] =
                distances[i - 1]
                + (actor.IsTornAfter(i - 1) ? 0 : ((particles[i] - particles[i - 1]) * Foreshortening).Length());
        if (distances[^1] is not (> 1e-3f and < float.PositiveInfinity))
            return;
        FitPattern(particles[0], particles[^1], distances[^1]);

        var style = new TubeStyle(layers, Tint, ThicknessScale, Order);
        for (int first = 0, last = 0; last < particles.Length; last++)
        {
            if (last < particles.Length - 1 && !actor.IsTornAfter(last))
                continue;
            Trace(particles[first..(last + 1)], distances[first..], patternLength / distances[^1]);
            view.Tubes.Add(CollectionsMarshal.AsSpan(line), style);
            first = last + 1;
        }
    }

    void HoldStill(Span<Vector3> particles)
    {
        if (drawn.Length != particles.Length)
            drawn = new Vector3[particles.Length];
        else
        {
            var moved = false;
            for (var i = 0; i < particles.Length && !moved; i++)
                moved = Vector3.DistanceSquared(particles[i], drawn[i]) >= Stir * Stir;
            if (!moved)
            {
                drawn.CopyTo(particles);
                return;
            }
        }
        particles.CopyTo(drawn);
    }

    /// <summary>
    /// The rope is an elastic band that grows to five times its length, which no pattern survives. So what is added or
    /// lost goes through the end that moved less, and the strands near the player's hand stay with it.
    /// </summary>
    void FitPattern(Vector3 head, Vector3 tail, float length)
    {
        var fitted = patternLength == 0 ? length : Math.Clamp(patternLength, length * (1 - Give), length * (1 + Give));
        if (Vector3.DistanceSquared(head, lastHead) < Vector3.DistanceSquared(tail, lastTail))
            patternStart -= fitted - patternLength;
        (patternLength, lastHead, lastTail) = (fitted, head, tail);
    }

    /// <summary>Lays a Catmull-Rom curve through the particles of one unbroken piece, leaving out those that crowd.</summary>
    void Trace(ReadOnlySpan<Vector3> particles, ReadOnlySpan<float> distances, float patternPerUnit)
    {
        line.Clear();
        line.Add(new TubePoint(particles[0], patternStart + distances[0] * patternPerUnit));
        for (int from = 0, to = 1; to < particles.Length; to++)
        {
            if (to + 1 < particles.Length && distances[to + 1] - distances[from] < LongestPiece)
                continue;
            Vector3 a = particles[from],
                b = particles[to];
            var length = distances[to] - distances[from];
            var leaving = Heading(particles, from) * length;
            var arriving = Heading(particles, to) * length;
            var pieces = Math.Clamp((int)MathF.Ceiling(length / LongestPiece), 1, MostPiecesPerLink);
            for (var piece = 1; piece <= pieces; piece++)
            {
                var t = (float)piece / pieces;
                var position = TubePainter.Curve(a, leaving, b, arriving, t);
                line.Add(new TubePoint(position, patternStart + (distances[from] + length * t) * patternPerUnit));
            }
            from = to;
        }
    }

    static Vector3 Heading(ReadOnlySpan<Vector3> particles, int index)
    {
        var chord = particles[Math.Min(index + 1, particles.Length - 1)] - particles[Math.Max(index - 1, 0)];
        return chord / MathF.Max(chord.Length(), 1e-5f);
    }
}
