namespace LooseEnds.Engine;

/// <summary>Keeps a second copy of the game out of a data folder. The system releases it when the process dies.</summary>
public sealed class DataFolderLock : IDisposable
{
    readonly FileStream? file;

    /// <exception cref="DataFolderInUseException">Another copy holds the folder.</exception>
    public DataFolderLock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            file = new FileStream(
                Path.Combine(folder, "game.lock"),
                FileMode.OpenOrCreate,
                FileAccess.Read,
                FileShare.None
            );
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk is no reason not to play; the save store reports it.
        }
    }

    public void Dispose() => file?.Dispose();

    static bool IsHeldElsewhere(IOException e)
    {
        const int SharingViolationOnWindows = unchecked((int)0x80070020);
        const int WouldBlockOnLinux = 11;
        const int WouldBlockOnMacOS = 35;
        return e.HResult is SharingViolationOnWindows or WouldBlockOnLinux or WouldBlockOnMacOS;
    }
}

/// <summary>The game is already running on this data folder. The message is fit to show.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception($"Loose Ends is already running with the data folder {folder}.");
