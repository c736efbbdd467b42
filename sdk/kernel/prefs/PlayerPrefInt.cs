namespace LooseEnds.Sdk;

/// <summary>A stored integer, or flag, bound to one key. Only a changed value is stored and announced.</summary>
public class PlayerPrefInt(string name)
{
    public Action<int>? OnChanged;
    readonly string _name = name;

    public PlayerPrefInt(string name, int defaultValue)
        : this(name)
    {
        if (!HasKey())
            Prefs.SetInt(_name, defaultValue);
    }

    public PlayerPrefInt(PlayerPrefEnum member)
        : this($"extra_{member}") { }

    public int Value
    {
        get => Prefs.GetInt(_name);
        set
        {
            if (value == Value)
                return;
            Prefs.SetInt(_name, value);
            OnChanged?.Invoke(value);
        }
    }

    public bool BoolValue
    {
        get => Value != 0;
        set
        {
            if (value != BoolValue)
                Value = value ? 1 : 0;
        }
    }

    public bool HasKey() => Prefs.HasKey(_name);
}

/// <summary>The stored integers that live under "extra_" and the member's name.</summary>
public enum PlayerPrefEnum
{
    test_device_id,
    cache_consent_admob,
    level_difficulty,
    played,
    current_placement,
    passed_level,
}
