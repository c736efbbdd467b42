namespace LooseEnds.Game;

/// <summary>
/// What the player has played and paid for, as the save holds it: level, coins and tickets, skins, purchases and
/// boosters. It is read before anything is played, so that a value that cannot be read is taken from the backup, and
/// never reaches it.
/// </summary>
public static class PlayerProgress
{
    public static void Guard() =>
        World.Current.Prefs.GuardProgress([
            (VeltoSDKHelper.LevelKey, () => VeltoSDKHelper.GetLevel()),
            .. InventoryData.StoredParts,
            (Booster.BoosterKey, () => Booster.StoredCounts()),
        ]);
}
