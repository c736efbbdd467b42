/*
 * Plays the booted game against a local server and a remote values file, to show that what comes
 * from outside can change the game but not break it. Packs built here carry a move count of their
 * own, so a test tells a pack level from a shipped one by the moves left on the board. Each launch
 * sets up its source before Boot, then UntilLevel brings the first board up. Events and
 * UserProperties read back what the game wrote about the run.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;
using static LooseEnds.Tests.SdkRun;

namespace LooseEnds.Tests;

/// <summary>The whole game, from its start, against its outside services.</summary>
public class OutsideServicesInPlayTests
{
    /// <summary>
    /// Marks levels that come from a pack. The shipped level 1 must have another move count, or the
    /// tests could not tell the two apart.
    /// </summary>
    const int PackMoves = 77;
    const string PackPath = "/levels_alllevel";

    static byte[] PackOf(string levels) => Bundle.Pack(("levelGroup_0.json", levels));

    /// <summary>
    /// Holds level 1 alone, so a later level can only come from the shipped ones.
    /// </summary>
    static byte[] OneLevelPack()
    {
        var board = Boards.Cross;
        (board.level, board.moveCount) = (1, PackMoves);
        return PackOf(Json.Write(new[] { board }));
    }

    /// <summary>
    /// One zero byte more than the unpacked limit, which compresses to a small download: the limit
    /// has to act on the unpacked size. The archive writes its directory when it is disposed, so
    /// the bytes are taken only after the inner block.
    /// </summary>
    static byte[] ZipBomb()
    {
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("levelGroup_0.json").Open())
            entry.Write(new byte[Bundle.MaxUnpackedBytes + 1]);
        return zip.ToArray();
    }

    [Fact]
    public void Playing_the_first_level_writes_its_events_in_order() =>
        TestGame.Run(game =>
        {
            game.Boot().UntilLevel().Solve().Until(() => game.Find<PopupWin>() != null);
            // Each entry is a line of the file, in which # stands for a number.
            string[] expected =
            [
                "app_loading",
                "my_first_open",
                "level_start level:'1' phase:1 mode:'classic' is_first_play:'true' start_count:1 network_connect_type:'wifi'",
                "end_phase level:'1' phase:'1' win:'True' network_connect_type:'wifi'",
                "level_end level:'1' phase:1 mode:'classic' start_count:1 use_booster_count:0 play_time:# move_count:1 "
                    + "success:'true' is_first_play:'true' remain_time:0 remain_item:0 remain_move:0 network_connect_type:'wifi'",
                "level_up level:'2' network_connect_type:'wifi'",
                "earn_virtual_currency level:'2' mode:'classic' virtual_currency_name:'coin' virtual_currency_type:'currency' "
                    + "value:# source:'non_iap' placement:'popup_win' item_type:'' item_id:'' is_first_buy:'false' "
                    + "location:'ingame' screen:'win' value_game_currency:0 network_connect_type:'wifi'",
            ];
            // The search moves forward through the written events, so other events may stand
            // between the expected ones but the order must hold.
            var rest = Events().AsEnumerable();
            foreach (var line in expected)
            {
                // Each # becomes \d+, so play_time:# accepts play_time:12. The anchors make the
                // whole line match, which catches an added or missing parameter. The matched event
                // stays at the front of the rest, which does no harm as no two expected lines are
                // alike.
                rest = rest.SkipWhile(written => !Regex.IsMatch(written, $"^{line.Replace("#", @"\d+")}$"));
                Assert.True(rest.Any(), $"Missing or out of order: {line}\n{string.Join('\n', Events())}");
            }
            Assert.Contains($"balance_coin value:'{GameManager.instan.GetCoin()}'", UserProperties());
        });

    [Fact]
    public void A_remote_value_changes_the_game_at_the_next_start_and_holds_when_the_source_fails()
    {
        // Checks the value in force now and then leaves the text that the next launch will fetch.
        // The first run sees the default 10 and leaves 4, the second sees 4 and leaves a cut-off
        // file, and the third still sees 4.
        static Action<GameDriver> Launch(string remoteAfterwards, int challengeInterval) =>
            game =>
            {
                game.Boot().UntilLevel();
                Assert.Equal(challengeInterval, GameManager.instan.challengeInterval);
                WriteRemote(remoteAfterwards);
            };
        TestGame.Run(Launch("""{"challenge_interval":4}""", 10), Launch("{ cut off", 4), Launch("", 4));
    }

    [Fact]
    public void A_pack_replaces_the_shipped_levels_and_works_offline_afterwards()
    {
        using var server = new TestServer();
        var url = server.Serve(PackPath, OneLevelPack());
        // The values come from the server too, so one list of requests covers both the values and
        // the pack.
        var values = server.Serve("/values", $$"""{"remote_level_data":{"url":"{{url}}"} }""");
        Action<GameDriver> Launch(bool online) =>
            game =>
            {
                Device.IsOnline = online;
                Settings.Set("remoteValuesUrl", values);
                Assert.Equal(PackMoves, game.Boot().UntilLevel().MovesLeft);
                // Level 2 is not in the pack, so finding it shows that the pack replaces single
                // levels and not the whole set.
                Assert.NotNull(ConfigsManager.GetLevelData(2, GameMode.classic));
            };
        TestGame.Run(Launch(online: true), Launch(online: false));
        // The online run asks once for the values and then once for the pack; the offline run must
        // add nothing.
        Assert.Equal(["/values", PackPath], server.Requests.Select(request => request.Path));
    }

    [Fact]
    public void A_pack_level_filed_under_the_wrong_number_leaves_the_shipped_one_in_its_place()
    {
        // Fifty sound records, but the first is numbered as no level of the file, so level 1 is missing.
        var levels = Enumerable
            .Range(1, ConfigsManager.LevelsInGroup)
            .Select(number =>
            {
                var board = Boards.Cross;
                (board.level, board.moveCount) = (number == 1 ? -1 : number, PackMoves);
                return board;
            });
        using var server = new TestServer();
        var url = server.Serve(PackPath, PackOf(Json.Write(levels.ToArray())));
        Action<GameDriver> launch = game =>
        {
            game.Remote("remote_level_data", $$"""{"url":"{{url}}"}""").Boot().UntilLevel();
            Assert.NotEqual(PackMoves, game.MovesLeft);
            Assert.Equal(PackMoves, ConfigsManager.GetLevelData(2, GameMode.classic)!.moveCount);
        };
        // The second launch repeats the check on a start for which the pack has already been
        // fetched.
        TestGame.Run(launch, launch);
    }

    /// <summary>
    /// The outcome judges the download and not the levels: a readable zip with a file in it is a
    /// success even if its JSON is broken, while a zip without entries is a failure.
    /// </summary>
    [Theory]
    [InlineData("missing", "failed")]
    [InlineData("stalled", "failed")]
    [InlineData("cut off", "failed")]
    [InlineData("bomb", "failed")]
    [InlineData("garbage", "failed")]
    [InlineData("empty", "failed")]
    [InlineData("malformed file", "success")]
    [InlineData("broken levels", "success")]
    public void A_bad_pack_leaves_the_shipped_levels_playing(string trouble, string outcome)
    {
        using var server = new TestServer();
        // The last arm serves "broken levels": valid JSON with one record that has no board and
        // one entry that is a plain number.
        var url = trouble switch
        {
            "missing" => server.Address + PackPath,
            "stalled" => server.Stall(PackPath),
            "cut off" => server.ServeCutOff(PackPath, OneLevelPack()),
            "bomb" => server.Serve(PackPath, ZipBomb()),
            "garbage" => server.Serve(PackPath, "<html>Sign in to this network</html>"),
            "empty" => server.Serve(PackPath, Bundle.Pack()),
            "malformed file" => server.Serve(PackPath, PackOf("""[{"level":1,""")),
            _ => server.Serve(PackPath, PackOf("""[{"level":1,"moveCount":77},3]""")),
        };
        TestGame.Run(game =>
        {
            game.Remote("remote_level_data", $$"""{"url":"{{url}}"}""").Boot().UntilLevel();
            Assert.NotEqual(PackMoves, game.MovesLeft);
            // GetLevel counts from zero: it is 1 after the first win, where the events speak of
            // level 2.
            game.Solve().Until(() => VeltoSDKHelper.GetLevel() == 1);
            // Two minutes let the stalled download run into its time limit, so that its failure is
            // written before the events are read.
            game.Sleep(TimeSpan.FromMinutes(2)).Wait(1);
            Assert.Equal(["start", outcome], Events("download_level_data").Select(line => line.Split('\'')[1]));
        });
    }
}
