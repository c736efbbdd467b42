using System.Text.Json.Serialization;

namespace LooseEnds.Sdk;

/// <summary>A map with integer keys that is stored as parallel lists.</summary>
public abstract class BaseSerializableDictionary2
{
    [JsonInclude, JsonPropertyOrder(-1)]
    protected List<int> keys = [];

    public IReadOnlyList<int> Keys => keys;

    public abstract void ClearDict();

    public virtual bool Exist(int key) => keys.Contains(key);
}

/// <summary>A stored map of integers in which a missing key reads as a default.</summary>
public class IntegerSerializableDictionary2 : BaseSerializableDictionary2
{
    [JsonInclude]
    List<int> items = [];
    readonly Dictionary<int, int> _dictionary = [];
    readonly int _defaultValue;

    public IntegerSerializableDictionary2() { }

    public IntegerSerializableDictionary2(int currValue, int defaultVal) =>
        (Current, _defaultValue) = (currValue, defaultVal);

    /// <summary>Where <see cref="Save"/> stores the map.</summary>
    [JsonIgnore]
    public string Key { get; set; } = "";

    [JsonIgnore]
    public int Current { get; set; }

    public int Count => items.Count;

    public int CountValue => Sum();

    /// <summary>The largest key, or -1 in an empty map.</summary>
    public int Max => keys.DefaultIfEmpty(-1).Max();

    public int this[int key]
    {
        get => Exist(key) ? items[_dictionary[key]] : _defaultValue;
        set
        {
            if (Exist(key))
            {
                items[_dictionary[key]] = value;
                return;
            }
            keys.Add(key);
            items.Add(value);
        }
    }

    public static IntegerSerializableDictionary2 Load(string key)
    {
        var map = Prefs.GetJson<IntegerSerializableDictionary2>(
            key,
            () => new(),
            stored => stored.keys.Count == stored.items.Count
        );
        map.Key = key;
        return map;
    }

    public void Save()
    {
        if (Key != "")
            Prefs.SetString(Key, Json.Write(this));
    }

    /// <summary>Also remembers where the key stands, so that it is searched for only once.</summary>
    public override bool Exist(int key) =>
        _dictionary.ContainsKey(key) || keys.IndexOf(key) is var index and >= 0 && _dictionary.TryAdd(key, index);

    public override void ClearDict()
    {
        keys.Clear();
        items.Clear();
        _dictionary.Clear();
    }

    public int Sum() => items.Sum();

    public bool AnyValue() => Sum() > 0;

    public IntegerSerializableDictionary2 Clone() => new() { keys = [.. keys], items = [.. items] };
}
