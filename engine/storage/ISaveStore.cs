namespace LooseEnds.Engine;

/// <summary>Where preferences outlive the process.</summary>
public interface ISaveStore : IDisposable
{
    /// <summary>Everything that was stored when the store was opened.</summary>
    IReadOnlyDictionary<string, Preference> Load();

    /// <summary>What the backup held when the store was opened; empty when there is none.</summary>
    IReadOnlyDictionary<string, Preference> LoadBackup();

    /// <summary>
    /// Leaves the backup as it is at this start, for what was loaded does not read cleanly. Called before the first
    /// commit, if at all.
    /// </summary>
    void KeepBackup();

    /// <summary>Stores all of these changes or none of them. A null value deletes its key.</summary>
    void Commit(IReadOnlyDictionary<string, Preference?> changes);

    /// <summary>The next thing the player should be told about the save; null when there is nothing.</summary>
    SaveNotice? TakeNotice();

    /// <summary>Queues trouble to tell the player of, met by whoever reads what the store holds.</summary>
    void Warn(SaveNotice notice);
}

/// <summary>Trouble with the save: a term for the player and the details for the log. Some are for the log alone.</summary>
public sealed record SaveNotice(string Term, string Details, bool ForThePlayer = true);
