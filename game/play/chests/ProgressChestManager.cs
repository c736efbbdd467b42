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

    /// <summary>A prize was still waiting at the last win, and is to be handed to the player after it.</summary>
    public static bool isOverdue;

    public static List<int> TicketMilestones => ConfigsManager.gameConfig.ticketChestProgress;
    public static List<int> SkinMilestones => ConfigsManager.gameConfig.skinChestProgress;

    public static bool Check(int level) => level >= StartLevel;

    /// <summary>The index of the first ticket milestone at or above a level, or -1.</summary>
    public static int GetTicketMoc(int level) => TicketMilestones.FindIndex(milestone => milestone >= level);

    public static int GetSkinMoc(int level) => SkinMilestones.FindIndex(milestone => milestone >= level);

    /// <summary>
    /// A milestone is reached when it is the next level to play. A prize still waiting is neither dropped nor slipped
    /// into the balance unseen: it waits on, and is handed out after this win.
    /// </summary>
    public static void OnWinLevel(int level)
    {
        // The other modes number their levels apart, and a challenge level can be won again and again.
        int tickets = GetTicketMoc(level);
        if (GameManager.instan.gameMode != GameMode.classic || tickets < 1)
            return;
        isOverdue = ticketChest != null || skinChest != null;
        if (TicketMilestones[tickets] == level + 1)
            AddDelayTicketReward(tickets);

        int skin = GetSkinMoc(level);
        if (skin >= 0 && SkinMilestones[skin] == level + 1 && skin < skinProgress.Count)
            AddDelaySkinReward(skinProgress[skin]);
    }

    /// <summary>Hands out the prizes that were overdue at the last win, each in its own popup, which claims it.</summary>
    public static void HandOutOverdue(Component owner)
    {
        if (!isOverdue)
            return;
        isOverdue = false;
        GamePlayController.OpenInTurn(owner, () => ShowPrize(ticketChest, () => ShowPrize(skinChest, null)));
    }

    public static void ClaimTicketReward() => Claim(ref ticketChest, ClaimTicketReward);

    public static void ClaimSkinReward() => Claim(ref skinChest, ClaimSkinReward);

    /// <summary>Joins a prize still waiting, should milestones ever come closer than a prize is handed out.</summary>
    static void AddDelayTicketReward(int tickets)
    {
        int waiting = ticketChest?.currencies?.Sum(each => each.amount) ?? 0;
        ticketChest = new RewardData(Currency.Ticket, waiting + tickets);
        GameManager.OnQuitGame -= ClaimTicketReward;
        GameManager.OnQuitGame += ClaimTicketReward;
    }

    static void AddDelaySkinReward(int skin)
    {
        skinChest ??= new RewardData();
        skinChest.AddItem(new ItemData(ItemType.Neo, skin, ItemStatus.Collected));
        GameManager.OnQuitGame -= ClaimSkinReward;
        GameManager.OnQuitGame += ClaimSkinReward;
    }

    static void ShowPrize(RewardData? prize, Action? afterwards)
    {
        if (prize is null)
            afterwards?.Invoke();
        else
            GUIManager.instan.CreatePopup<PopupChestPrize>(prize, afterwards);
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
