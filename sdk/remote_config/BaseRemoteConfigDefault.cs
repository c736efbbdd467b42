/*
 * Pairs a remote key with a typed default and a copy kept in Prefs under a prefixed key.
 * RemoteConfigController registers the Compiled defaults with the service before it fetches, and
 * calls SavePlayerPref on the entries once fetched values are active. The GetDefault methods then
 * answer either that copy or the default itself, as the caller chooses, so a launch without a
 * fetch can still use the last value stored.
 */
namespace LooseEnds.Sdk;

/// <summary>The typed default of one remote key, and its stored copy of the last value fetched.</summary>
public abstract class BaseRemoteConfigDefault
{
    public const string StoredCopyPrefix = "remote_value_";

    public DataType dataType;
    public string defaultString = "";
    public int defaultInt;
    public float defaultFloat;
    public bool defaultBoolean;

    /// <summary>The whole text of a Json entry's resource; null when it has none.</summary>
    public string? jsonTextAsset;

    /// <summary>
    /// Each constructor sets the type tag together with its matching field, because Compiled and
    /// SavePlayerPref pick the value by the tag alone.
    /// </summary>
    protected BaseRemoteConfigDefault(int value) => (dataType, defaultInt) = (DataType.Int, value);

    protected BaseRemoteConfigDefault(float value) => (dataType, defaultFloat) = (DataType.Float, value);

    protected BaseRemoteConfigDefault(string value) => (dataType, defaultString) = (DataType.String, value);

    protected BaseRemoteConfigDefault(bool value) => (dataType, defaultBoolean) = (DataType.Boolean, value);

    public int DefaultLongValue => defaultInt;
    public int LongValue => defaultInt;
    /// <summary>
    /// Widening the float is exact, so a default of 0.1f reads as about 0.100000001 and not as the
    /// double 0.1.
    /// </summary>
    public double DefaultDoubleValue => defaultFloat;
    public double DoubleValue => defaultFloat;
    public string DefaultStringValue => defaultString;
    public string StringValue => defaultString;
    public bool DefaultBooleanValue => defaultBoolean;
    public bool BooleanValue => defaultBoolean;
    /// <summary>
    /// Built on first use and then kept, so GetKey must already give its final answer by then.
    /// </summary>
    public string PlayerPrefKey => field ??= StoredCopyPrefix + GetKey();

    /// <summary>What is registered with the service; null for a type that cannot be.</summary>
    internal object? Compiled =>
        dataType switch
        {
            DataType.String => defaultString,
            DataType.Int => defaultInt,
            DataType.Float => DoubleValue,
            DataType.Boolean => defaultBoolean,
            DataType.Json => jsonTextAsset,
            _ => null,
        };

    public abstract string GetKey();

    public int GetDefaultInt(bool useStoredCopy) =>
        useStoredCopy ? Prefs.GetInt(PlayerPrefKey, defaultInt) : defaultInt;

    public float GetDefaultFloat(bool useStoredCopy) =>
        useStoredCopy ? Prefs.GetFloat(PlayerPrefKey, defaultFloat) : defaultFloat;

    /// <summary>
    /// Stored as an integer, 1 or 0; a stored number other than 0 reads as true.
    /// </summary>
    public bool GetDefaultBoolean(bool useStoredCopy) =>
        useStoredCopy ? Prefs.GetInt(PlayerPrefKey, defaultBoolean ? 1 : 0) != 0 : defaultBoolean;

    public string GetDefaultString(bool useStoredCopy)
    {
        // The resource's text wins over defaultString whenever there is one, even if it is empty.
        var compiled = jsonTextAsset ?? defaultString;
        return useStoredCopy ? Prefs.GetString(PlayerPrefKey, compiled) : compiled;
    }

    /// <summary>Stores the value just fetched, for launches on which none arrives.</summary>
    public void SavePlayerPref()
    {
        var key = GetKey();
        // Without a successful fetch and a non-empty remote value the earlier copy stays
        // untouched, so a failed fetch cannot overwrite it.
        if (
            SharedRemoteConfigController.FetchStatus != ConfigFetchStatus.Fetched
            || !RemoteConfigController.RemoteHasValue(key)
        )
            return;
        switch (dataType)
        {
            case DataType.String:
                Prefs.SetString(PlayerPrefKey, RemoteConfigHelper.GetValueString(key));
                break;
            case DataType.Int:
                Prefs.SetInt(PlayerPrefKey, (int)RemoteConfigHelper.GetValueInt(key, 0));
                break;
            case DataType.Float:
                Prefs.SetFloat(PlayerPrefKey, (float)RemoteConfigHelper.GetValueDouble(key));
                break;
            case DataType.Boolean:
                Prefs.SetInt(PlayerPrefKey, RemoteConfigHelper.GetValueBoolean(key) ? 1 : 0);
                break;
        }
    }
}

/// <summary>The type of a default. Only the first five can be registered.</summary>
public enum DataType
{
    String,
    Int,
    Float,
    Boolean,
    Json,
    Vector2,
    Vector3,
    Point,
    Point3,
}
