/*
 * Keeps the equipped rope, pin and background skins, and a chain of skins offered one after
 * another, all as stored preferences. Completing the current link puts that skin in the inventory
 * as ready to buy, then steps to the other kind, or to the same kind once the other's configured
 * list has run out. Each list has its own stored index, while the current link is stored as text
 * that is parsed again on use.
 */
using System.Globalization;

namespace LooseEnds.Game;

public sealed partial class GameManager
{
    const string EndOfChain = "None";

    /// <summary>The pin skin in use; -1 until it is first read.</summary>
    public static int neoSkinCache = -1;

    public static int ropeSkin
    {
        get => Prefs.GetInt("ROPE_SKIN");
        set => Prefs.SetInt("ROPE_SKIN", value);
    }

    public static int neoSkin
    {
        get => Prefs.GetInt("NEO_SKIN");
        // Writes the cache together with the preference, so that GetNeoSkin does not go on
        // returning the previous skin.
        set => Prefs.SetInt("NEO_SKIN", neoSkinCache = value);
    }

    public static int backSkin
    {
        get => Prefs.GetInt("BACK_SKIN");
        set => Prefs.SetInt("BACK_SKIN", value);
    }

    /// <summary>The next skin of the chain that alternates ropes and pins, as "Rope_3", "Neo_5" or "None".</summary>
    public static string curentProgressSkin
    {
        get => Prefs.GetString("CURENT_PROGRESS_SKIN", "Rope_3");
        set => Prefs.SetString("CURENT_PROGRESS_SKIN", value);
    }

    public static int ropeSkinProgressIndex
    {
        get => Prefs.GetInt("ROPE_SKIN_PROGRESS_INDEX");
        set => Prefs.SetInt("ROPE_SKIN_PROGRESS_INDEX", value);
    }

    public static int neoSkinProgressIndex
    {
        // Starts at -1 so that the first step, which increments before reading, takes entry 0 of
        // the pin list.
        get => Prefs.GetInt("NEO_SKIN_PROGRESS_INDEX", -1);
        set => Prefs.SetInt("NEO_SKIN_PROGRESS_INDEX", value);
    }

    public static int GetNeoSkin() => neoSkinCache == -1 ? neoSkinCache = neoSkin : neoSkinCache;

    public static bool CheckItemIsUsed(ItemShopData item) =>
        item.itemType switch
        {
            ItemType.Rope => item.itemId == ropeSkin,
            ItemType.Neo => item.itemId == neoSkin,
            ItemType.Back => item.itemId == backSkin,
            _ => false,
        };

    /// <summary>The picture of a background; -1 stands for the one in use.</summary>
    public static Sprite? GetBackgroudSprite(int skin) =>
        PoolingManager.GetBackground((skin == -1 ? backSkin : skin).ToString(CultureInfo.InvariantCulture));

    /// <summary>Makes the chain's current skin ready to buy and moves on to one of the other kind.</summary>
    public static void ProgressCompleted()
    {
        // "None" does not parse, so a finished chain stops here and adds nothing more.
        if (ParseSkin(curentProgressSkin) is not var (type, id))
            return;
        inventoryData.AddItem(type, id, ItemStatus.ReadyToBuy, "win", "progress", "", "", "non_iap");
        if (type == ItemType.Rope)
            NextNeoSkin();
        else
            NextRopeSkin();
    }

    /// <summary>
    /// With pins used up and ropes left, this gives another rope, so two ropes can follow each
    /// other.
    /// </summary>
    public static void NextNeoSkin() => curentProgressSkin = StepPinChain() ?? StepRopeChain() ?? EndOfChain;

    public static void NextRopeSkin() => curentProgressSkin = StepRopeChain() ?? StepPinChain() ?? EndOfChain;

    /// <summary>Collects and equips a skin named as in <see cref="curentProgressSkin"/>.</summary>
    public static void CollectSkin(string skin)
    {
        if (ParseSkin(skin) is not var (type, id))
            return;
        inventoryData.CollectItem(type, id);
        if (type == ItemType.Rope)
            ropeSkin = id;
        else
            neoSkin = id;
    }

    /// <summary>
    /// The increment stores the new index as it picks the entry: from 1 it saves 2 and names entry
    /// 2. A missing or exhausted list gives null and leaves the index alone.
    /// </summary>
    static string? StepPinChain() =>
        ConfigsManager.gameConfig.neosInProgress is { } chain && HasNext(chain, neoSkinProgressIndex)
            ? $"Neo_{chain[++neoSkinProgressIndex]}"
            : null;

    static string? StepRopeChain() =>
        ConfigsManager.gameConfig.ropesInProgress is { } chain && HasNext(chain, ropeSkinProgressIndex)
            ? $"Rope_{chain[++ropeSkinProgressIndex]}"
            : null;

    /// <summary>
    /// The cast turns a negative position into a huge number, so one comparison checks both ends.
    /// Index -1 passes unless the list is empty.
    /// </summary>
    static bool HasNext(List<int> chain, int index) => (uint)(index + 1) < chain.Count;

    /// <summary>
    /// "Neo_5" gives (Neo, 5); "Back_2", "Rope_x" and "Rope_3_1" give null. Callers can therefore
    /// treat whatever is not a rope as a pin.
    /// </summary>
    static (ItemType Type, int Id)? ParseSkin(string text) =>
        text.Split('_') is [var kind and ("Rope" or "Neo"), var number] && int.TryParse(number, out int id)
            ? (Enum.Parse<ItemType>(kind), id)
            : null;
}
