using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Data.Sqlite;

namespace LooseEnds.Engine;

/// <summary>
/// How long the path of a data folder may be for the save to be kept in it. SQLite refuses to open a database whose
/// path, links followed, leaves no room in its limit for the name of its journal; beyond that the game would play and
/// never save.
/// </summary>
public static class SaveFolderLimit
{
    /// <summary>What SQLite's own systems of files allow where SQLite cannot be asked: Linux's and macOS's.</summary>
    const int UsualPathBytes = 512;

    /// <summary>What SQLite adds to a database's path to name its journal, for which it keeps room.</summary>
    const int JournalSuffixBytes = 8;

    /// <summary>The longest name that SQLite opens in the folder: the backup's draft.</summary>
    static readonly string LongestName = $"{Path.DirectorySeparatorChar}{DiskSaveStore.BackupName}.draft";

    /// <summary>The most bytes that the path of a data folder may have, as <see cref="BytesOf"/> counts them.</summary>
    public static int MostBytes { get; } = PathBytes() - JournalSuffixBytes - Encoding.UTF8.GetByteCount(LongestName);

    /// <summary>The bytes of the folder's full path in UTF-8, its links followed as SQLite follows them.</summary>
    public static int BytesOf(string folder) => Encoding.UTF8.GetByteCount(Resolved(Path.GetFullPath(folder)));

    static string Resolved(string full)
    {
        var path = Path.GetPathRoot(full) ?? "";
        foreach (
            var part in full[path.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries)
        )
        {
            path = Path.Combine(path, part);
            if (new DirectoryInfo(path).LinkTarget is not null)
                path = new DirectoryInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        return path;
    }

    /// <summary>The limit of the system of files that SQLite opens the save with, which it keeps in its first fields.</summary>
    static int PathBytes()
    {
        const int PathBytesOffset = 8;
        if (
            !NativeLibrary.TryLoad("e_sqlite3", typeof(SqliteConnection).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "sqlite3_vfs_find", out var find)
        )
            return UsualPathBytes;
        var system = Marshal.GetDelegateForFunctionPointer<FindCall>(find)(IntPtr.Zero);
        return system == IntPtr.Zero ? UsualPathBytes : Marshal.ReadInt32(system, PathBytesOffset);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate IntPtr FindCall(IntPtr name);
}
