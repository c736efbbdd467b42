namespace LooseEnds.Game;

/// <summary>An effect whose particles take the colour of a rope.</summary>
public sealed class CompleteEffectItem : Component
{
    public ParticleSystem[] particleSystems = [];

    /// <summary>One for each <see cref="RopeColor"/>.</summary>
    public Color[] colors = [];

    public void SetColor(RopeColor color) =>
        Array.ForEach(particleSystems, particles => particles.StartColor = colors[(int)color]);
}
