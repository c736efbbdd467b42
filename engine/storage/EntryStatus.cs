using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>What stands at a name in a folder.</summary>
enum EntryKind
{
    Regular,
    Folder,
    Link,
    Pipe,
    Device,
    Socket,
    Other,
}

/// <summary>
/// What the system tells of a name without following a link or opening it: its kind, and how many names its file has.
/// The runtime tells neither, so the C library is asked, or Windows; where neither answers, nothing is known.
/// </summary>
static class EntryStatus
{
    const int TypeBits = 0xF000;
    const int BufferBytes = 256;

    /// <summary>The kind, and the number of names, of what stands at a name; null where the system cannot tell.</summary>
    public readonly record struct Status(EntryKind Kind, long Names);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    delegate int StatxCall(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        [Out] byte[] buffer
    );

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    delegate int LstatCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] buffer);

    static readonly (Func<string, Status?>? Call, string? Missing) Found = Find();

    /// <summary>What a start should log once: that a file with a second name is not told from one without.</summary>
    public static string? Missing => Found.Missing;

    /// <summary>Null where nothing stands at the name, or where the system cannot tell.</summary>
    public static Status? Of(string path) => Found.Call?.Invoke(path);

    static (Func<string, Status?>?, string?) Find()
    {
        if (OperatingSystem.IsWindows())
            return (OfOnWindows, null);
        Func<string, Status?>? call =
            OperatingSystem.IsLinux() ? FindStatx()
            : OperatingSystem.IsMacOS() ? FindLstatOnMacOS()
            : null;
        // A layout of the system's answer that is not the one read here shows in the game's own folder.
        if (
            call is not null
            && call(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)) is { Kind: EntryKind.Folder }
        )
            return (call, null);
        return (
            null,
            "The system does not tell here how many names a file has, so a file of the data folder that also has a "
                + "name elsewhere is used as any other."
        );
    }

    /// <summary>Linux's statx, whose answer has one layout on every processor.</summary>
    static Func<string, Status?>? FindStatx()
    {
        const int CurrentFolder = -100;
        const int NotFollowingLinks = 0x100;
        const uint TypeAndNames = 0x1 | 0x4;
        const int ModeOffset = 28,
            NamesOffset = 16;
        if (Export<StatxCall>("statx") is not { } statx)
            return null;
        return path =>
        {
            var buffer = new byte[BufferBytes];
            if (statx(CurrentFolder, path, NotFollowingLinks, TypeAndNames, buffer) != 0)
                return null;
            if ((BitConverter.ToUInt32(buffer, 0) & TypeAndNames) != TypeAndNames)
                return null;
            return new Status(
                KindOf(BitConverter.ToUInt16(buffer, ModeOffset)),
                BitConverter.ToUInt32(buffer, NamesOffset)
            );
        };
    }

    /// <summary>macOS's lstat with 64-bit inode numbers, which begins with the device, the mode and the names.</summary>
    static Func<string, Status?>? FindLstatOnMacOS()
    {
        const int ModeOffset = 4,
            NamesOffset = 6;
        var lstat =
            Export<LstatCall>("lstat$INODE64")
            ?? (RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? Export<LstatCall>("lstat") : null);
        if (lstat is null)
            return null;
        return path =>
        {
            var buffer = new byte[BufferBytes];
            return lstat(path, buffer) != 0
                ? null
                : new Status(
                    KindOf(BitConverter.ToUInt16(buffer, ModeOffset)),
                    BitConverter.ToUInt16(buffer, NamesOffset)
                );
        };
    }

    static T? Export<T>(string name)
        where T : Delegate =>
        NativeLibrary.TryLoad("libc", typeof(EntryStatus).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, name, out var call)
            ? Marshal.GetDelegateForFunctionPointer<T>(call)
            : null;

    static EntryKind KindOf(int mode) =>
        (mode & TypeBits) switch
        {
            0x8000 => EntryKind.Regular,
            0x4000 => EntryKind.Folder,
            0xA000 => EntryKind.Link,
            0x1000 => EntryKind.Pipe,
            0x2000 or 0x6000 => EntryKind.Device,
            0xC000 => EntryKind.Socket,
            _ => EntryKind.Other,
        };

    /// <summary>Windows keeps pipes and devices out of folders, and the runtime tells links and folders; only names are asked for.</summary>
    static Status? OfOnWindows(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null)
            return new Status(EntryKind.Link, 1);
        if (Directory.Exists(path))
            return new Status(EntryKind.Folder, 1);
        if (!entry.Exists)
            return null;
        try
        {
            using var handle = File.OpenHandle(
                path,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            return
                GetFileInformationByHandle.Value is { } call && call(handle.DangerousGetHandle(), out var information)
                ? new Status(EntryKind.Regular, information.Names)
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>BY_HANDLE_FILE_INFORMATION, its times as pairs of 32-bit halves as they are laid out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct FileInformation
    {
        public uint Attributes;
        public uint CreatedLow,
            CreatedHigh,
            ReadLow,
            ReadHigh,
            WrittenLow,
            WrittenHigh;
        public uint Volume,
            SizeHigh,
            SizeLow,
            Names,
            IndexHigh,
            IndexLow;
    }

    [UnmanagedFunctionPointer(CallingConvention.Winapi, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    delegate bool InformationCall(IntPtr file, out FileInformation information);

    /// <summary>Found by name when first asked for, so that no other system tries to load it, as compiling ahead would.</summary>
    static readonly Lazy<InformationCall?> GetFileInformationByHandle = new(() =>
        NativeLibrary.TryLoad("kernel32", out var library)
        && NativeLibrary.TryGetExport(library, "GetFileInformationByHandle", out var call)
            ? Marshal.GetDelegateForFunctionPointer<InformationCall>(call)
            : null
    );
}
