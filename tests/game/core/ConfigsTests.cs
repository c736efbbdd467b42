/*
 * Feeds small JSON texts to ConfigsManager and checks which levels, chest lists and phases it
 * accepts, where it looks for them and what it logs. Serve swaps the static function that loads
 * text, so a test decides which files exist and can read back which were asked for. Calling it
 * after StartManagers keeps the loading done at start out of that record; a test about the start
 * itself calls it before. Levels are grouped by fifty, so the number of a level decides which file
 * is read.
 */
namespace LooseEnds.Tests;

public class ConfigsTests
{
    const string Ends = """[{"objectPos":{}},{"objectPos":{}}]""";
    const string Rope = $$"""{"id":0,"neos":{{Ends}}}""";

    /// <summary>
    /// The extra text goes last in the object, and a key that is repeated there overrides the
    /// earlier one. With "moveCount":0 as the extra text, the level is read with 0 moves instead of
    /// 5.
    /// </summary>
    static string Level(int number, string more = "") =>
        $$"""{"level":{{number}},"row":2,"column":3,"moveCount":5,"ropeDatas":[{{Rope}}]{{more}}}""";

    /// <summary>
    /// Replaces all files served before. The returned list is live and grows with each request. A
    /// path without a file yields a null text, because the default of the tuple has no strings.
    /// </summary>
    static List<string> Serve(params (string File, string Text)[] files)
    {
        List<string> asked = [];
        ConfigsManager.loadTextAssetFunction = path =>
        {
            asked.Add(path);
            return files.FirstOrDefault(file => $"Configs/{file.File}" == path).Text;
        };
        return asked;
    }

    /// <summary>
    /// One file mixes two good levels with duplicates, a null, numbers outside the group and one
    /// level for each fault. The good level 2 comes last, so it loads only if nothing before it
    /// ends the reading.
    /// </summary>
    [Fact]
    public void A_bad_level_is_named_in_the_log_and_its_neighbours_still_load() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            (string Spoiler, string Reason)[] faults =
            [
                ($$""","ropeDatas":[{{Rope}},{{Rope}}]""", "used twice"),
                (""","ropeDatas":[{"neos":[{"objectPos":{}},{}]}]""", "two placed ends"),
                (""","bombDatas":[{"ropeId":9}]""", "rope 9"),
                (""","ropeGroups":[{"ropeIds":[0]},{"ropeIds":[0]}]""", "grouped twice"),
                (""","keyData2":{}""", "lock has no position"),
                (""","blockNodes":[{"row":2,"column":0}]""", "names no node"),
                (""","gameMode":3,"adsNodes":[{"column":3}]""", "names no node"),
                (""","multiCircleDatas":[{"numNode":4}],"adsNodes":[{}]""", "several rings"),
                (""","row":2000000000""", "nodes"),
                (""","moveCount":"many" """, "moveCount"),
                (""","moveCount":0""", "moveCount 0"),
                (""","moveCount":-2147483648""", "moveCount -2147483648"),
                (""","ropeDatas":[]""", "no ropes"),
                (""","gameMode":7""", "mode 7"),
                (""","bombDatas":[{"ropeId":0,"moveLimit":-1}]""", "after -1 moves"),
                (""","blockNodes":[{"row":1073741824,"column":0}]""", "names no node"),
                (""","gameMode":3,"row":2000000000""", "radius"),
                ($$""","keyData":{},"lockPos":{"rotW":1e30}""", "lock has no position"),
                (
                    $$""","ropeDatas":[{"id":0,"neos":{{Ends}},"pos":[{{string.Join(',', Enumerable.Repeat("{}", 257))}}]}]""",
                    "positions"
                ),
                (
                    $$""","ropeDatas":[{{string.Join(',', Enumerable.Range(0, LevelData.MostRopes + 1).Select(id => Rope.Replace("\"id\":0", $"\"id\":{id}")))}}]""",
                    $"more than {LevelData.MostRopes} ropes"
                ),
            ];
            // The spoilt levels are numbered from 10 upwards, which keeps them inside the range 1
            // to 50, so each one is refused for its own fault and not for its number.
            var spoilt = faults.Select((fault, index) => Level(index + 10, fault.Spoiler));
            Serve(
                (
                    "levelGroup_0",
                    $$"""[{{Level(1)}},{{Level(1, ",\"time\":9")}},null,{"level":3},{{Level(51)}},{{Level(-4)}},{{string.Join(',', spoilt)}},{{Level(2)}}]"""
                )
            );

