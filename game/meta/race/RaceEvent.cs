namespace LooseEnds.Game;

/// <summary>A six-hour race over fifteen levels against four computer players. Its start level keeps it switched off.</summary>
public static class RaceEvent
{
    public const int timeEvent = 6;
    public const int otherPlayer = 4;
    public const int raceRange = 15;
    public const long Duration = timeEvent * TimeSpan.SecondsPerHour;

    const string MembersKey = "RACE_MEMBERS_NEW";
    const string RankKey = "RACE_RANK";
    const int Player = 0;
    const int PaidRanks = 3;
    const int CoinsPerRank = 500;
    const int LongestStride = 2;

    /// <summary>The level whose win starts the first race.</summary>
    public static int levelStartEvent = 100000;
    public static List<RaceMember> raceMembers = [];

    /// <summary>The racers' numbers in finishing order.</summary>
    public static List<int> ranks = [];

    /// <summary>A race has started and its notice has not been shown.</summary>
    public static bool needNotiEvent;
    public static RewardData? rewardData;

    public static int targetWin
    {
        get => Prefs.GetInt("RACE_TARGET", 25);
        set => Prefs.SetInt("RACE_TARGET", value);
    }

    /// <summary>In unix seconds; 0 while there is no race.</summary>
    public static long timeStart
    {
        get => StoredMoment.Load("RACE_TIME_START_KEY_NEW");
        set => StoredMoment.Save("RACE_TIME_START_KEY_NEW", value);
    }

    static int LevelsPassed => VeltoSDKHelper.GetLevel();
    static bool IsTimeUp => timeStart > 0 && Dates.UnixSeconds - timeStart > Duration;

    public static void OnGameStart()
    {
        LoadRaceMember();
        LoadRank();
        // The prize is not stored, but follows from the finishing order, which is.
        if (ranks.Contains(Player))
            FinishEvent();
    }

    public static void LoadRaceMember()
    {
        raceMembers = Prefs.GetJson<List<RaceMember>>(
            MembersKey,
            () => [],
            stored =>
                stored.Count <= otherPlayer
                && stored.TrueForAll(racer => racer is { name: not null, avtId: >= 1 and <= otherPlayer })
        );
        if (raceMembers.Count == 0)
            CreateRaceMemeber();
    }

    public static void LoadRank() =>
        ranks = Prefs.GetJson<List<int>>(RankKey, () => [], stored => stored.Count <= otherPlayer + 1);

    public static void SaveListRaceMemeber() => Prefs.SetJson(MembersKey, raceMembers);

    public static void SaveRank() => Prefs.SetJson(RankKey, ranks);

    /// <summary>Called with the number of any won level, before it counts as passed.</summary>
    public static void OnWinLevel(int level)
    {
        if (!CheckEvent())
        {
            if (level == levelStartEvent)
                StartEvent();
            return;
        }
        if (level == targetWin)
        {
            AddRacerFinish(Player);
            FinishEvent();
        }
        AddPointForOtherPlayers();
    }

    /// <summary>A race counts as running until it is relaunched, also after its time.</summary>
    public static bool CheckEvent()
    {
        if (timeStart == 0 || LevelsPassed < levelStartEvent)
            return false;
        if (IsTimeUp)
            FinishEvent();
        return true;
    }

    /// <summary>Whether a running race's time is over; its prize is then ready.</summary>
    public static bool CheckFinishEvent() => CheckEvent() && IsTimeUp;

    /// <summary>Whether the result is due.</summary>
    public static bool CheckEventFinished() =>
        LevelsPassed > levelStartEvent && (LevelsPassed >= targetWin || IsTimeUp);

    public static int GetMyRank()
    {
        int current = LevelsPassed + 1;
        if (targetWin - raceRange == current)
            return otherPlayer + 1;
        if (ranks.Contains(Player))
            return ranks.IndexOf(Player) + 1;
        return 1
            + ranks.Count
            + raceMembers.Count(racer =>
                !ranks.Contains(racer.avtId) && racer.value > current && racer.value < targetWin
            );
    }

    public static void StartEvent()
    {
        if (timeStart > 0)
            return;
        timeStart = Dates.UnixSeconds;
        needNotiEvent = true;
        if (raceMembers.Count == 0)
            CreateRaceMemeber();
    }

    public static void FinishEvent() =>
        rewardData = GetMyRank() is <= PaidRanks and var rank
            ? new RewardData(Currency.Coin, (PaidRanks + 1 - rank) * CoinsPerRank)
            : null;

    /// <summary>Nobody finishes twice, though the target's number can be won again in another mode.</summary>
    public static void AddRacerFinish(int id)
    {
        if (ranks.Contains(id))
            return;
        ranks.Add(id);
        SaveRank();
    }

    public static void AddPointForOtherPlayers()
    {
        foreach (var racer in raceMembers.Where(racer => !ranks.Contains(racer.avtId)))
        {
            racer.value = Math.Min(racer.value + Chance.Range(0, LongestStride + 1), targetWin);
            if (racer.value == targetWin)
                AddRacerFinish(racer.avtId);
        }
        SaveListRaceMemeber();
    }

    public static void CreateRaceMemeber()
    {
        raceMembers =
        [
            .. LeaderboardManager
                .DrawNames(otherPlayer)
                .Select((name, index) => RaceMember.CreateRandomOther(name, index + 1, targetWin - raceRange)),
        ];
        SaveListRaceMemeber();
    }

    public static void ClaimReward()
    {
        if (rewardData is { } prize)
            GameManager.inventoryData.AddReward(prize, "race", "race", "event", "race", "non_iap", notice: true);
        RelaunchEvent();
    }

    public static void RelaunchEvent()
    {
        rewardData = null;
        targetWin = LevelsPassed + raceRange;
        timeStart = 0;
        ClearRank();
        StartEvent();
    }

    public static void ClearRank()
    {
        (ranks, raceMembers) = ([], []);
        Prefs.Delete(RankKey);
        Prefs.Delete(MembersKey);
    }
}
