using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>An exclusive lock on a folder, for systems where a folder can be opened and locked like a file.</summary>
sealed class FolderHandle : IDisposable
{
    const int ReadOnly = 0;
    const int Exclusive = 2;
    const int WithoutWaiting = 4;

    readonly FolderCalls calls;
    int descriptor;

    FolderHandle(FolderCalls calls, int descriptor) => (this.calls, this.descriptor) = (calls, descriptor);

    /// <summary>Whether folders are locked this way here; Windows keeps an open lock file from being deleted.</summary>
    public static bool IsUsed => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <exception cref="IOException">The lock is held elsewhere or refused, with its error number as the result.</exception>
    public static FolderHandle Lock(string folder, FolderCalls calls)
    {
        // Not inherited, or a program that the game starts would hold the folder after the game is gone.
        var closeOnStart = OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;
        var descriptor = calls.Open(folder, ReadOnly | closeOnStart);
        if (descriptor < 0)
            throw new IOException($"The folder {folder} cannot be opened.", Marshal.GetLastPInvokeError());
        if (calls.Lock(descriptor, Exclusive | WithoutWaiting) == 0)
            return new FolderHandle(calls, descriptor);
        var error = Marshal.GetLastPInvokeError();
        calls.Close(descriptor);
        throw new IOException($"The folder {folder} cannot be locked.", error);
    }

    public void Dispose()
    {
        // A descriptor closed twice may by then be another file's.
        if (descriptor >= 0)
            calls.Close(descriptor);
        descriptor = -1;
    }
}
