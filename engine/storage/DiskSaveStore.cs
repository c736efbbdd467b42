using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace LooseEnds.Engine;

/// <summary>
/// The player's save. Commits are written by a thread of their own, whole frames at a time, and kept for another try
/// when the disk refuses them. A healthy save is backed up at each start; a damaged one is set aside for its backup.
/// A save that this game did not write as it stands is read as far as it can be, and replaced by one that it did.
/// </summary>
public sealed partial class DiskSaveStore : ISaveStore
{
    public const string SaveName = "save.db";
    public const string BackupName = "backup.db";

    readonly string folder;
    readonly SaveFile save;
    readonly SaveFile backup;
    readonly Dictionary<string, Preference> loaded = [];
    readonly ConcurrentQueue<SaveNotice> notices = [];
    readonly object gate = new();
    readonly Thread? writer;
    Dictionary<string, Preference?> waiting = [];
    bool backupDue;
    bool failureReported;
    bool closing;

    public DiskSaveStore(string folder)
    {
        this.folder = folder;
        save = new SaveFile(Path.Combine(folder, SaveName));
        backup = new SaveFile(Path.Combine(folder, BackupName));
        try
        {
            loaded = ReadOrRestore();
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            // The save may well be sound. With no writer, the new game that now begins cannot replace it.
            notices.Enqueue(new SaveNotice("save_not_read", e.Message));
            return;
        }
        stored = new(loaded);
        writer = new Thread(WriteUntilClosed) { Name = "Save", IsBackground = true };
        writer.Start();
    }

    /// <summary>Whether anything has reached the disk in this run.</summary>
    public bool HasWritten { get; private set; }

    public IReadOnlyDictionary<string, Preference> Load() => loaded;

    public SaveNotice? TakeNotice() => notices.TryDequeue(out var notice) ? notice : null;

    /// <summary>Queues trouble of the folder that the save is in, to be told as the save's own is.</summary>
    public void Warn(SaveNotice notice) => notices.Enqueue(notice);

    public void Commit(IReadOnlyDictionary<string, Preference?> changes)
    {
        lock (gate)
        {
            foreach (var (key, value) in changes)
                waiting[key] = value;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Returns when everything committed has been written, or refused one last time.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.Pulse(gate);
        }
        writer?.Join();
    }

    Dictionary<string, Preference> ReadOrRestore()
    {
        var contents = ReadUnlessDamaged(save, out var damage);
        if (contents is { Doubt: null })
        {
            backupDue = true;
            return contents.Values;
        }
        if (contents is { Doubt: { } doubt })
        {
            // What could be read is the newest progress there is; the backup stays as it was until a sound start.
            notices.Enqueue(new SaveNotice("save_repaired", doubt, ForThePlayer: false));
            RewriteSoon(contents.Values);
            return contents.Values;
        }

        var copy = ReadUnlessDamaged(backup, out var backupDamage);
        if (backupDamage is not null)
            backup.SetAside();
        var values = copy?.Values;
        if (damage is not null || values is not null && save.Exists)
            RewriteSoon(values ?? []);
        if (values is not null)
            notices.Enqueue(new SaveNotice("save_restored", damage ?? "The save is missing or empty."));
        else if ((damage ?? backupDamage) is { } details)
            notices.Enqueue(new SaveNotice("save_lost", details));
        return values ?? [];
    }

    static SaveContents? ReadUnlessDamaged(SaveFile file, out string? damage)
    {
        damage = null;
        try
        {
            return file.Read();
        }
        catch (InvalidDataException e)
        {
            damage = e.Message;
            return null;
        }
    }

    static bool IsDiskTrouble(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;
}
