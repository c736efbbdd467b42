using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace LooseEnds.Game;

/// <summary>How many boosters of each kind the player owns. The table is stored whole after every change.</summary>
public static class Booster
{
    public const string BoosterKey = "USER_BOOSTER";
    const int OldPlayerGift = 3;

    /// <summary>Boosters used in the running attempt, unlocked nodes included.</summary>
    public static int useBoosterCount;

    /// <summary>Nodes unlocked in the running attempt.</summary>
    public static int unlockSlotCount;

    /// <summary>Keeps booster taps out while a dropped end settles.</summary>
    public static bool blockBooster;

    /// <summary>Whether the gift for players of the previous format was made in this run.</summary>
    public static bool addNewBooster;

    static Dictionary<BoosterType, int>? userBoosters;

    public static event Action? OnBoosterUpdate;

    public static int GetUserBoosters(BoosterType boosterType)
    {
        if (userBoosters == null)
            Load(boosterType);
        return userBoosters.GetValueOrDefault(boosterType);
    }

    public static void SaveUserBooster()
    {
        if (userBoosters != null)
            Prefs.SetJson(BoosterKey, userBoosters);
    }

    /// <summary>Spends one. The button that asked updates itself, so no event is raised.</summary>
    public static void UserBooster(BoosterType boosterType, string placement)
    {
        SetCount(boosterType, GetUserBoosters(boosterType) - 1);
        useBoosterCount++;
        EconomyLog.UseBooster(boosterType, placement, "ingame");
        EconomyLog.Spend(boosterType.LogName(), "booster", 1, "ingame", placement, "booster");
        ReportBalance(boosterType);
        Quest.AddQuestProgress(QuestType.UseBooster, 1, RopeColor.None, boosterType);
    }

    /// <summary>Reports a node unlocked by "ticket", "coin" or "rw_ads". No count changes.</summary>
    public static void UnLockSlot(string unlockBy)
    {
        useBoosterCount++;
        unlockSlotCount++;
        EconomyLog.UseBooster(BoosterType.UnlockSlot);
        EconomyLog.Spend(
            BoosterType.UnlockSlot.LogName(),
            "booster",
            1,
            screen: null,
            "ingame",
            unlockBy,
            location: null
        );
    }

    /// <summary>Adds boosters. Analytics counts every booster as bought, whatever its <paramref name="source"/>.</summary>
    public static void AddBooster(
        BoosterType boosterType,
        int quantity,
        string spendItemType,
        string spendItemId,
        string screen,
        string placement,
        string source = "iap"
    )
    {
        SetCount(boosterType, int.CreateSaturating((long)GetUserBoosters(boosterType) + quantity));
        ReportBalance(boosterType);
        OnBoosterUpdate?.Invoke();
        EconomyLog.Earn(
            Utils.ConvertToLogParam(boosterType.ToString()),
            "booster",
            quantity,
            screen,
            placement,
            spendItemType,
            spendItemId,
            "iap"
        );
    }

    public static void CheatBooster(BoosterType boosterType, int quantity)
    {
        SetCount(boosterType, quantity);
        OnBoosterUpdate?.Invoke();
    }

    static void SetCount(BoosterType boosterType, int count)
    {
        if (userBoosters == null)
            Load(boosterType);
        userBoosters[boosterType] = count;
        SaveUserBooster();
    }

    static void ReportBalance(BoosterType boosterType) =>
        InventoryData.SetUserBalanceProperty(
            boosterType.LogName(),
            GetUserBoosters(boosterType).ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>The stored table; null when there is none, or it cannot be read and is set aside.</summary>
    public static Dictionary<BoosterType, int>? StoredCounts() =>
        JsonText.Stored<Dictionary<BoosterType, int>>(BoosterKey);

    [MemberNotNull(nameof(userBoosters))]
    static void Load(BoosterType asked)
    {
        userBoosters = StoredCounts();
        if (userBoosters == null)
        {
            userBoosters = new()
            {
                [BoosterType.Cut] = 1,
                [BoosterType.AddMove] = 1,
                [BoosterType.RemoveFixedPin] = 1,
                [BoosterType.Shuffle] = 1,
            };
            return;
        }

        if (GameManager.oldUserUpdate && !addNewBooster)
        {
            addNewBooster = true;
            foreach (var kind in new[] { BoosterType.AddMove, BoosterType.RemoveFixedPin, BoosterType.Shuffle })
                SetCount(kind, GetUserBoosters(kind) + OldPlayerGift);
            ReportBalance(asked);
        }

        // Levels are no longer timed, so freezes that a player still owns become extra moves.
        if (userBoosters.Remove(BoosterType.Freeze, out int freezes) && freezes > 0)
            userBoosters[BoosterType.AddMove] = GetUserBoosters(BoosterType.AddMove) + freezes;
    }
}
