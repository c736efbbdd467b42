using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace LooseEnds.Engine;

/// <summary>
/// The one rule for the files of the data folder: the game reads and writes there only a plain file, a regular file
/// that is no link and has no other name. Anything else of that name, a folder, a pipe, a device, a socket, a link or a
/// file that a hard link shares with another place, is set aside or passed over, so that nothing is waited on for ever
/// and nothing outside the folder is read or written through it. The shipped content may be laid out with links.
/// </summary>
public static class PlainFile
{
    const int LinuxNonBlocking = 0x800;
    const int BsdNonBlocking = 0x4;

    /// <summary>The whole of a file of the data folder; null when nothing stands at that name.</summary>
    /// <exception cref="IOException">It is no plain file, holds more than that, or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[]? Read(string path, int maxBytes) =>
        Oddity(path) is { } odd ? throw new IOException(odd) : ReadFollowingLinks(path, maxBytes);

    /// <inheritdoc cref="Read"/>
    public static string? ReadText(string path, int maxBytes) =>
        Read(path, maxBytes) is { } bytes ? ContentFiles.Decode(bytes) : null;

    /// <summary>The whole file, reached through links or not; null when there is no file of that name.</summary>
    /// <exception cref="IOException">It is not a regular file, holds more than that, or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[]? ReadFollowingLinks(string path, int maxBytes)
    {
        if (!File.Exists(path))
            return null;
        using var stream = new FileStream(OpenWithoutWaiting(path), FileAccess.Read, bufferSize: 0);

        // A pipe or a socket cannot seek. A device can, and reads on without end, which the limit stops.
        if (!stream.CanSeek)
            throw new IOException($"{Path.GetFileName(path)} is not a regular file.");
        var bytes = new MemoryStream((int)Math.Min(stream.Length, maxBytes));
        var buffer = new byte[1 << 16];
        for (int read; (read = stream.Read(buffer)) > 0; bytes.Write(buffer, 0, read))
            if (bytes.Length + read > maxBytes)
                throw new IOException($"{Path.GetFileName(path)} holds more than {maxBytes} bytes.");
        return bytes.ToArray();
    }

    /// <summary>
    /// Adds to the end of a file. One that this would take past <paramref name="maxBytes"/>, or that is no plain file, is
    /// first renamed to <paramref name="older"/>: so no link is written through and no pipe waited on.
    /// </summary>
    public static void Append(string path, byte[] bytes, long maxBytes, string older)
    {
        var entry = new FileInfo(path);
        if (IsOdd(path) || entry.Exists && entry.Length + bytes.Length > maxBytes)
            Move(path, older, overwrite: true);
        File.AppendAllBytes(path, bytes);
    }

    /// <summary>Renames whatever of that name is no plain file to <paramref name="older"/>, so that it is not opened.</summary>
    public static void SetAsideUnlessRegular(string path, string older)
    {
        if (IsOdd(path))
            Move(path, older, overwrite: true);
    }

    /// <summary>Whether something stands at that name that is no plain file.</summary>
    public static bool IsOdd(string path) => Oddity(path) is not null;

    /// <summary>
    /// Why what stands at that name is no plain file, in a sentence; null when it is one, or when nothing is there. A
    /// second name is left out of account where only reading is at stake: what is read is the file's own either way.
    /// </summary>
    public static string? Oddity(string path, bool countingNames = true)
    {
        var name = Path.GetFileName(path);
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null)
            return $"{name} is not a regular file: it is a link.";
        if (Directory.Exists(path))
            return $"{name} is not a regular file: it is a folder.";
        if (!entry.Exists)
            return null;
        if (EntryStatus.Of(path) is not { } status)
            return IsSeekable(path) ? null : $"{name} is not a regular file.";
        if (status.Kind != EntryKind.Regular)
            return $"{name} is not a regular file: it is a {status.Kind.ToString().ToLowerInvariant()}.";
        return countingNames && status.Names > 1
            ? $"{name} is not a file of its own: it has {status.Names} names, and the others are outside the game's care."
            : null;
    }

    /// <summary>Whether anything stands at that name, a link that leads nowhere included.</summary>
    public static bool Stands(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Renames whatever stands at a name, a folder included, which the runtime moves another way than a file.</summary>
    public static void Move(string from, string to, bool overwrite = false)
    {
        // A link to a folder is moved as a folder, which renames the link itself.
        if (!Directory.Exists(from))
        {
            File.Move(from, to, overwrite);
            return;
        }
        if (overwrite && Stands(to))
            if (Directory.Exists(to) && new DirectoryInfo(to).LinkTarget is null)
                Directory.Delete(to);
            else
                File.Delete(to);
        Directory.Move(from, to);
    }

    static bool IsSeekable(string path)
    {
        try
        {
            using var stream = new FileStream(OpenWithoutWaiting(path), FileAccess.Read, bufferSize: 0);
            return stream.CanSeek;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The C library's open, which can be told not to wait for a pipe's writer; found once.</summary>
    internal delegate int OpenCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    static readonly (OpenCall? Call, string? Missing) Open = FindOpen("libc");

    /// <summary>What a start should log once: that a pipe may now be waited on for a while; null where it is not.</summary>
    public static string? Missing => Open.Missing;

    /// <summary>How long an open is waited for where the C library cannot be told not to wait.</summary>
    internal static readonly TimeSpan LongestOpen = TimeSpan.FromSeconds(1);

    internal static (OpenCall? Call, string? Missing) FindOpen(string library)
    {
        // Windows keeps its pipes out of folders.
        if (OperatingSystem.IsWindows())
            return (null, null);
        return
            NativeLibrary.TryLoad(library, typeof(PlainFile).Assembly, null, out var handle)
            && NativeLibrary.TryGetExport(handle, "open", out var open)
            ? (Marshal.GetDelegateForFunctionPointer<OpenCall>(open), null)
            : (
                null,
                $"The C library {library} has no open, so a pipe among the game's files is waited on for "
                    + $"{LongestOpen.TotalSeconds} s before it is passed over."
            );
    }

    static SafeFileHandle OpenWithoutWaiting(string path) => OpenWithoutWaiting(path, Open.Call);

    internal static SafeFileHandle OpenWithoutWaiting(string path, OpenCall? open)
    {
        if (OperatingSystem.IsWindows())
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (open is null)
            return OpenWaitingAWhile(path);

        // A pipe opened for reading otherwise waits for a writer, who may never come.
        var descriptor = open(path, OperatingSystem.IsLinux() ? LinuxNonBlocking : BsdNonBlocking);
        return descriptor >= 0
            ? new SafeFileHandle(descriptor, ownsHandle: true)
            : throw new IOException(
                $"{Path.GetFileName(path)} cannot be opened: error {Marshal.GetLastPInvokeError()}."
            );
    }

    /// <summary>
    /// Opens on a thread of its own, which a pipe keeps until a writer comes, while the caller waits a while at most.
    /// </summary>
    static SafeFileHandle OpenWaitingAWhile(string path)
    {
        var opening = Task.Factory.StartNew(
            () => File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite),
            TaskCreationOptions.LongRunning
        );
        if (((IAsyncResult)opening).AsyncWaitHandle.WaitOne(LongestOpen))
            return opening.GetAwaiter().GetResult();
        _ = opening.ContinueWith(opened => opened.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        throw new IOException($"{Path.GetFileName(path)} is not a regular file: it was still opening after a while.");
    }
}
