/*
 * Checks the SDK info panel, which looks up the project and a list of required libraries and shows
 * a green or red row for each result. Serve must run before Inspect, as it starts the local server
 * and points the settings to it. Inspect opens the panel, waits for loading to end and returns the
 * row texts, the first two being general rows and the rest libraries.
 */
namespace LooseEnds.Tests;

public class InspectorTests
{
    const string ProjectPath = "/public/gcp/project_id";
    const string OwnProject = """{"gcloud_proj_id": "loose-ends-local"}""";

    /// <summary>
    /// Every class in classesName must exist, and an empty list does not pass. If classesNameXOR is
    /// given too, finding both lists is a failure. A matching "classes" entry is enough even when
    /// classesName fails. Members must match in type, and .NET names such as ToString or
    /// System.Guid are not found, since only what the bridge offers counts.
    /// </summary>
    [Theory]
    [InlineData(true, """ "classesName": ["looseends.App", "looseends.SignIn"] """)]
    [InlineData(false, """ "classesName": ["looseends.App", "absent"] """)]
    [InlineData(true, """ "CLASSESNAME": ["absent"], "classesNameXOR": ["looseends.App"] """)]
    [InlineData(false, """ "classesName": ["looseends.SignIn"], "classesNameXOR": ["looseends.App"] """)]
    [InlineData(false, """ "classesName": [] """)]
    [InlineData(
        true,
        """ "classesName": ["absent"], "classes": [{"name": "looseends.App", "fields": ["VERSION", {"name": "PROJECT_ID", "type": "string"}], "methods": [{"name": "getInstance", "requireContext": true}]}] """
    )]
    [InlineData(
        false,
        """ "classes": [{"name": "looseends.AdMediation", "fields": [{"name": "TEST_DEVICES", "type": "int"}]}] """
    )]
    [InlineData(
        false,
        """ "classes": [{"name": "looseends.AdMediation", "fields": [{"name": "HAS_USER_CONSENT", "type": "bool"}]}] """
    )]
    [InlineData(
        false,
        """ "classes": [{"name": "looseends.AdMediation", "methods": [{"name": "isInitialized", "isBool": true}]}] """
    )]
    [InlineData(false, """ "classes": [{"name": "looseends.App", "fields": [7]}, null] """)]
    [InlineData(false, """ "classes": [{"name": "looseends.App", "methods": [{"name": "ToString"}]}] """)]
    [InlineData(false, """ "classes": [{"name": "System.Guid", "methods": [{"name": "NewGuid"}]}] """)]
    public void A_library_is_checked_against_the_bridge_alone(bool valid, string members) =>
        TestGame.Run(game =>
        {
            using var server = Serve(OwnProject, $$"""[{"name": "Library", {{members}} }]""");
            Assert.Equal([true, true, valid], Inspect(game).Select(IsGreen));
        });

    [Fact]
    public void Dependencies_are_listed_under_their_library_and_downloaded_once() =>
        TestGame.Run(game =>
        {
            using var server = Serve(
                OwnProject,
                """[{"name": "A", "deps": [{"name": "B", "classesName": ["looseends.App"], "deps": [{"name": "C"}]}, {"name": "D"}]}]"""
            );
            // The second round opens the panel again, to show which answers are kept.
            for (var round = 0; round < 2; round++)
            {
                // Each level of dependency moves a row 20 to the right and each row lies 80 lower,
                // so D returns to B's indent of 40. Only B names a class that exists, and its
                // green does not carry over to A.
                Assert.Equal(
                    [
                        ("A", false, new(20, -260)),
                        ("B", true, new(40, -340)),
                        ("C", false, new(60, -420)),
                        ("D", false, new Vector2(40, -500)),
                    ],
                    Inspect(game).Skip(2).Select(row => (row.Value, IsGreen(row), row.Rect.AnchoredPosition))
                );
                game.Tap("CloseButton");
                Assert.Empty(game.Texts());
            }
            // The project is asked for at each opening, the library list only at the first.
            Assert.Equal(
                [ProjectPath + "?app_id=games.looseends", "/libs", ProjectPath + "?app_id=games.looseends"],
                server.Requests.Select(request => request.Path)
            );
        });

    /// <summary>
    /// Covers failed requests, a foreign project id, JSON of the wrong shape and text that is not
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData(null, null, "Firebase Google Service")]
    [InlineData("""{"gcloud_proj_id": "another"}""", "", "Firebase Google Service")]
    [InlineData("[1]", "[]", "Firebase Google Service")]
    [InlineData(OwnProject, "<html>", "Validation failed")]
    public void Bad_answers_end_in_a_red_row_and_are_asked_for_again(string? project, string? list, string firstRow) =>
        TestGame.Run(game =>
        {
            using var server = Serve(project, list);
            var rows = Inspect(game);
            Assert.Equal((2, false), (rows.Count, IsGreen(rows[0])));
            Assert.StartsWith(firstRow, rows[0].Value);

            server.Serve("/libs", """[{"name": "Late"}]""");
            // A list that failed is fetched again and brings a third row. "[]" was a valid answer,
            // so it is kept and the new list is not seen.
            Assert.Equal(list == "[]" ? 2 : 3, Inspect(game.Tap("CloseButton")).Count);
        });

    /// <summary>
    /// Null stands for a failed request and is answered with status 500 or 404. The caller owns the
    /// returned server and has to dispose it after the panel has loaded.
    /// </summary>
    static TestServer Serve(string? project, string? list)
    {
        var server = new TestServer();
        server.Serve(ProjectPath, project ?? "", project is null ? 500 : 200);
        Settings.Set("projectLookupUrl", server.Address);
        Settings.Set("requiredLibsUrl", server.Serve("/libs", list ?? "", list is null ? 404 : 200));
        return server;
    }

    static List<Text> Inspect(GameDriver game)
    {
        Kernel.ShowSdkInfo();
        // Checked without a step in between, so the loading image must appear at once; its removal
        // then marks the rows as complete.
        Assert.NotNull(Scenes.Find("LoadingImage"));
        game.Until(() => Scenes.Find("LoadingImage") is null);
        return Scenes.Find("Content")!.GetAllInChildren<Text>();
    }

    static bool IsGreen(Text row) => row.Style.Fill == new Color(0, 1, 0);
}
