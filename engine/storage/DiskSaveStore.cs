using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace LooseEnds.Engine;

/// <summary>
/// The player's save. Commits are written by a thread of their own, whole frames at a time, and kept for another try
/// when the disk refuses them. A healthy save is backed up at each start, once the game has read its progress cleanly;
/// a damaged one is set aside for the newest whole copy. A save that this game did not write as it stands is read as
/// far as it can be, and replaced by one that it did.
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
    Dictionary<string, Preference> backedUp = [];
    long backupCommits;
    bool backupDue;
    bool backupKept;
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

    public IReadOnlyDictionary<string, Preference> LoadBackup() => backedUp;

    public void KeepBackup()
    {
        lock (gate)
            backupKept = true;
    }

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
        var backupOdd = backup.SetAsideOddFiles().Count > 0;
        var copy = ReadUnlessDamaged(backup, out var backupDamage);
        var backupDamaged = backupDamage is not null;
        if (backupOdd)
            backupDamage = $"{BackupName} is not a regular file, and is set aside.";
        (backedUp, backupCommits) = (copy?.Values ?? [], copy?.Commits ?? 0);
        // A whole draft that has been through more commits is a replacement of the save that a kill cut short. A save
        // that has been through fewer than the backup was put there from elsewhere, and is what the player plays on.
        var draft = save.WholeDraft();
        if (contents is { Values.Count: > 0 } && !(draft?.Commits > contents.Commits))
        {
            commits = contents.Commits;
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

        // The save is missing, empty or damaged. The newest whole copy takes its place, and is written whole before
        // anything else; what each copy holds says which is newest, for a clock may lie and a copy keep its old time.
        if (backupDamaged)
            backup.SetAside();
        var (source, newest) = NewestCopy(draft, copy);
        var reason =
            damage
            ?? (
                contents is null ? "The save is missing."
                : contents.Values.Count == 0 ? "The save is empty."
                : $"The save is older than {source}."
            );
        commits = newest?.Commits ?? 0;
        if (source == save.Draft.Name)
        {
            // A replacement was cut short between its renames; its copy was read back whole before the first.
            save.TakeDraft();
            notices.Enqueue(new SaveNotice("save_repaired", "The save is the copy that replaced it.", false));
            backupDue = true;
            return ReadUnlessDamaged(save, out _)?.Values ?? [];
        }
        if (source != BackupName && newest is not null)
        {
            notices.Enqueue(new SaveNotice("save_restored", $"{reason} {source} is newer than the backup."));
            RewriteSoon(newest.Values);
            return newest.Values;
        }
        var values = newest?.Values ?? [];
        if (values.Count > 0 || damage is not null || save.Exists)
            RewriteSoon(values);
        if (values.Count > 0)
            notices.Enqueue(new SaveNotice("save_restored", reason));
        else if ((damage ?? backupDamage) is { } details)
            notices.Enqueue(new SaveNotice("save_lost", details));
        return values;
    }

    /// <summary>
    /// The whole copy that has been through the most commits: a draft that a kill left, the backup, or a save set
    /// aside. Where two have been through as many, the draft comes before the backup, and the backup before a save set
    /// aside, which may have been set aside for its damage.
    /// </summary>
    (string? Source, SaveContents? Contents) NewestCopy(SaveContents? draft, SaveContents? fromBackup)
    {
        var (source, newest) = draft is null ? (null, null) : (save.Draft.Name, draft);
        if (fromBackup is { Values.Count: > 0 } && (newest is null || fromBackup.Commits > newest.Commits))
            (source, newest) = (BackupName, fromBackup);
        foreach (var kept in save.SetAsideCopies().Where(kept => kept.Exists && !kept.HasOddFiles()))
            if (
                ReadUnlessDamaged(kept, out _) is { Values.Count: > 0 } contents
                && (newest is null || contents.Commits > newest.Commits)
            )
                (source, newest) = (kept.Name, contents);
        return (source, newest);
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
