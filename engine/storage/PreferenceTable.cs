namespace LooseEnds.Engine;

/// <summary>A world's preferences in memory, and the changes of the running frame that have yet to be stored.</summary>
public sealed class PreferenceTable(ISaveStore store)
{
    readonly Dictionary<string, Preference> values = new(store.Load());
    readonly Dictionary<string, Preference?> changes = [];
    readonly HashSet<string> precious = [];
    bool lossTold;
    string? guarded;
    string? guardedReason;

    /// <summary>Raised with each key that is asked for, and the type that it is expected to have.</summary>
    public event Action<string, PreferenceKind>? Asked;

    public ISaveStore Store => store;

    public IReadOnlyDictionary<string, Preference> Values => values;

    internal bool TryGet(string key, PreferenceKind expected, out Preference value)
    {
        Asked?.Invoke(key, expected);
        return values.TryGetValue(key, out value);
    }

    /// <summary>Whether the progress has been read, so that a run that stops sooner can leave the backup alone.</summary>
    public bool ProgressGuarded { get; private set; }

    /// <summary>
    /// Reads the player's progress before anything is played: the keys whose loss costs the player what they played or
    /// paid for, each read as the game reads it. A value that cannot be read is set aside and taken from the backup
    /// where it reads there. The player is told either way, and the backup is left as it is at this start, so that it
    /// only ever receives progress that reads cleanly.
    /// </summary>
    public void GuardProgress(params IEnumerable<(string Key, Action Read)> progress)
    {
        ProgressGuarded = true;
        var (restored, lost) = (new List<string>(), new List<string>());
        foreach (var (key, read) in progress)
        {
            precious.Add(key);
            if (!values.ContainsKey(key) || WhyUnreadable(key, read) is not { } reason)
                continue;
            var spoilt = values[key + Prefs.UnreadableSuffix];
            if (store.LoadBackup().TryGetValue(key, out var backedUp) && backedUp != spoilt)
            {
                Set(key, backedUp);
                if (WhyUnreadable(key, read) is null)
                {
                    restored.Add(key);
                    continue;
                }
                // The backup's value is no better, and what is kept aside stays the save's own.
                Set(key + Prefs.UnreadableSuffix, spoilt);
            }
            lost.Add($"{key}: {reason}");
        }
        if (restored.Count + lost.Count == 0)
            return;
        store.KeepBackup();
        if (restored.Count > 0)
            store.Warn(new SaveNotice("save_part_restored", $"Taken from the backup: {string.Join(", ", restored)}."));
        if (lost.Count > 0)
            store.Warn(new SaveNotice("save_part_unreadable", string.Join(" ", lost)));
        lossTold |= lost.Count > 0;
    }

    /// <summary>Null when the key reads cleanly; else why it does not.</summary>
    string? WhyUnreadable(string key, Action read)
    {
        (guarded, guardedReason) = (key, null);
        try
        {
            read();
            return guardedReason;
        }
        finally
        {
            guarded = null;
        }
    }

    /// <summary>Called when a value cannot be read, and is set aside.</summary>
    internal void Unreadable(string key, string reason)
    {
        if (key == guarded)
            guardedReason ??= reason;
        else if (precious.Contains(key) && !lossTold)
        {
            lossTold = true;
            store.Warn(new SaveNotice("save_part_unreadable", $"{key}: {reason}"));
        }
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
