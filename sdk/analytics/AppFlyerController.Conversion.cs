/*
 * Starts at ReportConversion, which parses the JSON into an ordered map of texts and feeds two
 * separate outputs from it. The event takes the best ranked entries and is logged once, guarded by
 * the stored ConversionLogged flag. The user properties are worked out on each call, even after
 * the event has gone, and are sent only when they differ from the copy kept in Prefs. A campaign
 * name that splits into enough pieces adds a network and a type to the event, but only the type to
 * the properties.
 */
using System.Text.Json;

namespace LooseEnds.Sdk;

// Turns the conversion data, which says where the installation came from, into an event and user properties.
public partial class AppFlyerController
{
    const int LongestValue = 100;
    const int MostParameters = 25;
    const string ConversionEvent = "af_conversion_data";
    const string LastPropertiesKey = "last_conversation_set_user_property";

    static readonly string[] _updateProperty =
    [
        "media_source",
        "campaign_id",
        "campaign",
        "af_adset_id",
        "af_adset",
        "af_ad_id",
        "af_ad",
        "af_channel",
        "af_cpi",
    ];
    static readonly string[] FirstNames =
    [
        "ad_network",
        "af_ad",
        "af_ad_format",
        "af_ad_id",
        "af_ad_type",
        "af_adset_id",
        "af_adset",
        "af_cpi",
        "af_status",
        "af_user_id",
        "campaign",
        "campaign_id",
        "campaign_type",
        "click_time",
        "install_time",
        "media_source",
        "dma",
    ];
    static readonly string[] SecondPrefixes =
    [
        "af_sub",
        "iscache",
        "af_r",
        "is_universal_link",
        "af_click_lookback",
        "is_incentivized",
    ];
    static readonly string[] ThirdNames = ["clickid", "match_type", "is_branded_link", "http_referrer "];

    /// <summary>One entry of the conversion data; the lower its order, the surer it is to be sent.</summary>
    public class Parameter(string name, string value, int order)
    {
        public readonly int order = order;
        public readonly string log = $"{name}={value}";
        public readonly AnalyticsParameter Param = new(name, value);
    }

    /// <summary>
    /// The first match wins, and only the middle group matches by prefix: "af_ad" gives 0,
    /// "af_sub1" gives 1, "clickid" gives 2, and an unknown key gives 3.
    /// </summary>
    public static int GetPrior(string compare) =>
        FirstNames.Contains(compare) ? 0
        : SecondPrefixes.Any(prefix => compare.StartsWith(prefix, StringComparison.Ordinal)) ? 1
        : ThirdNames.Contains(compare) ? 2
        : 3;

    void ReportConversion(string conversionData)
    {
        Log.Info($"pelko: ConversionDataSuccess{conversionData}");
        if (ReadEntries(conversionData) is not { } entries)
        {
            Log.Error($"{Name} obj2 == null");
            return;
        }

        // OrderBy is stable, so entries of equal rank keep the order of the data. With 12 entries
        // of rank 0 and 20 of rank 3, all 12 are kept and then the first 13 of the others.
        Parameter[] kept = [.. Parameters(entries).OrderBy(parameter => parameter.order).Take(MostParameters)];
        Log.Info($"pelko: {string.Join(',', kept.Select(parameter => parameter.log))}");
        if (!ConversionLogged)
        {
            Outside.Analytics.LogEvent(ConversionEvent, kept.Select(parameter => parameter.Param));
            ConversionLogged = true;
        }
        UpdateUserProperties(UserProperties(entries));
    }

    /// <summary>
    /// Gives null for malformed JSON and for a bare JSON null, which the caller treats alike.
    /// Values of other types become text, so the number 5 turns into "5", while a null value stays
    /// null for the callers to handle.
    /// </summary>
    static OrderedDictionary<string, string?>? ReadEntries(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<OrderedDictionary<string, object?>>(json) is { } entries
                ? new(entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value?.ToString())))
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static IEnumerable<Parameter> Parameters(OrderedDictionary<string, string?> entries)
    {
        foreach (var (key, value) in entries)
        {
            // A null or a value above 100 characters is left out whole, not shortened. A campaign
            // that is too long to send is still split below.
            if (value is { Length: <= LongestValue })
                yield return Ranked(key, value);
            if (key != "campaign" || SplitCampaign(value) is not var (network, type))
                continue;
            yield return Ranked("ad_network", network);
            yield return Ranked("campaign_type", type);
        }

        static Parameter Ranked(string name, string value) => new(name, value, GetPrior(name));
    }

    /// <summary>
    /// Needs at least three pieces: the first is the network and the last but one is the type.
    /// "Net_US_Video_01" gives Net and Video, while "Net_01" gives null. Empty pieces are kept, so
    /// "Net__01" gives an empty type.
    /// </summary>
    static (string Network, string Type)? SplitCampaign(string? campaign) =>
        campaign?.Split(["_", "-", " - "], StringSplitOptions.None) is [var network, .., var type, _]
            ? (network, type)
            : null;

    static DictStringString2 UserProperties(OrderedDictionary<string, string?> entries)
    {
        var properties = new DictStringString2();
        // A null is written as the text "null", so the property is still set and takes part in the
        // comparison with the last run.
        foreach (var (key, value) in entries.Where(entry => _updateProperty.Contains(entry.Key)))
            properties.Set(key, value ?? "null");
        // Only a missing campaign_id key brings in af_c_id; a campaign_id that is present with a
        // null value does not.
        if (!entries.ContainsKey("campaign_id") && entries.TryGetValue("af_c_id", out var campaignId))
            properties.Set("af_c_id", campaignId ?? "null");
        // An empty type is skipped here, although the event does carry it.
        if (SplitCampaign(entries.GetValueOrDefault("campaign")) is (_, { Length: > 0 } type))
            properties.Set("campaign_type", type);
        return properties;
    }

    static void UpdateUserProperties(DictStringString2 properties)
    {
        UIDebugLog.Log($"pelko setDict {properties.GetString()}", false, LogType.Service);
        var last = DictStringString2.Load(LastPropertiesKey);
        if (last is not null)
            UIDebugLog.Log($"pelko last = {last.GetString()}", false, LogType.Service);
        // The comparison uses the joined text, so the same entries in another order count as a
        // change. When nothing is stored, last is null and any non-empty set is sent.
        if (properties.Count == 0 || last?.GetString() == properties.GetString())
        {
            UIDebugLog.Log("pelko no conversation data changed", false, LogType.Service);
            return;
        }

        UIDebugLog.Log("pelko ConversionDataSuccess set user property", false, LogType.Service);
        Outside.Analytics.LogEvent("sdk_tracking", new("data", ConversionEvent), new("type", "update"));
        Prefs.SetString(LastPropertiesKey, Json.Write(properties));
        foreach (var (name, value) in properties.keys.Zip(properties.values))
            Outside.Analytics.SetUserProperty(name, value);
    }
}
