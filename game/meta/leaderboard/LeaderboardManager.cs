namespace LooseEnds.Game;

/// <summary>The computer players of the leaderboard, drawn once and moved on a little each day.</summary>
public static class LeaderboardManager
{
    public const int Size = 100;

    const string Key = "BOT_LEADERBOARD";
    const int ChampionScore = 2149;
    const int LowestScore = 200;
    const int HighestScore = 2099;
    const int Never = -1;

    /// <summary>Scores by name, in rank order; null until first used.</summary>
    public static OrderedDictionary<string, int>? botLeaderboard;

    /// <summary>The UTC day of the year of the last daily step.</summary>
    public static int lastDayUpLevel
    {
        get => Prefs.GetInt("LAST_DAY_UP_LEVEL", Never);
        set => Prefs.SetInt("LAST_DAY_UP_LEVEL", value);
    }

    /// <summary>One step on a new day, however many days have passed, and none on the very first.</summary>
    public static void UpLevelEveryDay()
    {
        int level = GameManager.instan.GetLevel() + 1;
        var (today, last) = (Dates.UtcNow.DayOfYear, lastDayUpLevel);
        lastDayUpLevel = today;
        if (last == today || last == Never)
            return;
        var (least, most) = level switch
        {
            <= 10 => (5, 5),
            <= 99 => (8, 15),
            _ => (10, 20),
        };
        botLeaderboard = Ranked(
            GetLeaderboard()
                .Select(bot => (bot.Key, int.CreateSaturating((long)bot.Value + Chance.Range(least, most + 1))))
        );
        SaveBotLeaderboard();
    }

    public static OrderedDictionary<string, int> GetLeaderboard() => botLeaderboard ?? LoadBotLeaderBoard();

    public static OrderedDictionary<string, int> LoadBotLeaderBoard()
    {
        botLeaderboard = Prefs.GetJson(Key, GetBeginLeaderboard);
        SaveBotLeaderboard();
        return botLeaderboard;
    }

    public static void SaveBotLeaderboard() => Prefs.SetJson(Key, botLeaderboard);

    /// <summary>With fewer than a hundred names the board is simply shorter.</summary>
    public static OrderedDictionary<string, int> GetBeginLeaderboard() =>
        Ranked(
            DrawNames(Size)
                .Select(
                    (name, drawn) => (name, drawn == 0 ? ChampionScore : Chance.Range(LowestScore, HighestScore + 1))
                )
        );

    /// <summary>Up to that many different names of computer players.</summary>
    public static List<string> DrawNames(int count) =>
        RandomHelper.GetRandomElemntsInList(
            [.. (ConfigsManager.gameConfig.botNamesRaw ?? []).OfType<string>().Distinct()],
            count
        );

    static OrderedDictionary<string, int> Ranked(IEnumerable<(string Name, int Score)> bots) =>
        new(bots.OrderByDescending(bot => bot.Score).Select(bot => KeyValuePair.Create(bot.Name, bot.Score)));
}
