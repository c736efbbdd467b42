namespace LooseEnds.Sdk;

/// <summary>A stored text bound to one key, with a default that is answered but never stored.</summary>
public class PlayerPrefString(string name, string defaultValue = "")
{
    readonly string _name = name;
    readonly string _default = defaultValue;

    public string Value
    {
        get => Prefs.GetString(_name, _default);
        set
        {
            if (value != Value)
                Prefs.SetString(_name, value);
        }
    }

    public bool Exist => Prefs.GetString(_name) != "";

    public void Clear() => Prefs.Delete(_name);
}
