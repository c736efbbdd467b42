namespace LooseEnds.Engine;

/// <summary>A world's preferences in memory, and the changes of the running frame that have yet to be stored.</summary>
public sealed class PreferenceTable(ISaveStore store)
{
    readonly Dictionary<string, Preference> values = new(store.Load());
    readonly Dictionary<string, Preference?> changes = [];
    readonly HashSet<string> precious = [];
    bool lossTold;

    /// <summary>Raised with each key that is asked for, and the type that it is expected to have.</summary>
    public event Action<string, PreferenceKind>? Asked;

    public ISaveStore Store => store;

    public IReadOnlyDictionary<string, Preference> Values => values;

    internal bool TryGet(string key, PreferenceKind expected, out Preference value)
    {
        Asked?.Invoke(key, expected);
        return values.TryGetValue(key, out value);
    }

    /// <summary>Keys whose loss costs the player what they played or paid for: the player is told when one is unreadable.</summary>
    public void TellWhenUnreadable(params IEnumerable<string> keys) => precious.UnionWith(keys);

    /// <summary>Called when a value cannot be read, and is set aside.</summary>
    internal void Unreadable(string key, string reason)
    {
        if (!precious.Contains(key) || lossTold)
            return;
        lossTold = true;
        store.Warn(new SaveNotice("save_part_unreadable", $"{key}: {reason}"));
    }

    public void Set(string key, Preference value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        changes[key] = value;
    }

    public void Delete(string key)
    {
        if (values.Remove(key))
            changes[key] = null;
    }

    /// <summary>Called between frames only, so that a spend and its grant are never parted.</summary>
    public void CommitFrame()
    {
        if (changes.Count == 0)
            return;
        store.Commit(changes);
        changes.Clear();
    }
}
