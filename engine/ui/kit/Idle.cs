namespace LooseEnds.Engine;

/// <summary>
/// Keeps a decoration gently alive, in real time by <see cref="Clock.AmbientNow"/>. It owns whichever of rotation, scale
/// and position it animates. On a canvas it moves in steps of a pixel at its farthest corner: a slow sway or pulse then
/// changes the picture only on the frames where that shows, and the window draws it again that much less often.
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

    /// <summary>
    /// Times a second that it moves at most, on the same instants as every other decoration of that rate: a wide one
    /// over which much is drawn is drawn again that much less often. 0 moves it on every step of the ambient clock.
    /// </summary>
    public int Rate { get; init; }

    protected override void Update()
    {
        if (HeldStill.Holds(Owner))
            return;
        var now = Owner.World.Clock.AmbientNow;
        if (Rate > 0)
            now = Math.Floor(now * Rate) / Rate;
        var wave = (float)Math.Sin((now / Period + Phase) * Math.Tau);
        var (turn, swell, rise) = PixelSteps();
        if (Spin != 0 || Sway != 0)
            Transform.LocalRotation = Rotations.Euler(0, 0, Snap((float)(now * Spin % 360) + Sway * wave, turn));
        if (Pulse != 0)
            Transform.SetScale(1 + Snap(Pulse * wave, swell));
        if (Bob != 0)
        {
            var bob = Snap(Bob * wave, rise);
            Transform.LocalPosition += Vector3.UnitY * (bob - bobbed);
            bobbed = bob;
        }
    }

    /// <summary>
    /// The degrees, the share of its size and the canvas units by which its farthest corner moves a pixel; none where
    /// its size on the screen is not known.
    /// </summary>
    (float Turn, float Swell, float Rise) PixelSteps()
    {
        var perUnit = Screen.PixelsPerUnit;
        var reach = Transform is RectTransform rect ? rect.Size.Length() / 2 * perUnit : 0;
        return reach > 1 ? (float.RadiansToDegrees(1 / reach), 1 / reach, 1 / perUnit) : default;
    }

    static float Snap(float value, float step) => step > 0 ? MathF.Round(value / step) * step : value;
}
