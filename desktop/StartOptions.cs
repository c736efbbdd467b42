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
}

/// <summary>The game cannot run here, or not as asked. The message is one sentence that is fit to show.</summary>
public sealed class CannotStartException(string message) : Exception(message);
