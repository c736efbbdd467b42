namespace LooseEnds.Game;

/// <summary>Timed sales of packs: when each running sale ends and when the next may start, in unix seconds.</summary>
public static class SaleData
{
    /// <summary>What a pack's sale variant adds to its key.</summary>
    public const int SaleKeyOffset = 100;
    const string SalesKey = "PACK_SALE";
    const string NextSalesKey = "NEXT_TIME_SALE";

    public static Dictionary<PackId, long> packIsSale = [];
    public static Dictionary<PackId, long> nextTimeSale = [];

    public static void LoadData()
    {
        packIsSale = Prefs.GetJson<Dictionary<PackId, long>>(SalesKey, () => []);
        nextTimeSale = Prefs.GetJson<Dictionary<PackId, long>>(NextSalesKey, () => []);
    }

    public static void SaveData() => Prefs.SetJson(SalesKey, packIsSale);

    public static void SaveDataNextSale() => Prefs.SetJson(NextSalesKey, nextTimeSale);

    public static void StartSalePack(PackId pack, int hour)
    {
        packIsSale[pack] = HoursFromNow(hour);
        SaveData();
    }

    /// <summary>Whether the pack is on sale; forgets a sale whose time is up.</summary>
    public static bool CheckPackIsSale(PackId pack)
    {
        if (packIsSale.TryGetValue(pack, out long end) && end <= Dates.UnixSeconds)
            ExpenSalePack(pack);
        return packIsSale.ContainsKey(pack);
    }

    public static long GetTimeExp(PackId pack) => packIsSale.GetValueOrDefault(pack);

    public static void ExpenSalePack(PackId pack)
    {
        packIsSale.Remove(pack);
        SaveData();
    }

    public static void SetNextTimeSale(PackId pack, int hour)
    {
        nextTimeSale[pack] = HoursFromNow(hour);
        SaveDataNextSale();
    }

    /// <summary>Whether the pack's next sale is due.</summary>
    public static bool CheckSaleOnTime(PackId pack) =>
        nextTimeSale.TryGetValue(pack, out long due) && due <= Dates.UnixSeconds;

    public static void RemoveNextSale(PackId pack)
    {
        nextTimeSale.Remove(pack);
        SaveDataNextSale();
    }

    static long HoursFromNow(int hours) => Dates.UnixSeconds + (long)hours * ConfigsManager.SEC_IN_HOUR;
}
