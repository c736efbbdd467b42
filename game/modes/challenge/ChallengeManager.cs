namespace LooseEnds.Game;

/// <summary>One milestone: so many challenge wins for a reward.</summary>
public sealed class ChallengeMocData
{
    public int levelRequired;
    public RewardData reward = new();
}

/// <summary>The designer's milestones, in order.</summary>
public sealed class ChallengeData
{
    public List<ChallengeMocData> challengeMocs = [];
}

/// <summary>The track of challenge milestones. It is dormant: no flow raises the event that feeds it.</summary>
public static class ChallengeManager
{
    const int WinsPastTheList = 10;

    /// <summary>Challenge wins since the current milestone began.</summary>
    public static readonly PlayerPrefInt currentLevel = new("challenge_level", 0);
    public static readonly PlayerPrefInt currMoc = new("challenge_moc", 0);
    public static int MaxChallengeData = 10;
    public static ChallengeData? ChallengeData;
    public static ChallengeMocData? currentMocData;

    /// <summary>The count that the progress bar showed last.</summary>
    public static int lastCurrentLevel;

    public static void LoadData()
    {
        ChallengeData = Resources.Json<ChallengeData>("Common/ChallengeReward") ?? new();
        MaxChallengeData = ChallengeData.challengeMocs.Count;
        Log.Info($"ravik: ChallengeData {MaxChallengeData}");
        GamePlayController.OnWinLevelChallenge += OnWinLevel;
        lastCurrentLevel = currentLevel.Value;
        UpdateCurrentMoc();
    }

    /// <summary>Moves on by one milestone if the current one is complete. Extra wins are not carried over.</summary>
    public static void UpdateCurrentMoc()
    {
        LoadChallengeMocData();
        if (!CheckComplete())
            return;
        currMoc.Value++;
        currentLevel.Value = 0;
        LoadChallengeMocData();
    }

    public static ChallengeMocData LoadChallengeMocData() =>
        currentMocData =
            ChallengeData?.challengeMocs.ElementAtOrDefault(currMoc.Value)
            ?? new() { levelRequired = WinsPastTheList, reward = GameManager.GetChallengeProgressRewardData() };

    public static int GetRequired() => (currentMocData ?? LoadChallengeMocData()).levelRequired;

    public static void OnWinLevel() => currentLevel.Value++;

    public static bool CheckComplete() => currentLevel.Value >= GetRequired();
}
