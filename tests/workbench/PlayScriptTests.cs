/*
 * Runs scripts through the workbench's play verb and checks the exit code, the JSON states on the
 * output and the lines on the errors. Play writes the script into the test's temporary folder,
 * calls Program.Run with a string writer for each stream, and parses what was written. The first
 * test passes the same --data folder to two runs, so that the second finds the progress of the
 * first.
 */
using System.Text.Json.Nodes;

namespace LooseEnds.Tests;

public sealed class PlayScriptTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Set_up_precedes_the_boot_and_progress_outlives_restarts_and_the_process()
    {
        var data = Path.Combine(folder.Path, "data");
        var (exit, states, _) = Play(
            """
            # Comments do not end the set-up.
            pref LEVEL int 1
            pref greeting string good  day
            remote circle_mode false
            until level
            state
            solve
            until PopupWin
            restart 86400
            until PopupForceTutCut
            """,
            "--data",
            data
        );
        Assert.Equal(0, exit);
        // The stored LEVEL counts from 0, so 1 shows as level 2, and the win makes it 3.
        Assert.Equal([2, 3], states.Select(state => (int)state["level"]!));
        Assert.Equal("good  day", (string?)states[0]["prefs"]!["greeting"]);
        Assert.Contains("circle_mode", (string?)states[0]["prefs"]!["services.remoteValues"]);
        Assert.Contains("level_end", states[1]["events"]!.AsArray().Select(name => (string?)name));
        // The restart skips 86400 seconds, which is one day, so the login day goes up by one.
        Assert.Equal(1, (int)states[1]["prefs"]!["LAST_DAY_LOGIN"]! - (int)states[0]["prefs"]!["LAST_DAY_LOGIN"]!);

        Assert.Equal(3, (int)Play("state", "--data", data).States[0]["level"]!);
    }

    [Theory]
    [InlineData("tap Nothing", "line 3: There is no control Nothing")]
    [InlineData("tap SettingClick\nuntil PopupSetting\ntap SettingClick", "line 5: SettingClick is covered by")]
    [InlineData("until PopupWin", "line 3: Waited 30 s in vain for PopupWin.")]
    [InlineData("move 0 999", "line 3: There is no node 999")]
    [InlineData("wait long", "line 3: 'long' is not a valid")]
    [InlineData("shot level.png", "line 3: A picture needs a window")]
    [InlineData("dance", "line 3: 'dance' is not understood.")]
    public void A_line_that_fails_gives_its_reason_and_the_state(string lines, string reason)
    {
        var (exit, states, errors) = Play($"pref LEVEL int 1\nuntil level\n{lines}", "--fps", "20");
        Assert.Equal((1, 2), (exit, (int)states[^1]["level"]!));
        Assert.StartsWith(reason, Assert.Single(errors));
    }

    (int Exit, List<JsonNode> States, string[] Errors) Play(string script, params string[] options)
    {
        var file = Path.Combine(folder.Path, "script.txt");
        File.WriteAllText(file, script);
        var (output, errors) = (new StringWriter(), new StringWriter());
        var exit = Workbench.Program.Run(["play", file, .. options], output, errors);
        // Each output line has to be JSON, or the parse throws and fails the test.
        return (exit, [.. Lines(output).Select(line => JsonNode.Parse(line)!)], Lines(errors));
    }

    static string[] Lines(StringWriter text) =>
        text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
