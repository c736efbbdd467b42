using Microsoft.Data.Sqlite;

namespace LooseEnds.Engine;

public sealed partial class DiskSaveStore
{
    static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    /// <summary>Everything committed so far, for when the save must be written again from the start.</summary>
    Dictionary<string, Preference> stored = [];
    bool rewriteDue;

    /// <summary>The commits that the progress has been through; each write counts one more.</summary>
    long commits;

    /// <summary>The next write replaces the save, and sets the old one aside.</summary>
    void RewriteSoon(Dictionary<string, Preference> values)
    {
        rewriteDue = true;
        waiting = AsChanges(values);
    }

    void WriteUntilClosed()
    {
        var loadedCommits = commits;
        for (var last = false; !last; )
        {
            Dictionary<string, Preference?> frames;
            bool kept;
            lock (gate)
            {
                while (waiting.Count == 0 && !rewriteDue && !closing)
                    Monitor.Wait(gate);
                (frames, waiting, last, kept) = (waiting, [], closing, backupKept);
            }
            // The game reads its progress before its first frame ends, and says so when any of it cannot be read.
            if (backupDue && (frames.Count > 0 || last))
            {
                backupDue = false;
                if (!kept)
                    BackUp(loadedCommits);
            }
            if ((frames.Count > 0 || rewriteDue) && !Attempt(() => Write(frames)))
                KeepForRetry(frames);
        }
        save.Dispose();
    }

    /// <summary>A backup that has been through more commits than the save, as one copied in may, is set aside.</summary>
    void BackUp(long loadedCommits) =>
        Attempt(() => backup.Replace(loaded, loadedCommits, setAside: backupCommits > loadedCommits));

    void Write(Dictionary<string, Preference?> frames)
    {
        Directory.CreateDirectory(folder);
        foreach (var (key, value) in frames)
            if (value is null)
                stored.Remove(key);
            else
                stored[key] = value.Value;
        try
        {
            if (!rewriteDue)
            {
                save.Write(frames, commits + 1);
                commits++;
            }
        }
        catch (SqliteException e) when (!IsOnlyRefused(e))
        {
            // The file takes no more of what this game writes: some other program has changed it, or made it its own.
            rewriteDue = true;
        }
        if (rewriteDue)
            save.Replace(stored, ++commits, setAside: true);
        rewriteDue = false;
        HasWritten = true;
    }

    /// <summary>Whether the disk, rather than the file, stands in the way; then the file is tried again as it is.</summary>
    static bool IsOnlyRefused(SqliteException e)
    {
        const int NoMemory = 7;
        const int InputOutput = 10;
        const int Full = 13;
        const int CannotOpen = 14;
        return (e.SqliteErrorCode & 0xFF) is NoMemory or InputOutput or Full or CannotOpen;
    }

    /// <summary>Whether the disk has no room, or takes no writes here, rather than failing in some other way.</summary>
    static bool IsFullOrReadOnly(Exception e)
    {
        const int Permission = 3;
        const int ReadOnly = 8;
        const int Full = 13;
        const int CannotOpen = 14;
        const int NoSpaceOnUnix = 28;
        const int ReadOnlyOnUnix = 30;
        const int QuotaOnLinux = 122;
        const int QuotaOnMacOS = 69;
        const int DiskFullOnWindows = unchecked((int)0x80070070);
        const int HandleDiskFullOnWindows = unchecked((int)0x80070027);
        const int WriteProtectOnWindows = unchecked((int)0x80070013);
        return e switch
        {
            UnauthorizedAccessException => true,
            SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) is Permission or ReadOnly or Full or CannotOpen,
            _ => e.HResult
                is NoSpaceOnUnix
                    or ReadOnlyOnUnix
                    or QuotaOnLinux
                    or QuotaOnMacOS
                    or DiskFullOnWindows
                    or HandleDiskFullOnWindows
                    or WriteProtectOnWindows,
        };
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
                notices.Enqueue(new SaveNotice(IsFullOrReadOnly(e) ? "save_not_written" : "save_refused", e.Message));
            failureReported = true;
            return false;
        }
    }

    static Dictionary<string, Preference?> AsChanges(Dictionary<string, Preference> values) =>
        values.ToDictionary(entry => entry.Key, entry => (Preference?)entry.Value);
}
