using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>
/// The C library's calls that lock a folder, found by name. A system whose C library is not found, or lacks one of
/// them, as another C library may, locks the lock file alone.
/// </summary>
sealed class FolderCalls(FolderCalls.OpenCall open, FolderCalls.LockCall @lock, FolderCalls.CloseCall close)
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    public delegate int OpenCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    public delegate int LockCall(int descriptor, int operation);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int CloseCall(int descriptor);

    public OpenCall Open { get; } = open;
    public LockCall Lock { get; } = @lock;
    public CloseCall Close { get; } = close;

    /// <summary>The calls of that library; null where it or a call is missing, and then what is.</summary>
    public static (FolderCalls? Calls, string? Missing) Find(string library)
    {
        if (!NativeLibrary.TryLoad(library, typeof(FolderCalls).Assembly, null, out var handle))
            return (null, $"There is no C library {library}.");
        string[] missing =
        [
            .. new[] { "open", "flock", "close" }.Where(name => !NativeLibrary.TryGetExport(handle, name, out _)),
        ];
        if (missing.Length > 0)
            return (null, $"The C library {library} has no {string.Join(", ", missing)}.");
        return (
            new FolderCalls(
                Marshal.GetDelegateForFunctionPointer<OpenCall>(NativeLibrary.GetExport(handle, "open")),
                Marshal.GetDelegateForFunctionPointer<LockCall>(NativeLibrary.GetExport(handle, "flock")),
                Marshal.GetDelegateForFunctionPointer<CloseCall>(NativeLibrary.GetExport(handle, "close"))
            ),
            null
        );
    }
}
