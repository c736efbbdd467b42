using System.Globalization;

namespace LooseEnds.Sdk;

/// <summary>Typed reads of the application's manifest.</summary>
public static class AndroidMetadataUtil
{
    /// <exception cref="FormatException">The entry is not a <typeparamref name="T"/>.</exception>
    public static T GetMetaData<T>(string key, T defaultValue)
        where T : IParsable<T> =>
        Outside.Bridge.MetaData.TryGetValue(key, out var text)
            ? T.Parse(text, CultureInfo.InvariantCulture)
            : defaultValue;
}
