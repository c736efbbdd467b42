namespace LooseEnds.Game;

/// <summary>The designer's settings of "Configs/gameConfig", and the switches that remote values set.</summary>
public sealed class GameConfig
{
    public const int maxRope = 50;
    public const float ropeScaleDown = 1;
    public const int challengeLevel = 500;
    public const int galleryLevel = 30;

    const int TicketChestSpacing = 10;
    const int SkinChestSpacing = 20;
    const int LevelsBeyondTheLast = 100;

    // Keeps a damaged file from asking for millions of chests.
    const int MostChests = 10_000;

    public static readonly List<PackId> packChangePrice = [PackId.FirstTimePurchase_Sale, PackId.SuperBundle_Sale];
    public static readonly List<PackId> packChangeItems = [PackId.StarterPack_2];

    /// <summary>Regions in which the internet is checked at the short interval.</summary>
    public static readonly List<string> geoForceInternet =
    [
        .. "ru br in mx id tr za pl co ph cl ar sa th il vn pt pk my".Split(' '),
    ];

    public static bool isNewRopeScale;
    public static bool vibrationDefault;

    public List<int>? ropesInProgress;
    public List<int>? neosInProgress;
    public Dictionary<int, string>? packNames;
    public List<int>? packsBuyOneTime;
    public int totalLevel = 80;

    /// <summary>The levels at which the ticket chest opens, ascending.</summary>
    public List<int> ticketChestProgress = [];

    /// <summary>The levels at which the skin chest opens, ascending.</summary>
    public List<int> skinChestProgress = [];
    public int skinProgress = 10;
    public Dictionary<int, List<int>>? completeSkins;
    public List<string>? botNamesRaw;

    public static void SetRemote()
    {
        isNewRopeScale = VeltoSDKHelper.GetRemoteBool("new_rope_scale", true);
        vibrationDefault = VeltoSDKHelper.GetRemoteBool("vibration_default", false);
    }

    public static bool IsPackChangePrice(PackId packId) => packChangePrice.Contains(packId);

    public static bool IsPackChangeItems(PackId packId) => packChangeItems.Contains(packId);

    /// <summary>Continues both chest lists evenly beyond the designed entries; a missing list starts from level 0.</summary>
    public void AutoGenProgress()
    {
        var tickets = ticketChestProgress;
        while (tickets.Count < MostChests && tickets.LastOrDefault() <= (long)totalLevel + LevelsBeyondTheLast)
            tickets.Add(tickets.LastOrDefault() + TicketChestSpacing);

        var skins = skinChestProgress;
        while (skins.Count <= Math.Min(skinProgress, MostChests))
            skins.Add(skins.LastOrDefault() + SkinChestSpacing);
    }
}
