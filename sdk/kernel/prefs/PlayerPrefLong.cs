using System.Globalization;

namespace LooseEnds.Sdk;

/// <summary>A 64-bit integer stored as decimal text. The store is read once, at construction.</summary>
public class PlayerPrefLong
{
    public Action<long>? OnChanged;
    long _currentValue;
    readonly string _name;

    public PlayerPrefLong(string name)
    {
        _name = name;
        _currentValue = Prefs.GetParsed(name, text => long.Parse(text, CultureInfo.InvariantCulture), 0);
    }

    public long Value
    {
        get => _currentValue;
        set
        {
            if (value == _currentValue)
                return;
            _currentValue = value;
            Prefs.SetString(_name, value.ToString(CultureInfo.InvariantCulture));
            OnChanged?.Invoke(value);
        }
    }
}
