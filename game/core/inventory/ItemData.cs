namespace LooseEnds.Game;

/// <summary>The kinds of skin. A "Neo" is the pin at a rope's end, a "Back" a background.</summary>
public enum ItemType
{
    None = 0,
    Rope = 1,
    Neo = 2,
    Back = 3,
    All = 4,
}

/// <summary>How far the player has come towards owning a skin.</summary>
public enum ItemStatus
{
    Lock = 0,
    ReadyToBuy = 1,
    Collected = 2,
    IsUsing = 3,
}

/// <summary>One skin, as owned or as a prize.</summary>
public sealed class ItemData
{
    public ItemType itemType;
    public int itemId;
    public ItemStatus itemStatus;

    public ItemData() { }

    public ItemData(ItemType itemType, int itemId, ItemStatus itemStatus) =>
        (this.itemType, this.itemId, this.itemStatus) = (itemType, itemId, itemStatus);

    public ItemData Clone(ItemStatus st) => new(itemType, itemId, st);
}
