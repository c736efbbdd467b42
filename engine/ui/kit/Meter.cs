namespace LooseEnds.Engine;

/// <summary>A progress bar: a track, a fill and a label over both.</summary>
public sealed class Meter : Component
{
    public required Surface Fill { get; init; }
    public required Text Label { get; init; }

    /// <summary>Fills the bar to so many of so many, and says so.</summary>
    public Meter Show(int value, int of)
    {
        Fill.FillAmount = of > 0 ? (float)value / of : 0;
        Label.Value = FormattableString.Invariant($"{value} / {of}");
        return this;
    }
}
