/*
 * Loads a list at construction and from then on answers from memory, while each changing method
 * saves the whole list as text. The default serves while nothing is stored, and is not itself
 * written until the first save.
 */
namespace LooseEnds.Sdk;

/// <summary>A stored list of integers, kept in memory and written whole at each change.</summary>
public class PlayerPrefListInt
{
    readonly List<int> defaultValue;
    readonly string key;

    public PlayerPrefListInt(string key, List<int> value)
    {
        this.key = key;
        defaultValue = value;
        Current = Get();
    }

    /// <summary>
    /// A change made directly to this list reaches the store only at the next Save.
    /// </summary>
    public List<int> Current { get; }
    public int Count => Current.Count;

    public List<int> Get() =>
        PelkoSerializationExtensions.ListIntFromString(
            Prefs.GetString(key, PelkoSerializationExtensions.ToString(defaultValue))
        );

    public bool Contains(int value) => Current.Contains(value);

    public void Add(int add) => AddRange([add]);

    public bool AddDistinct(int add)
    {
        if (Contains(add))
            return false;
        Add(add);
        return true;
    }

    public void AddRange(IEnumerable<int> add)
    {
        Current.AddRange(add);
        Save();
    }

    public void Remove(int remove)
    {
        // Takes out the first match only: removing 3 from 3,5,3 leaves 5,3.
        Current.Remove(remove);
        Save();
    }

    public void RemoveAll(int remove)
    {
        Current.RemoveAll(value => value == remove);
        Save();
    }

    public void Clear()
    {
        Current.Clear();
        Save();
    }

    public void Save() => Prefs.SetString(key, PelkoSerializationExtensions.ToString(Current));
}
