using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>An exclusive lock on a folder, for systems where a folder can be opened and locked like a file.</summary>
sealed class FolderHandle : IDisposable
{
    const int ReadOnly = 0;
    const int Exclusive = 2;
    const int WithoutWaiting = 4;

    int descriptor;

    FolderHandle(int descriptor) => this.descriptor = descriptor;

    /// <summary>Null where folders are not locked this way; Windows keeps an open lock file from being deleted.</summary>
    /// <exception cref="IOException">The lock is held elsewhere, with its error number as the result.</exception>
    public static FolderHandle? Lock(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return null;
        // Not inherited, or a program that the game starts would hold the folder after the game is gone.
        var closeOnStart = OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;
        var descriptor = open(folder, ReadOnly | closeOnStart);
        if (descriptor < 0)
            throw new IOException($"The folder {folder} cannot be opened.", Marshal.GetLastPInvokeError());
        if (flock(descriptor, Exclusive | WithoutWaiting) == 0)
            return new FolderHandle(descriptor);
        var error = Marshal.GetLastPInvokeError();
        close(descriptor);
        throw new IOException($"The folder {folder} is locked.", error);
    }

    public void Dispose()
    {
        // A descriptor closed twice may by then be another file's.
        if (descriptor >= 0)
            close(descriptor);
        descriptor = -1;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int descriptor, int operation);

    [DllImport("libc")]
    static extern int close(int descriptor);
}
