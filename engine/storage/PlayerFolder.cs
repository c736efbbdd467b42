namespace LooseEnds.Engine;

/// <summary>The player's data folder while the game runs: its lock, its save and its log.</summary>
public sealed class PlayerFolder : IDisposable
{
    readonly string path;
    readonly DataFolderLock folderLock;
    readonly DiskSaveStore store;
    readonly LogFile log;

    /// <exception cref="DataFolderInUseException">Another copy of the game has it open.</exception>
    public PlayerFolder(string path)
        : this(path, new DataFolderLock(Path.GetFullPath(path))) { }

    internal PlayerFolder(string path, DataFolderLock folderLock)
    {
        this.path = Path.GetFullPath(path);
        this.folderLock = folderLock;
        store = new DiskSaveStore(this.path);
        if (folderLock.Notice is { } notice)
            store.Warn(notice);
        log = new LogFile(this.path);
    }

    /// <inheritdoc cref="DiskSaveStore.HasWritten"/>
    public bool HasWritten => store.HasWritten;

    /// <summary>A world that saves and logs here. Dispose it before the folder.</summary>
    public World CreateWorld(TimeProvider? calendar = null, int? seed = null, string? contentOverlay = null)
    {
        var world = new World(calendar, seed)
        {
            DataFolder = path,
            Store = store,
            Content = new ContentFiles(contentOverlay),
        };
        world.Logger.Written += (level, text) => log.Append($"{world.Calendar.GetUtcNow():u} {level}: {text}");
        foreach (var missing in new[] { PlainFile.Missing, EntryStatus.Missing }.OfType<string>())
            world.Logger.Write(LogLevel.Warning, missing);
        return world;
    }

    public void Dispose()
    {
        store.Dispose();
        while (store.TakeNotice() is { } notice)
            log.Append($"{notice.Term}: {notice.Details}");
        log.Dispose();
        folderLock.Dispose();
    }
}
