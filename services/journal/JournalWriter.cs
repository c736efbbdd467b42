namespace LooseEnds.Services;

/// <summary>Does a world's journal writes one after another on the thread pool, and finishes them when it ends.</summary>
public sealed class JournalWriter : IDisposable
{
    readonly World world = World.Current;
    Task last = Task.CompletedTask;
    bool hasComplained;

    public void Enqueue(Action write) => last = last.ContinueWith(_ => Try(write), TaskScheduler.Default);

    /// <summary>Waits until every line so far is in its file.</summary>
    public void Flush() => last.Wait();

    public void Dispose() => Flush();

    void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!hasComplained)
                world.Post(() => Log.Warning($"Analytics lines are being lost: {error.Message}"));
            hasComplained = true;
        }
    }
}
