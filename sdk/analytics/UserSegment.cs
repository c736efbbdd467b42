/*
 * Keeps two segments in static properties. InitOnStart loads them, the payer segment from the
 * remote values and the campaign segment from the player's preferences. SetUserSegment works out
 * the campaign segment by searching the campaign's full name for marks from a table, which is
 * remote if present and otherwise a bundled text. All names pass through Member, so an unknown one
 * leaves the current segment alone.
 */
using System.Text.Json;

namespace LooseEnds.Sdk;

/// <summary>The player's campaign and payer segments. A text that names no segment changes nothing.</summary>
public static class UserSegment
{
    public static readonly PlayerPrefString campaignType = new("VELTO_CAMPAIGN_TYPE");
    static readonly PlayerPrefString userSegmentSave = new("VELTO_USER_SEGMENT");

    public static UserCampaignSegment userCampaignSegment { get; private set; }
    public static UserPaySegment userPaySegment { get; private set; }

    public static void InitOnStart()
    {
        userPaySegment =
            Member<UserPaySegment>(RemoteConfigHelper.GetValueString(RemoteConfigKey.payer_segment)) ?? userPaySegment;
        userCampaignSegment = Member<UserCampaignSegment>(userSegmentSave.Value) ?? userCampaignSegment;
    }

    public static void SetUserSegment(string campaign_type, string campaignFull)
    {
        // Stored even when no row of the table matches below.
        campaignType.Value = campaign_type;
        // The first matching row wins, so the order of the table matters. With IAP marked "pay"
        // and Hybrid marked "payads", the campaign "PayAds_US" becomes IAP. Rows with an unknown
        // segment or null marks are passed over.
        foreach (var (name, marks) in CampaignTable())
        {
            if (Member<UserCampaignSegment>(name) is not { } segment || marks is null)
                continue;
            if (!marks.Any(mark => mark is not null && campaignFull.Contains(mark, StringComparison.OrdinalIgnoreCase)))
                continue;
            // Set here as well as stored, so the new segment counts in this run too.
            userCampaignSegment = segment;
            SetUserCampaignSegment(segment);
            return;
        }
    }

    /// <summary>Stores the segment; it takes effect at the next <see cref="InitOnStart"/>.</summary>
    public static void SetUserCampaignSegment(UserCampaignSegment segment) =>
        userSegmentSave.Value = segment.ToString();

    /// <summary>
    /// Held in memory only; the next InitOnStart replaces it if the remote value names a segment.
    /// </summary>
    public static void SetUserPaySegment(UserPaySegment segment) => userPaySegment = segment;

    static OrderedDictionary<string, string?[]?> CampaignTable()
    {
        var text = RemoteConfigHelper.GetValueString(RemoteConfigKey.campaign_segment);
        if (text == "")
            text = Resources.Text(nameof(RemoteConfigKey.campaign_segment));
        try
        {
            return string.IsNullOrEmpty(text) ? [] : Json.Read<OrderedDictionary<string, string?[]?>>(text);
        }
        catch (JsonException error)
        {
            Log.Error($"The campaign table cannot be read: {error.Message}");
            // An unreadable table acts like an empty one: no row matches and the segment stays.
            return [];
        }
    }

    /// <summary>
    /// IsDefined compares text with the exact member names. "iap" and "2" therefore give null,
    /// although Enum.Parse alone would accept "2".
    /// </summary>
    static T? Member<T>(string name)
        where T : struct, Enum => Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : null;
}

/// <summary>The kind of campaign that brought the player.</summary>
public enum UserCampaignSegment
{
    Organic,
    IAA,
    IAP,
    Hybrid,
}

/// <summary>How much the player tends to pay.</summary>
public enum UserPaySegment
{
    None,
    Minows,
    SpecialMinows,
    Dolphin,
    DolphinNoads,
    MidDolphin,
    DolphinRetarget,
    Whale,
    WhaleRetarget1,
    WhaleRetarget2,
}
