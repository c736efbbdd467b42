using System.Diagnostics;

namespace LooseEnds.Engine;

/// <summary>
/// Keeps a second copy of the game out of a data folder. The system releases it when the process dies. Where a file
/// that is open can still be deleted, the folder itself is locked as well, since a game that starts after the lock file
/// was deleted would lock a new one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    const string FileName = "game.lock";
    const string NotLocked = "folder_not_locked";

    /// <summary>
    /// A lock is asked for again for this long before the folder is taken to be in use: a copy that has just quit may not
    /// have let go yet, and a program being started on another thread shares the game's open files for an instant.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);

    readonly FolderHandle? folderHandle;
    readonly FileStream? file;

    /// <exception cref="DataFolderInUseException">Another copy holds the folder.</exception>
    public DataFolderLock(string folder)
        : this(folder, FolderHandle.IsUsed ? FolderCalls.Find("libc") : default) { }

    /// <param name="calls">The C library's calls, or why there are none.</param>
    internal DataFolderLock(string folder, (FolderCalls? Calls, string? Missing) calls)
    {
        var asking = Stopwatch.StartNew();
        while (true)
            try
            {
                Directory.CreateDirectory(folder);
                folderHandle = LockFolder(folder, calls);
                var path = Path.Combine(folder, FileName);
                // Opening a pipe would wait for a writer; a link would lock whatever it leads to.
                PlainFile.SetAsideUnlessRegular(path, path + ".old");
                file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
                return;
            }
            catch (IOException e) when (IsHeldElsewhere(e.HResult))
            {
                folderHandle?.Dispose();
                folderHandle = null;
                if (asking.Elapsed > Patience)
                    throw new DataFolderInUseException(folder);
                Thread.Sleep(Pause);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full or read-only disk is no reason not to play; the save store reports it.
                if (folderHandle is null)
                    Notice ??= new SaveNotice(
                        NotLocked,
                        $"{FileName} cannot be opened: {e.Message}",
                        ForThePlayer: false
                    );
                return;
            }
    }

    /// <summary>
    /// What the player or the log is told of a folder that no lock keeps a second copy out of; null when one does. A
    /// refused lock is told to the player: then two copies could each undo what the other saves.
    /// </summary>
    public SaveNotice? Notice { get; private set; }

    FolderHandle? LockFolder(string folder, (FolderCalls? Calls, string? Missing) calls)
    {
        if (!FolderHandle.IsUsed)
            return null;
        if (calls.Calls is null)
        {
            Notice = new SaveNotice(NotLocked, $"{calls.Missing} Only {FileName} keeps a second copy out.", false);
            return null;
        }
        try
        {
            return FolderHandle.Lock(folder, calls.Calls);
        }
        catch (IOException e) when (!IsHeldElsewhere(e.HResult))
        {
            // As on a network disk without locks. The lock file is on the same disk, and the runtime goes without its
            // lock there without a word, so neither is held.
            Notice = new SaveNotice(NotLocked, $"{e.Message} Error {e.HResult}.");
            return null;
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        folderHandle?.Dispose();
    }

    static bool IsHeldElsewhere(int result)
    {
        const int SharingViolationOnWindows = unchecked((int)0x80070020);
        const int WouldBlockOnLinux = 11;
        const int WouldBlockOnMacOS = 35;
        return result is SharingViolationOnWindows or WouldBlockOnLinux or WouldBlockOnMacOS;
    }
}

/// <summary>The game is already running on this data folder. The message is fit to show.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception($"Loose Ends is already running with the data folder {folder}.");
