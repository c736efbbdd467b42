/*
 * Carries out the lines of a script in order, across as many runs of the game as its restarts call
 * for. Play starts one run after another; each picks up at the shared index and ends at a restart
 * line, at the end of the script or at the first failure. The last two go through End, which sets
 * FinalState and so stops the loop. Events and exception counts from finished runs are carried
 * over, so that a state covers more than the current run.
 */
using System.Text.Json.Nodes;

namespace LooseEnds.Workbench;

/// <summary>Works through a play script. It outlives restarts, and so keeps nothing of a run but plain data.</summary>
/// <param name="album">A folder that gets a picture after every <c>until</c> and <c>wait</c>, named after the line.</param>
sealed class ScriptPlayer(List<ScriptLine> lines, TextWriter output, string? album = null)
{
    readonly List<string> earlierEvents = [];
    /// <summary>
    /// Index of the line to obey, kept between runs so that a new one goes on where the last
    /// stopped.
    /// </summary>
    int next;
    int earlierExceptions;
    bool hasStarted;
    double secondsAway;

    public string? Failure { get; private set; }

    /// <summary>Set once the script has ended.</summary>
    public JsonObject? FinalState { get; private set; }

    public void Play(Installation installation)
    {
        while (FinalState is null)
        {
            // The absence falls between two runs, when no game is up; before the first it is 0.
            installation.Calendar.Advance(secondsAway);
            installation.Run(PlayUntilRestart);
        }
    }

    void PlayUntilRestart(GameDriver game)
    {
        try
        {
            for (; next < lines.Count; next++)
            {
                // Once set it stays set, even across restarts: a pref line further down is obeyed
                // after the boot.
                hasStarted |= !lines[next].IsSetUp;
                if (hasStarted)
                    game.Boot();
                if (lines[next].Command == "restart")
                {
                    Quit(game, lines[next]);
                    // The return skips the loop's own increment; without this the next run would
                    // meet the same restart again, without end.
                    next++;
                    return;
                }
                Obey(game, lines[next]);
                if (album is not null && lines[next].Command is "until" or "wait")
                    game.Shot(Path.Combine(album, $"{lines[next].Number:D3}.png"));
            }
            // Reached without a boot in this run if the script has only set-up lines or ends with
            // a restart.
            game.Boot();
        }
        catch (Exception e)
        {
            if (e is not (DriverException or UsageException or IOException))
                game.World.Report(e);
            // Past the last line it was the closing boot that failed, and there is no line to
            // name.
            Failure = next < lines.Count ? $"line {lines[next].Number}: {e.Message}" : e.Message;
        }
        End(game);
    }

    void Obey(GameDriver game, ScriptLine line)
    {
        // A pref needs three words, so "pref name string a b" gives name, string and "a b". The
        // slice patterns also accept a missing last word, which becomes an empty string.
        switch (line.Command, line.Words(line.Command == "pref" ? 3 : 2))
        {
            case ("pref", [var key, "int", var value]):
                Prefs.SetInt(key, Arguments.Parse<int>(value));
                break;
            case ("pref", [var key, "float", var value]):
                Prefs.SetFloat(key, Arguments.Parse<float>(value));
                break;
            case ("pref", [var key, "string", .. var value]):
                Prefs.SetString(key, string.Concat(value));
                break;
            case ("remote", [var key, .. var value]):
                game.Remote(key, string.Concat(value));
                break;
            case ("wait", [var seconds]):
                game.Wait(Arguments.Parse<double>(seconds));
                break;
            // Has to stand before the popup case, which would otherwise take "level" for the name
            // of a popup.
            case ("until", ["level"]):
                game.UntilLevel();
                break;
            case ("until", [var popup]):
                game.UntilPopup(popup);
                break;
            case ("tap", ["StoreBuy" or "StoreCancel"]):
                // The sheet is deaf while it fades in, and a tap that does nothing must not pass for an answer.
                game.Until(() => game.Find<Services.PurchaseSheet>()?.TakesAnswer != false).Tap(line.Rest);
                break;
            case ("tap", [_, ..]):
                game.Tap(line.Rest);
                break;
            case ("press", [_, ..]):
                game.TapWhenReady(line.Rest);
                break;
            case ("scroll", [_, ..]):
                game.ScrollTo(line.Rest);
                break;
            case ("ads", ["watch"]):
                game.WatchesAds = true;
                break;
            case ("type", [var field, .. var text]):
                game.Type(field, string.Concat(text));
                break;
            case ("move", [var from, var to]):
                game.Move(Arguments.Parse<int>(from), Arguments.Parse<int>(to));
                break;
            case ("aim", []):
                game.Aim();
                break;
            case ("solve", []):
                game.Solve();
                // A picture goes on stitching after its last rope, and the empty board still takes input.
                if (GameManager.instan.gameMode == GameMode.gallery)
                    game.UntilNextPhase();
                break;
            case ("shot", [_, ..]):
                game.Shot(line.Rest);
                break;
            case ("state", []):
                output.WriteLine(TakeState(game).ToJsonString());
                break;
            default:
                // Known commands with the wrong number of words end up here too, such as "aim"
                // with anything after it.
                throw new UsageException($"'{$"{line.Command} {line.Rest}".Trim()}' is not understood.");
        }
    }

    void Quit(GameDriver game, ScriptLine restart)
    {
        // Set to 0 when no time is given, or the absence of an earlier restart would be repeated.
        secondsAway = restart.Rest.Length == 0 ? 0 : Arguments.Parse<double>(restart.Rest);
        game.World.Quit();
        // Collected after quitting, so that what the game does on its way out is counted as well.
        earlierEvents.AddRange(game.TakeEvents());
        earlierExceptions += game.Exceptions.Count;
    }

    void End(GameDriver game)
    {
        FinalState = TakeState(game);
        game.World.Quit();
        var exceptions = earlierExceptions + game.Exceptions.Count;
        // The state was taken while the game still ran; the count is written again to include
        // exceptions from quitting.
        FinalState["exceptions"] = exceptions;
        if (exceptions > 0)
            Failure ??= $"The game threw {exceptions} exception(s).";
    }

    JsonObject TakeState(GameDriver game)
    {
        var state = game.State();
        state["events"] = new JsonArray([
            .. earlierEvents.Concat(game.TakeEvents()).Select(name => JsonValue.Create(name)),
        ]);
        state["exceptions"] = earlierExceptions + game.Exceptions.Count;
        // Each state lists the events of earlier runs once, whereas the exception count keeps
        // growing: 2 before a restart and 1 after it make 3.
        earlierEvents.Clear();
        return state;
    }
}
