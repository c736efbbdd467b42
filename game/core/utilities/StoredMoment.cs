using System.Globalization;

namespace LooseEnds.Game;

/// <summary>Moments stored as the decimal text of their unix seconds.</summary>
static class StoredMoment
{
    public static long Load(string key, long fallback = 0) =>
        Prefs.GetParsed(key, text => long.Parse(text, CultureInfo.InvariantCulture), fallback);

    public static void Save(string key, long unixSeconds) =>
        Prefs.SetString(key, unixSeconds.ToString(CultureInfo.InvariantCulture));
}
