namespace LooseEnds.Engine;

/// <summary>A control that a click turns on and off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Raised for every new state, also a silent one: for the look, not for the rules.</summary>
    public event Action<bool>? Shown;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        Shown?.Invoke(on);
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn;
    }
}
