namespace LooseEnds.Desktop;

/// <summary>The executable's command line.</summary>
sealed record StartOptions(string? DataFolder = null, string? Scene = null)
{
    const string Usage = "The options are --data FOLDER and --scene NAME.";

    /// <exception cref="CannotStartException">An option is unknown or lacks its value.</exception>
    public static StartOptions Parse(ReadOnlySpan<string> arguments) =>
        arguments switch
        {
            [] => new StartOptions(),
            ["--data", { Length: > 0 } folder, .. var rest] => Parse(rest) with { DataFolder = folder },
            ["--scene", { Length: > 0 } scene, .. var rest] => Parse(rest) with { Scene = scene },
            _ => throw new CannotStartException($"Loose Ends does not understand \"{arguments[0]}\" here. {Usage}"),
        };

    /// <summary>
    /// The data folder, unless a file stands where it or a folder that holds it belongs, or its path is too long for
    /// the save.
    /// </summary>
    /// <exception cref="CannotStartException">It is: the game could neither read a save there nor write one.</exception>
    public static string Usable(string dataFolder)
    {
        for (var path = Path.GetFullPath(dataFolder); path is not null; path = Path.GetDirectoryName(path))
            if (File.Exists(path))
                throw new CannotStartException(
                    $"Loose Ends cannot keep its data in {dataFolder}, because {path} is a file, not a folder."
                );
        if (SaveFolderLimit.BytesOf(dataFolder) is var bytes && bytes > SaveFolderLimit.MostBytes)
            throw new CannotStartException(
                $"Loose Ends cannot keep its data in {dataFolder}, because its path is {bytes} bytes long, and the "
                    + $"save can be kept only in a folder whose path has at most {SaveFolderLimit.MostBytes}."
            );
        return dataFolder;
    }
}

/// <summary>The game cannot run here, or not as asked. The message is one sentence that is fit to show.</summary>
public sealed class CannotStartException(string message) : Exception(message);
