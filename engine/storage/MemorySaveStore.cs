/*
 * Holds preferences in a dictionary that commits edit in place, and notices in a queue until they
 * are taken.
 */
using System.Collections.Concurrent;

namespace LooseEnds.Engine;

/// <summary>A store that lasts as long as the object, for runs that need no disk.</summary>
public sealed class MemorySaveStore : ISaveStore
{
    readonly Dictionary<string, Preference> values = [];
    readonly ConcurrentQueue<SaveNotice> notices = [];

    /// <summary>
    /// The live dictionary, which later commits change; PreferenceTable works on a copy of it.
    /// </summary>
    public IReadOnlyDictionary<string, Preference> Load() => values;

    /// <summary>
    /// Always empty, so GuardProgress counts an unreadable value as lost.
    /// </summary>
    public IReadOnlyDictionary<string, Preference> LoadBackup() => new Dictionary<string, Preference>();

    public void KeepBackup() { }

    public void Commit(IReadOnlyDictionary<string, Preference?> changes)
    {
        foreach (var (key, value) in changes)
            if (value is null)
                values.Remove(key);
            else
                values[key] = value.Value;
    }

    /// <summary>
    /// Oldest first; null once none is left.
    /// </summary>
    public SaveNotice? TakeNotice() => notices.TryDequeue(out var notice) ? notice : null;

    public void Warn(SaveNotice notice) => notices.Enqueue(notice);

    public void Dispose() { }
}
