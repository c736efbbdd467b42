/*
 * Sells seasonal packs that are limited by stored counts of purchases and of shows per day. Each
 * concrete popup owns one static SeasonalCounters, which its static CanShow checks before any
 * popup exists and which its instances update. Opening raises Shown and a granted claim raises
 * Bought. CanShow adds the season's dates, and for the December pack the player's level.
 */
namespace LooseEnds.Game;

/// <summary>How often a seasonal pack has been bought, and shown today. Its stored keys begin with <paramref name="name"/>.</summary>
public sealed class SeasonalCounters(string name)
{
    /// <summary>
    /// Purchases are not cleared on a new day, unlike the shows.
    /// </summary>
    public PlayerPrefInt Bought { get; } = new($"{name}BuyCount");
    public PlayerPrefInt Shown { get; } = new($"{name}ShowCount");
    PlayerPrefInt LastDay { get; } = new($"{name}LastDay");

    /// <summary>Whether both counts are below a limit. A new day first clears the shows.</summary>
    public bool AreBelow(int limit)
    {
        // Asking therefore also writes. With 3 shows stored for day 340, the first call on day 341
        // sets the shows to 0 and the day to 341.
        if (LastDay.Value != Dates.Now.DayOfYear)
            (Shown.Value, LastDay.Value) = (0, Dates.Now.DayOfYear);
        return Bought.Value < limit && Shown.Value < limit;
    }
}

/// <summary>A pack of one season, which can be bought a few times.</summary>
public abstract class SeasonalOffer(SeasonalCounters counters, string timeName) : OfferPopup(PauseRule.LevelAware)
{
    protected const int Limit = 3;
    protected const int SeasonYear = 2024;

    public Text txtBuyCount = null!;

    protected override string TimeName => timeName;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Counts each opening, whatever caused it, so with a limit of 3 the third one on a day
        // makes AreBelow false until the next day.
        counters.Shown.Value++;
        // Read at opening, so it shows the purchases made before this one.
        txtBuyCount.SetText("({0}/3)", counters.Bought.Value);
        PostOpening(OpenBy, $"{iapKey}");
    }

    protected static T BuildSeasonal<T>(ShopItemKey key, string pitch)
        where T : SeasonalOffer, new() =>
        Build<T>(
            key,
            pitch,
            popup =>
                Row(Label("offer_bought", 40), popup.txtBuyCount = Label("", 40))
                    .Spaced(12)
                    .Sized(360, 72)
                    .On(Shape.Pill, Tone.Night)
        );

    /// <summary>
    /// Reached through OnClaim, so closing the popup without buying leaves the count alone.
    /// </summary>
    protected override void OnGranted() => counters.Bought.Value++;
}

/// <summary>December's pack.</summary>
public sealed class PopupHollyJollyPack() : SeasonalOffer(Counters, "holly_jolly")
{
    /// <summary>
    /// Static, so that it can be passed to the base constructor and read by CanShow without an
    /// instance.
    /// </summary>
    static readonly SeasonalCounters Counters = new("HollyJolly");

    public static bool CanShow(int level, bool appOpen)
    {
        // The remote value replaces Limit for purchases as well as for shows.
        if (!Counters.AreBelow(VeltoSDKHelper.GetRemoteInt("holly_jolly_max_show_1_day", Limit)))
            return false;
        int first = VeltoSDKHelper.GetRemoteInt("holly_jolly_level_start_show", 39);
        // With the defaults, a player at level 39, 59 or 79 qualifies during play, and one at
        // level 45 does not. When the app opens, any level from 39 on will do.
        return Dates.Now is { Year: SeasonYear, Month: 12 }
            && level >= first
            && (appOpen || (level - first) % VeltoSDKHelper.GetRemoteInt("holly_jolly_level_show_interval", 20) == 0);
    }

    [Resource("Popups/PopupHollyJollyPack")]
    static PopupHollyJollyPack Build() =>
        BuildSeasonal<PopupHollyJollyPack>(ShopItemKey.HollyJollyPack, "pitch_holiday");
}

/// <summary>Autumn's pack.</summary>
public sealed class PopupAutumnBlessings() : SeasonalOffer(Counters, "autumn_blessings")
{
    static readonly SeasonalCounters Counters = new("AutumnBlessings");

    /// <summary>
    /// Covers January to November of the season year. AreBelow comes first, so the daily reset
    /// happens outside these dates too.
    /// </summary>
    public static bool CanShow() => Counters.AreBelow(Limit) && Dates.Now is { Year: SeasonYear, Month: < 12 };

    [Resource("Popups/PopupAutumnBlessings")]
    static PopupAutumnBlessings Build() =>
        BuildSeasonal<PopupAutumnBlessings>(ShopItemKey.AutumnBlessings, "pitch_autumn");
}

/// <summary>The pack of October and the first days of November.</summary>
public sealed class PopupPumpkinDelight() : SeasonalOffer(Counters, "pumpkin_delight")
{
    /// <summary>
    /// This spelling is part of the stored keys; changing it would start the counts from zero.
    /// </summary>
    static readonly SeasonalCounters Counters = new("PumkinDelight");

    /// <summary>
    /// From 1 October to 5 November of the season year, both days included.
    /// </summary>
    public static bool CanShow() =>
        Counters.AreBelow(Limit) && Dates.Now is { Year: SeasonYear } and ({ Month: 10 } or { Month: 11, Day: <= 5 });

    [Resource("Popups/PopupPumpkinDelight")]
    static PopupPumpkinDelight Build() =>
        BuildSeasonal<PopupPumpkinDelight>(ShopItemKey.PumkinDelight, "pitch_pumpkin");
}
