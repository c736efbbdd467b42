using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace LooseEnds.Engine;

/// <summary>
/// The player's save. Commits are written by a thread of their own, whole frames at a time, and kept for another try
/// when the disk refuses them. A healthy save is backed up at each start; a damaged one is set aside for its backup.
/// </summary>
public sealed class DiskSaveStore : ISaveStore
{
    public const string SaveName = "save.db";
    public const string BackupName = "backup.db";

    static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    readonly string folder;
    readonly SaveFile save;
    readonly SaveFile backup;
    readonly Dictionary<string, Preference> loaded = [];
    readonly ConcurrentQueue<SaveNotice> notices = [];
    readonly object gate = new();
    readonly Thread? writer;
    Dictionary<string, Preference?> waiting = [];
    bool backupDue;
    bool damaged;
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
        writer = new Thread(WriteUntilClosed) { Name = "Save", IsBackground = true };
        writer.Start();
    }

    /// <summary>Whether anything has reached the disk in this run.</summary>
    public bool HasWritten { get; private set; }

    public IReadOnlyDictionary<string, Preference> Load() => loaded;

    public SaveNotice? TakeNotice() => notices.TryDequeue(out var notice) ? notice : null;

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
        var values = ReadUnlessDamaged(save, out var damage);
        backupDue = values is not null;
        if (values is not null)
            return values;

        values = ReadUnlessDamaged(backup, out var backupDamage);
        if (backupDamage is not null)
            backup.SetAside();
        damaged = damage is not null || values is not null && save.Exists;
        if (values is not null)
        {
            notices.Enqueue(new SaveNotice("save_restored", damage ?? "The save is missing or empty."));
            waiting = AsChanges(values);
        }
        else if ((damage ?? backupDamage) is { } details)
            notices.Enqueue(new SaveNotice("save_lost", details));
        return values ?? [];
    }

    static Dictionary<string, Preference>? ReadUnlessDamaged(SaveFile file, out string? damage)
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

    void WriteUntilClosed()
    {
        if (backupDue)
            Attempt(() => backup.Replace(AsChanges(loaded)));
        for (var last = false; !last; )
        {
            Dictionary<string, Preference?> frames;
            lock (gate)
            {
                while (waiting.Count == 0 && !closing)
                    Monitor.Wait(gate);
                (frames, waiting, last) = (waiting, [], closing);
            }
            if (frames.Count > 0 && !Attempt(() => Write(frames)))
                KeepForRetry(frames);
        }
        save.Dispose();
    }

    void Write(Dictionary<string, Preference?> frames)
    {
        Directory.CreateDirectory(folder);
        if (damaged)
            save.SetAside();
        damaged = false;
        save.Write(frames);
        HasWritten = true;
    }

    void KeepForRetry(Dictionary<string, Preference?> frames)
    {
        save.Dispose();
        lock (gate)
        {
            foreach (var (key, value) in frames)
                waiting.TryAdd(key, value);
            var retryAt = Environment.TickCount64 + RetryInterval.TotalMilliseconds;
            while (!closing && Environment.TickCount64 < retryAt)
                Monitor.Wait(gate, RetryInterval);
        }
    }

    bool Attempt(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            if (!failureReported)
                notices.Enqueue(new SaveNotice("save_not_written", e.Message));
            failureReported = true;
            return false;
        }
    }

    static bool IsDiskTrouble(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    static Dictionary<string, Preference?> AsChanges(Dictionary<string, Preference> values) =>
        values.ToDictionary(entry => entry.Key, entry => (Preference?)entry.Value);
}
