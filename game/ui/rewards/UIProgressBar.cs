using static System.FormattableString;

namespace LooseEnds.Game;

/// <summary>A bar with its "3/10", which can slide and count to a new value.</summary>
public sealed class UIProgressBar : Component
{
    public Meter slider = null!;
    public Text? txtValue;

    /// <summary>Shown only while the bar is full.</summary>
    public SceneObject? fullObj;

    /// <summary>Shown only while it is not.</summary>
    public SceneObject? normalObj;

    Tween? sliding;

    public float MaxValue { get; private set; } = 1;

    /// <summary>Where the bar stands, from 0 to <see cref="MaxValue"/>.</summary>
    public float Value
    {
        get;
        private set
        {
            field = Math.Clamp(value, 0, Math.Max(MaxValue, 0));
            slider.Fill.FillAmount = MaxValue > 0 ? field / MaxValue : 0;
        }
    }

    public void SetData(float value, float maxValue)
    {
        sliding?.Kill();
        txtValue?.StopCount();
        MaxValue = maxValue;
        Value = value;
        txtValue?.Value = Invariant($"{value}/{maxValue}");
        Decorate(value);
    }

    public void UpdateValue(float newValue, float duration)
    {
        sliding?.Kill();
        sliding = Tween
            .Value(this, Value, newValue, duration, value => Value = value)
            .OnComplete(() => Decorate(newValue));
        txtValue?.DOCount(this, Invariant($"{{0}}/{MaxValue}"), (int)Value, (int)newValue, duration);
    }

    public void AddValue(float valueAdd, float duration) => UpdateValue(Value + valueAdd, duration);

    void Decorate(float value)
    {
        fullObj?.SetActive(value >= MaxValue);
        normalObj?.SetActive(value < MaxValue);
    }
}
