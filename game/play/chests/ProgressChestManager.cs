namespace LooseEnds.Game;

/// <summary>
/// The ticket and pin chests that fall due at fixed levels. A due prize waits in the save until it is handed out, in a
/// popup of its own, so that neither the end of the game nor the next win makes it go unseen or lost.
/// </summary>
public static class ProgressChestManager
{
    /// <summary>The levels to pass before the chests can be looked at.</summary>
    public const int StartLevel = 1;

    const string TicketChestKey = "PROGRESS_TICKET_CHEST";
    const string SkinChestKey = "PROGRESS_SKIN_CHEST";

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

    /// <summary>The due ticket prize.</summary>
    public static RewardData? ticketChest
    {
        get => Stored(TicketChestKey, prize => prize.currencies is [_, ..]);
        private set => Store(TicketChestKey, value);
    }

    /// <summary>The due pin prize.</summary>
    public static RewardData? skinChest
    {
        get => Stored(SkinChestKey, prize => prize.items is [_, ..]);
        private set => Store(SkinChestKey, value);
    }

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

    public static void ClaimTicketReward() => Claim(ticketChest, () => ticketChest = null);

    public static void ClaimSkinReward() => Claim(skinChest, () => skinChest = null);

    /// <summary>Joins a prize still waiting, should milestones ever come closer than a prize is handed out.</summary>
    static void AddDelayTicketReward(int tickets)
    {
        int waiting = ticketChest?.currencies?.Sum(each => each.amount) ?? 0;
        ticketChest = new RewardData(Currency.Ticket, waiting + tickets);
    }

    static void AddDelaySkinReward(int skin)
    {
        var prize = skinChest ?? new RewardData();
        prize.AddItem(new ItemData(ItemType.Neo, skin, ItemStatus.Collected));
        skinChest = prize;
    }

    static void ShowPrize(RewardData? prize, Action? afterwards)
    {
        if (prize is null)
            afterwards?.Invoke();
        else
            GUIManager.instan.CreatePopup<PopupChestPrize>(prize, afterwards);
    }

    /// <summary>The grant and the end of the wait are saved in the same frame, so the prize is had exactly once.</summary>
    static void Claim(RewardData? chest, Action forget)
    {
        if (chest is not { } prize)
            return;
        forget();
        GameManager.inventoryData.AddReward(prize, "popup_progress", "popup_progress", "", "", "non_iap", notice: true);
    }

    static RewardData? Stored(string key, Func<RewardData, bool> valid) =>
        Prefs.GetParsed<RewardData?>(
            key,
            text =>
                Json.Read<RewardData>(text) is { } prize && valid(prize)
                    ? prize
                    : throw new FormatException("It holds no prize."),
            null
        );

    static void Store(string key, RewardData? prize)
    {
        if (prize is null)
            Prefs.Delete(key);
        else
            Prefs.SetJson(key, prize);
    }
}
