using System.Collections.Concurrent;
using System.Text;

namespace LooseEnds.Engine;

/// <summary>The log on disk, written off the frame thread. A full file becomes the one older file that is kept.</summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "game.log";
    public const int MaxBytes = 512 << 10;
    const int MaxLineLength = 8000;
    const int MaxWaitingLines = 10_000;

    readonly BlockingCollection<string> lines = new(MaxWaitingLines);
    readonly string path;
    readonly Thread writer;

    public LogFile(string folder)
    {
        path = Path.Combine(folder, Name);
        writer = new Thread(WriteUntilClosed) { Name = "Log", IsBackground = true };
        writer.Start();
    }

    /// <summary>Never waits: a line is dropped when the disk is hopelessly behind.</summary>
    public void Append(string line) => lines.TryAdd(line.Length > MaxLineLength ? line[..MaxLineLength] : line);

    public void Dispose()
    {
        lines.CompleteAdding();
        writer.Join();
    }

    void WriteUntilClosed()
    {
        foreach (var line in lines.GetConsumingEnumerable())
            try
            {
                PlainFile.Append(path, Encoding.UTF8.GetBytes(line + Environment.NewLine), MaxBytes, path + ".old");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report this; the save store tells the player about the disk.
            }
    }
}
