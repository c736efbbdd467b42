namespace LooseEnds.Sdk;

/// <summary>An ordered map of texts, held as two parallel lists because that is its stored form.</summary>
public class DictStringString2
{
    public List<string> keys = [];
    public List<string> values = [];

    public int Count => keys.Count;

    /// <summary>The map stored under a key; null when there is none, or none that holds together.</summary>
    public static DictStringString2? Load(string key) =>
        Json.TryRead<DictStringString2>(Prefs.GetString(key), out var map) && map.keys.Count == map.values.Count
            ? map
            : null;

    public virtual bool Exist(string key) => keys.Contains(key);

    public virtual string Get(string key)
    {
        if (keys.IndexOf(key) is var index and >= 0)
            return values[index];
        Log.Error("not found");
        return "";
    }

    public virtual void Set(string key, string value)
    {
        if (keys.IndexOf(key) is var index and >= 0)
        {
            values[index] = value;
            return;
        }
        keys.Add(key);
        values.Add(value);
    }

    public string GetString() => string.Join(',', keys.Zip(values, (key, value) => $"{key}:{value}"));

    /// <summary>Whether both hold the same entries, in whatever order.</summary>
    public bool Equal(DictStringString2 other) =>
        Count == other.Count && other.keys.All(key => Exist(key) && Get(key) == other.Get(key));
}
