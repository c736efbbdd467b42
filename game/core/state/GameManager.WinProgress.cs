namespace LooseEnds.Game;

public sealed partial class GameManager
{
    const int CoinsInPlaceOfSkin = 500;
    const int SkinKinds = 3;

    /// <summary>The boosters that a random bundle draws from.</summary>
    public static readonly List<BoosterType> boosterTypes =
    [
        BoosterType.Cut,
        BoosterType.AddMove,
        BoosterType.Shuffle,
        BoosterType.RemoveFixedPin,
    ];

    /// <summary>The level chest's prizes, one for each segment of levels.</summary>
    public ListRewardData progressRewards = new();

    /// <summary>The kind of skin last tried as a prize beyond the designed list.</summary>
    public static ItemType itemTypePregress
    {
        get => (ItemType)Prefs.GetInt("ITEM_TYPE_PROGRESS", (int)ItemType.Rope);
        set => Prefs.SetInt("ITEM_TYPE_PROGRESS", (int)value);
    }

    /// <summary>Whether the chest has run out of skins to give.</summary>
    public static bool fullItemProgress
    {
        get => Prefs.GetInt("FULL_ITEM_PROGRESS") == 1;
        set => Prefs.SetInt("FULL_ITEM_PROGRESS", value ? 1 : 0);
    }

    public static int progressValue
    {
        get => Prefs.GetInt("PROGRESS_VALUE_2");
        set => Prefs.SetInt("PROGRESS_VALUE_2", value);
    }

    /// <summary>Which prize of the list the current segment gives.</summary>
    public static int progressIndex => (instan.level - Band.Start - 1) / Band.Length + Band.FirstIndex;

    /// <summary>The run of equally long segments that the levels passed lie in.</summary>
    static (int Start, int Length, int FirstIndex) Band =>
        instan.level switch
        {
            <= 10 => (0, 5, 0),
            <= 100 => (0, 10, 0),
            <= 400 => (100, 15, 10),
            <= 1200 => (400, 20, 30),
            _ => (1200, 30, 70),
        };

    /// <summary>How many levels the current segment has.</summary>
    public static int progressRate() => Band.Length;

    /// <summary>The levels passed within the segment; 0 when it has just been completed.</summary>
    public static int GetProgress() => (instan.level - Band.Start) % Band.Length;

    /// <summary>The current segment's prize, never holding a skin that the player has already.</summary>
    public static RewardData GetProgressRewardData() =>
        instan.progressRewards.rewardDatas.ElementAtOrDefault(progressIndex) is { } listed
            ? WithoutOwnedSkin(listed.Multiple(1))
            : NextSkinInRotation() ?? RandomBundle(boosters: 2);

    public static RewardData GetChallengeProgressRewardData() => RandomBundle(boosters: 3);

    /// <summary>The first skin of a kind that the player lacks and that may be given away.</summary>
    public static ItemData? GetItem(ItemType type) =>
        ShopManager
            .instan.dicShopData.GetValueOrDefault(type)
            ?.itemShopDatas.Find(skin =>
                skin.itemId != 0
                && skin.cost.currency != Currency.RealMoney
                && !inventoryData.HasItem(type, skin.itemId)
            )
            is { } found
            ? new ItemData(type, found.itemId, ItemStatus.ReadyToBuy)
            : null;

    static RewardData WithoutOwnedSkin(RewardData reward)
    {
        if (reward.items is not [var skin, ..] || !inventoryData.HasItem(skin.itemType, skin.itemId))
            return reward;

        reward.items = GetItem(skin.itemType) is { } other ? [other] : null;
        if (reward.items == null)
            reward.AddCurrency(new(Currency.Coin, CoinsInPlaceOfSkin));
        return reward;
    }

    static RewardData? NextSkinInRotation()
    {
        if (fullItemProgress)
            return null;
        for (int tries = 0; tries < SkinKinds; tries++)
        {
            itemTypePregress = itemTypePregress is ItemType.Rope or ItemType.Neo ? itemTypePregress + 1 : ItemType.Rope;
            if (GetItem(itemTypePregress) is { } skin)
                return new() { items = [skin] };
        }
        fullItemProgress = true;
        return null;
    }

    static RewardData RandomBundle(int boosters)
    {
        var bundle = new RewardData(Currency.Ticket, 1);
        foreach (int drawn in RandomHelper.GetRandomIndexsInList(boosters, boosterTypes.Count))
            bundle.AddBooster(new(boosterTypes[drawn], 1));
        return bundle;
    }
}