            var levels = ConfigsManager.LoadLevelGroup(0, GameMode.classic)!;
            Assert.Equal([1, 2], levels.Keys);
            Assert.All(
                [51, -4],
                number =>
                    Assert.Contains(
                        game.Logs,
                        line => line.Contains($"level {number} is left out: it is not one of the levels 1 to 50")
                    )
            );
            // The second level 1 carries a time of 9, so a 0 here shows that the first of two
            // equal numbers is kept.
            Assert.Equal(0, levels[1].time);
            // File, number and reason must stand in the same line. The space after the number
            // keeps a longer number with the same beginning from matching.
            foreach (var (index, fault) in faults.Index())
                Assert.Contains(
                    game.Logs,
                    line => line.Contains($"levelGroup_0: level {index + 10} ") && line.Contains(fault.Reason)
                );
        });

    [Fact]
    public void A_missing_classic_group_is_sought_once_and_a_challenge_group_every_time() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            // The classic file breaks off and so counts as missing, the challenge file does not
            // exist, and the circle file is good. Level 50 belongs to group 0, while 51 and 60
            // belong to group 1, as in (60 - 1) / 50 = 1.
            var asked = Serve(("levelGroup_0", "[{"), ("circle_LevelGroup_1", $"[{Level(60)}]"));
            for (int twice = 0; twice < 2; twice++)
            {
                Assert.Null(ConfigsManager.GetLevelData(50, GameMode.classic));
                Assert.Null(ConfigsManager.GetChallengeLevelData(51));
                Assert.NotNull(ConfigsManager.GetLevelData(60, GameMode.circle));
            }
            // The second round adds just the challenge group. The failed classic group and the
            // loaded circle group are both remembered.
            Assert.Equal(
                ["levelGroup_0", "levelChallengeGroup_1", "circle_LevelGroup_1", "levelChallengeGroup_1"],
                asked.Select(Path.GetFileName)
            );
            Assert.Contains(game.Logs, line => line.Contains("Configs/levelGroup_0 cannot be read"));
        });

    [Fact]
    public void A_shipped_bundle_comes_before_the_resources() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            // Group 6 exists in both places with different levels. Level 302 is only in the
            // resources and must stay hidden, because the bundle's file replaces the other and is
            // not merged with it. Group 7 is not in the bundle, so 351 still comes from the
            // resources.
            Serve(("levelGroup_6", $"[{Level(302)}]"), ("levelGroup_7", $"[{Level(351)}]"));
            Resources.Provide(
                "level_bundle_group_1",
                Bundle.Open(Bundle.Pack(("levelGroup_6.json", $"[{Level(301)}]")))!
            );
            Resources.Provide(
                "level_challenge_bundle_group_1",
                Bundle.Open(Bundle.Pack(("levelChallengeGroup_3.json", $"[{Level(151)}]")))!
            );

            Assert.Equal(
                [301, 351],
                new[] { 301, 302, 351 }.Where(level => ConfigsManager.GetLevelData(level, GameMode.classic) != null)
            );
            Assert.NotNull(ConfigsManager.GetChallengeLevelData(151));
        });

    [Fact]
    public void Chest_lists_are_continued_even_from_a_damaged_file() =>
        TestGame.Run(game =>
        {
            // Served before the managers start, because the start itself reads this file.
            Serve(("gameConfig", """{"ticketChestProgress":[5,15,30],"skinChestProgress":[10,25]}"""));
            game.StartManagers();
            // The ticket list goes on from 30 in tens up to 190, and the skin list from 25 in
            // twenties up to 205.
            Assert.Equal(
                [5, 15, .. Enumerable.Range(3, 17).Select(i => i * 10)],
                ConfigsManager.gameConfig.ticketChestProgress
            );
            Assert.Equal(
                [10, 25, 45, 65, 85, 105, 125, 145, 165, 185, 205],
                ConfigsManager.gameConfig.skinChestProgress
            );

            // The text ends in the middle of a value. The lists must still come out at full
            // length, with 190 as the last ticket entry and 11 skin entries.
            Serve(("gameConfig", "{\"totalLevel\":"));
            ConfigsManager.LoadAllConfigs(forceLoad: true);
            Assert.Equal(
                (190, 11),
                (ConfigsManager.gameConfig.ticketChestProgress[^1], ConfigsManager.gameConfig.skinChestProgress.Count)
            );
        });

    [Fact]
    public void Phase_lookups_wrap_into_the_second_half() =>
        TestGame.Run(game =>
        {
            game.StartManagers();
            GameManager.instan.totalLevel = 80;
            Serve(
                (
                    "levelPhaseData",
                    Json.Write(Enumerable.Range(1, 40).Select(level => new LevelPhase { level = level }))
                ),
                ("levelPhaseGroup_1", """[{"level":50,"phases":{"2":{"moveCount":7}}}]""")
            );
            ConfigsManager.LoadPhaseData();

            // There are entries for levels 1 to 40 only. Level 45 lies beyond them and lands in
            // the upper half, 21 to 40, on its sixth entry, 26.
            Assert.Equal(26, ConfigsManager.GetLevelPhaseData(45)!.level);
            // Nothing can be removed before a lookup has fetched the group. The same call succeeds
            // below, once GetPhaseData has found the phase.
            Assert.False(ConfigsManager.RemovePhase(50, 2));
            Assert.Equal(
                (90, 7),
                (ConfigsManager.GetLevelPhase(90)!.level, ConfigsManager.GetPhaseData(50, 2)!.moveCount)
            );
            Assert.True(ConfigsManager.RemovePhase(50, 2));
            Assert.Null(ConfigsManager.GetPhaseData(50, 2));
        });

    /// <summary>
    /// The last number is how many phase groups hold level 3 afterwards. A refused request and an
    /// answer that is no JSON both leave none.
    /// </summary>
    [Theory]
    [InlineData("""[{"level":3}]""", 200, 2)]
    [InlineData("""[{"level":3}]""", 404, 0)]
    [InlineData("<html>", 200, 0)]
    public void The_design_download_always_ends(string answer, int status, int groups)
    {
        using var server = new TestServer();
        server.Serve("/uc", answer, status);
        string address = server.Address;
        TestGame.Run(game =>
        {
            Settings.Set("designSyncAddress", address);
            game.StartManagers();
            // The second round shows that the waiting flag is cleared again after another
            // download, and that loading the same data twice does not add further groups.
            for (int twice = 0; twice < 2; twice++)
            {
                ConfigsManager.instan.DownloadLevelData();
                game.Until(() => !ConfigsManager.waitDowload);
                Assert.Equal(groups, ConfigsManager.levelPhaseGroup.Count(group => group.Value.ContainsKey(3)));
            }
        });
    }
}
