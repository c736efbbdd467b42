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

    /// <summary>A due prize, and the milestone at which it fell due.</summary>
    public sealed class DueChest
    {
        public RewardData prize = new();
        public int level;
    }

    /// <summary>The due ticket prize.</summary>
    public static RewardData? ticketChest => Stored(TicketChestKey)?.prize;

    /// <summary>The due pin prize.</summary>
    public static RewardData? skinChest => Stored(SkinChestKey)?.prize;

    /// <summary>A prize is still waiting although its milestone has been won too: the player is to be handed it.</summary>
    public static bool IsOverdue =>
        new[] { Stored(TicketChestKey), Stored(SkinChestKey) }.Any(due =>
            due is not null && GameManager.instan.GetLevel() >= due.level
        );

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
        if (TicketMilestones[tickets] == level + 1)
            AddDelayTicketReward(tickets, level + 1);

        int skin = GetSkinMoc(level);
        if (skin >= 0 && SkinMilestones[skin] == level + 1 && skin < skinProgress.Count)
            AddDelaySkinReward(skinProgress[skin], level + 1);
    }

    /// <summary>Hands out the overdue prizes, each in its own popup, which claims it, once the way is clear.</summary>
    public static void HandOutOverdue(Component owner)
    {
        if (IsOverdue)
            GamePlayController.OpenInTurn(owner, () => ShowPrize(ticketChest, () => ShowPrize(skinChest, null)));
    }

    public static void ClaimTicketReward() => Claim(ticketChest, TicketChestKey);

    public static void ClaimSkinReward() => Claim(skinChest, SkinChestKey);

    /// <summary>Joins a prize still waiting, should milestones ever come closer than a prize is handed out.</summary>
    static void AddDelayTicketReward(int tickets, int milestone)
    {
        var due =
            Stored(TicketChestKey) ?? new DueChest { prize = new RewardData(Currency.Ticket, 0), level = milestone };
        due.prize.currencies![0].amount += tickets;
        Prefs.SetJson(TicketChestKey, due);
    }

    static void AddDelaySkinReward(int skin, int milestone)
    {
        var due = Stored(SkinChestKey) ?? new DueChest { level = milestone };
        due.prize.AddItem(new ItemData(ItemType.Neo, skin, ItemStatus.Collected));
        Prefs.SetJson(SkinChestKey, due);
    }

    static void ShowPrize(RewardData? prize, Action? afterwards)
    {
        if (prize is null)
            afterwards?.Invoke();
        else
            GUIManager.instan.CreatePopup<PopupChestPrize>(prize, afterwards);
    }

    /// <summary>The grant and the end of the wait are saved in the same frame, so the prize is had exactly once.</summary>
    static void Claim(RewardData? chest, string key)
    {
        if (chest is not { } prize)
            return;
        Prefs.Delete(key);
        GameManager.inventoryData.AddReward(prize, "popup_progress", "popup_progress", "", "", "non_iap", notice: true);
    }

    static DueChest? Stored(string key) =>
        Prefs.GetJson<DueChest>(key, () => null!, due => due.prize is { currencies: [_, ..] } or { items: [_, ..] });
}
