/*
 * Keeps the claimed days of both tracks in saved preferences and pays out their rewards. LoadData
 * must run before the queries, since it fills the claim lists and the reward tables that they
 * read. ClaimReward checks the day, adds the reward to the inventory, records the claim through
 * AddDayClaim and opens the reward popup. Whether a day has been reached and whether the player
 * holds the pass is checked by the caller, DailyRewardItem, and not here.
 */
namespace LooseEnds.Game;

/// <summary>The designer's rewards of the calendar's two tracks, from day 1 on.</summary>
public sealed class DailyRewardData
{
    /// <summary>
    /// The place in the list decides the day, so inserting or removing an entry shifts the rewards
    /// of the days after it.
    /// </summary>
    public List<RewardData> rewardDatas = [];
    public List<RewardData> battlePassRewardDatas = [];
}

/// <summary>The seven-day calendar: which days of this week have been claimed, on the free track and the pass's.</summary>
public static class DailyRewardManager
{
    public const string saveKey = "DAILY_REWARD_CLAIMED";
    public const string saveKeyBattlePass = "DAILY_REWARD_CLAIMED_BATTLEPASS";

    public static List<int> dayClaimed = [];
    public static List<int> dayClaimedBattlePass = [];
    public static Dictionary<int, RewardData> rewards = [];
    public static Dictionary<int, RewardData> battlepassReward = [];

    static bool isLoaded;

    /// <summary>The week since the first play that the claims belong to.</summary>
    public static int week
    {
        get => Prefs.GetInt("WEEK_DAILY_REWARD");
        set => Prefs.SetInt("WEEK_DAILY_REWARD", value);
    }

    /// <summary>Only the first call of a run does anything.</summary>
    public static void LoadData()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        dayClaimed = Prefs.GetJson<List<int>>(saveKey, () => []);
        dayClaimedBattlePass = Prefs.GetJson<List<int>>(saveKeyBattlePass, () => []);
        // Without a design file both tables are empty, so RewardOf gives null and nothing can be
        // claimed.
        var designed = Resources.Json<DailyRewardData>("Common/DailyReward") ?? new();
        (rewards, battlepassReward) = (ByDay(designed.rewardDatas), ByDay(designed.battlePassRewardDatas));

        // Index 0 becomes day 1, so the seventh entry is the reward of day 7.
        static Dictionary<int, RewardData> ByDay(List<RewardData> days) =>
            days.Index().ToDictionary(day => day.Index + 1, day => day.Item);
    }

    public static void SaveDayClaimed() => Prefs.SetJson(saveKey, dayClaimed);

    public static void SaveDayClaimedBattlePass() => Prefs.SetJson(saveKeyBattlePass, dayClaimedBattlePass);

    /// <summary>
    /// Empties and saves both tracks but leaves the week number alone, so the caller sets that. The
    /// lists are replaced, not cleared, and a reference kept from before no longer shows the
    /// claims.
    /// </summary>
    public static void ResetWeek()
    {
        (dayClaimed, dayClaimedBattlePass) = ([], []);
        SaveDayClaimed();
        SaveDayClaimedBattlePass();
    }

    public static bool CheckDayClaimed(int day, bool isBattlePass) => Claims(isBattlePass).Contains(day);

    public static RewardData? RewardOf(int day, bool battlePass) =>
        (battlePass ? battlepassReward : rewards).GetValueOrDefault(day);

    public static void ClaimReward(int day, bool battlePass)
    {
        // Leaving here for a missing reward also keeps the day from being recorded as claimed.
        if (CheckDayClaimed(day, battlePass) || RewardOf(day, battlePass) is not { } reward)
            return;
        GameManager.inventoryData.AddReward(
            reward,
            "popup_daily_reward",
            "daily_reward",
            "",
            "",
            "non_iap",
            notice: false
        );
        AddDayClaim(day, battlePass);
        GUIManager.instan.CreatePopup<PopupReward>(reward);
    }

    public static void AddDayClaim(int day, bool battlePass)
    {
        if (CheckDayClaimed(day, battlePass))
            return;
        // Claims returns the live list itself, so this changes the track's state; the save below
        // then writes just that track.
        Claims(battlePass).Add(day);
        if (battlePass)
            SaveDayClaimedBattlePass();
        else
            SaveDayClaimed();
    }

    static List<int> Claims(bool battlePass) => battlePass ? dayClaimedBattlePass : dayClaimed;
}
