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
        var odd = save.SetAsideOddFiles();
        var contents = ReadUnlessDamaged(save, out var damage);
        if (odd.Contains(SaveName))
            damage = $"{SaveName} is not a regular file, and is set aside.";
        if (contents is { Values.Count: > 0 })
        {
            var doubt = contents.Doubt ?? (odd.Count > 0 ? $"{string.Join(", ", odd)} are no regular files." : null);
            if (doubt is null)
            {
                backupDue = true;
                return contents.Values;
            }
            // What could be read is the newest progress there is; the backup stays as it was until a sound start.
            notices.Enqueue(new SaveNotice("save_repaired", doubt, ForThePlayer: false));
            RewriteSoon(contents.Values);
            return contents.Values;
        }

        // The save is missing, empty or damaged. Whatever takes its place is written whole before anything else.
        var backupOdd = backup.SetAsideOddFiles().Count > 0;
        var copy = ReadUnlessDamaged(backup, out var backupDamage);
        if (backupDamage is not null)
            backup.SetAside();
        if (backupOdd)
            backupDamage = $"{BackupName} is not a regular file, and is set aside.";
        if (save.Draft.Written >= backup.Written && save.HasWholeDraft())
        {
            // A replacement was cut short between its renames; its copy was read back whole before the first.
            save.TakeDraft();
            notices.Enqueue(new SaveNotice("save_repaired", "The save is the copy that replaced it.", false));
            backupDue = true;
            return ReadUnlessDamaged(save, out _)?.Values ?? [];
        }
        var reason = damage ?? (contents is null ? "The save is missing." : "The save is empty.");
        if (NewerSetAside() is { } kept)
        {
            notices.Enqueue(new SaveNotice("save_restored", $"{reason} {kept.Name} is newer than the backup."));
            RewriteSoon(kept.Contents.Values);
            return kept.Contents.Values;
        }
        var values = copy?.Values ?? [];
        if (values.Count > 0 || damage is not null || save.Exists)
            RewriteSoon(values);
        if (values.Count > 0)
            notices.Enqueue(new SaveNotice("save_restored", reason));
        else if ((damage ?? backupDamage) is { } details)
            notices.Enqueue(new SaveNotice("save_lost", details));
        return values;
    }

    /// <summary>A save set aside since the last backup that still reads: it holds what the backup does not.</summary>
    (string Name, SaveContents Contents)? NewerSetAside()
    {
        foreach (var kept in save.SetAsideCopies().Where(kept => kept.Exists && kept.Written >= backup.Written))
            if (!kept.HasOddFiles() && ReadUnlessDamaged(kept, out _) is { Values.Count: > 0 } contents)
                return (kept.Name, contents);
        return null;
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
