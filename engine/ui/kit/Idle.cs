namespace LooseEnds.Engine;

/// <summary>
/// Keeps a decoration gently alive, in real time by <see cref="Clock.AmbientNow"/>. It owns whichever of rotation, scale
/// and position it animates.
/// </summary>
public sealed class Idle : Component
{
    float bobbed;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float Spin { get; init; }

    /// <summary>Degrees to either side.</summary>
    public float Sway { get; init; }

    /// <summary>The share by which it swells and shrinks.</summary>
    public float Pulse { get; init; }

    /// <summary>Canvas units up and down.</summary>
    public float Bob { get; init; }

    /// <summary>Seconds for one sway, pulse or bob.</summary>
    public float Period { get; init; } = 1.8f;

    /// <summary>A share of the period, to put neighbours out of step.</summary>
    public float Phase { get; init; }

    protected override void Update()
    {
        var now = Owner.World.Clock.AmbientNow;
        var wave = (float)Math.Sin((now / Period + Phase) * Math.Tau);
        if (Spin != 0 || Sway != 0)
            Transform.LocalRotation = Rotations.Euler(0, 0, (float)(now * Spin % 360) + Sway * wave);
        if (Pulse != 0)
            Transform.SetScale(1 + Pulse * wave);
        if (Bob != 0)
        {
            Transform.LocalPosition += Vector3.UnitY * (Bob * wave - bobbed);
            bobbed = Bob * wave;
        }
    }
}
