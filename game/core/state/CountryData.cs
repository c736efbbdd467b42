using System.Net;

namespace LooseEnds.Game;

/// <summary>Finds the player's country once. While the build names no lookup services it asks nothing.</summary>
public class CountryData : Component
{
    const int MaxReplyBytes = 64 << 10;

    public void LoadCountryCode() => StartRoutine(SetCountry());

    protected override void Start()
    {
        if (GameManager.countryCode == "")
            LoadCountryCode();
        MyDebug.Log(GameManager.countryCode);
    }

    static IEnumerator<Wait> SetCountry()
    {
        var (echoUrl, locationUrl) = (Settings.Get("ipEchoUrl"), Settings.Get("ipLocationUrl"));
        if (echoUrl == "" || locationUrl == "")
            yield break;

        var echo = Http.Get(echoUrl, maxBytes: MaxReplyBytes);
        yield return echo.Finished;
        // The reply becomes part of a path, so nothing but an address will do.
        if (!echo.Ok || !IPAddress.TryParse(echo.Text.Split('%')[0].Trim(), out var address))
            yield break;

        var location = Http.Get($"{locationUrl.TrimEnd('/')}/v1/json/{address}", maxBytes: MaxReplyBytes);
        yield return location.Finished;
        var code = location.Ok ? IpApiData.CreateFromJSON(location.Text)?.country_code : null;
        GameManager.countryCode = string.IsNullOrEmpty(code) ? Device.Region : code;
    }
}

/// <summary>The geolocation service's reply.</summary>
public class IpApiData
{
    public string country_name = "";
    public string country_code = "";

    public static IpApiData? CreateFromJSON(string json) => Json.TryRead<IpApiData>(json, out var reply) ? reply : null;
}
