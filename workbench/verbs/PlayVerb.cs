/*
 * Reads and parses the script before booting the game, so that an unreadable file stops the verb
 * early, then lets ScriptPlayer drive the installation. Its final state and failure are set by
 * playing, so they are read last.
 */
namespace LooseEnds.Workbench;

/// <summary>Boots the real game and feeds it a script.</summary>
static class PlayVerb
{
    [Verb("play")]
    static Outcome Run(Arguments arguments)
    {
        arguments.Allow("data", "seed", "now", "fps", "window", "content", "memory", "log", "album");
        var player = new ScriptPlayer(
            ScriptLine.Parse(File.ReadAllText(arguments.Plain(0, "The script"))),
            arguments.Output,
            arguments.Text("album")
        );
        using var installation = new Installation(arguments.RunOptions());
        installation.EchoLog(from: arguments.Has("log") ? LogLevel.Info : LogLevel.Warning);
        player.Play(installation);
        return new Outcome(player.FinalState!, player.Failure);
    }
}
