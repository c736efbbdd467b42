namespace LooseEnds.Game;

/// <summary>The ticket and pin chests that fall due at fixed levels. A due prize waits in memory to be claimed.</summary>
public static class ProgressChestManager
{
    /// <summary>The levels to pass before the chests can be looked at.</summary>
    public const int StartLevel = 1;

    /// <summary>The pin skins that the skin chests give, in order.</summary>
    public static readonly List<int> skinProgress =
    [
        38,
        5,
        16,
        15,
        1,
        3,
        4,
        6,
        7,
        8,
        9,
        11,
        2,
        10,
        12,
        13,
        14,
        .. Enumerable.Range(17, 21),
    ];

    public static RewardData? ticketChest;
    public static RewardData? skinChest;

    public static List<int> TicketMilestones => ConfigsManager.gameConfig.ticketChestProgress;
    public static List<int> SkinMilestones => ConfigsManager.gameConfig.skinChestProgress;

    public static bool Check(int level) => level >= StartLevel;

    /// <summary>The index of the first ticket milestone at or above a level, or -1.</summary>
    public static int GetTicketMoc(int level) => TicketMilestones.FindIndex(milestone => milestone >= level);

    public static int GetSkinMoc(int level) => SkinMilestones.FindIndex(milestone => milestone >= level);

    /// <summary>A milestone is reached when it is the next level to play. A prize still waiting is granted, not dropped.</summary>
    public static void OnWinLevel(int level)
    {
        // The other modes number their levels apart, and a challenge level can be won again and again.
        int tickets = GetTicketMoc(level);
        if (GameManager.instan.gameMode != GameMode.classic || tickets < 1)
            return;
        ClaimTicketReward();
        if (TicketMilestones[tickets] == level + 1)
            AddDelayTicketReward(tickets);

        int skin = GetSkinMoc(level);
        if (skin < 0)
            return;
        ClaimSkinReward();
        if (SkinMilestones[skin] == level + 1 && skin < skinProgress.Count)
            AddDelaySkinReward(skinProgress[skin]);
    }

    public static void ClaimTicketReward() => Claim(ref ticketChest, ClaimTicketReward);

    public static void ClaimSkinReward() => Claim(ref skinChest, ClaimSkinReward);

    static void AddDelayTicketReward(int tickets)
    {
        ticketChest = new RewardData(Currency.Ticket, tickets);
        GameManager.OnQuitGame += ClaimTicketReward;
    }

    static void AddDelaySkinReward(int skin)
    {
        skinChest = new RewardData { items = [new ItemData(ItemType.Neo, skin, ItemStatus.Collected)] };
        GameManager.OnQuitGame += ClaimSkinReward;
    }

    static void Claim(ref RewardData? chest, Action onQuit)
    {
        if (chest is not { } prize)
            return;
        chest = null;
        GameManager.OnQuitGame -= onQuit;
        GameManager.inventoryData.AddReward(prize, "popup_progress", "popup_progress", "", "", "non_iap", notice: true);
    }
}
