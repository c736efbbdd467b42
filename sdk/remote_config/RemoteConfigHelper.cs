/*
 * Resolves configuration reads through a chain of ?? steps, so a later source is asked only when
 * the earlier one yields null. The numeric and boolean getters start at Remote, which turns a
 * missing or unreadable value into null; registered defaults then come from the controller that
 * Kernel resolves. Getters that take text end in Prefs under a prefixed key, apart from the
 * boolean one, while those that take an enumeration member end in a plain fallback.
 */
namespace LooseEnds.Sdk;

/// <summary>Reads a key: the remote value, else its stored copy or registered default, else the caller's default.</summary>
public static class RemoteConfigHelper
{
    /// <summary>
    /// Shared by the reads of all types, so a key first reported as no Int64 gives no second
    /// warning when it also fails as Boolean.
    /// </summary>
    static readonly HashSet<string> ReportedKeys = [];

    /// <summary>
    /// Looked up again on each read. When it is null, the ?. chains skip the registered defaults
    /// and go on to the last fallback.
    /// </summary>
    static RemoteConfigController? Defaults => Kernel.Resolve<FireBaseController>()?.remoteConfigController;

    public static bool HasKey(string key) => RemoteConfigController.RemoteHasValue(key);

    public static string GetValueString(string key) =>
        HasKey(key)
            ? RemoteConfigController.GetValue(key).StringValue
            : Defaults?.GetDefault(key)?.GetDefaultString(true) ?? Prefs.GetString(StoredCopy(key));

    /// <summary>
    /// The caller's defaultValue counts only when neither the remote value nor a registered default
    /// yields a number; it is then handed to Prefs as the fallback for the stored copy.
    /// </summary>
    public static long GetValueInt(string key, int defaultValue = 0) =>
        RemoteLong(key)
        ?? Defaults?.GetDefault(key)?.GetDefaultInt(true)
        ?? Prefs.GetInt(StoredCopy(key), defaultValue);

    public static double GetValueDouble(string key) =>
        RemoteDouble(key) ?? Defaults?.GetDefault(key)?.GetDefaultFloat(true) ?? Prefs.GetFloat(StoredCopy(key));

    public static bool GetValueBoolean(string key, bool defaultValue = false) =>
        RemoteBoolean(key) ?? Defaults?.GetDefault(key)?.GetDefaultBoolean(true) ?? defaultValue;

    /// <summary>Alone among the getters, this one ignores the service's values after a failed fetch.</summary>
    public static string GetValueString(RemoteConfigKey key, bool log = true) =>
        SharedRemoteConfigController.FetchStatus == ConfigFetchStatus.Fetched
        && RemoteConfigController.RemoteHasValue(key)
            ? RemoteConfigController.GetValue(key).StringValue
            : Defaults?.GetDefault(key, log)?.GetDefaultString(true) ?? "";

    public static long GetValueInt(RemoteConfigKey key, long defaultValue = 0) =>
        RemoteLong(key.ToString()) ?? Defaults?.GetDefault(key)?.GetDefaultInt(true) ?? defaultValue;

    public static double GetValueDouble(RemoteConfigKey key) =>
        RemoteDouble(key.ToString()) ?? Defaults?.GetDefault(key)?.GetDefaultFloat(true) ?? 0;

    public static bool GetValueBoolean(RemoteConfigKey key, bool defaultValue = false) =>
        RemoteBoolean(key.ToString()) ?? Defaults?.GetDefault(key)?.GetDefaultBoolean(true) ?? defaultValue;

    /// <summary>
    /// Null stands for absent or unreadable, which lets callers tell that from a genuine 0.
    /// </summary>
    internal static long? RemoteLong(string key) => Remote(key, value => value.LongValue);

    internal static double? RemoteDouble(string key) => Remote(key, value => value.DoubleValue);

    internal static bool? RemoteBoolean(string key) => Remote(key, value => value.BooleanValue);

    // A value of the wrong type counts as absent. Some keys are read every frame, so it is reported only once.
    static T? Remote<T>(string key, Func<RemoteValue, T?> read)
        where T : struct
    {
        // A missing key stays silent; only a present value that fails to convert is reported.
        if (!HasKey(key))
            return null;
        var value = read(RemoteConfigController.GetValue(key));
        // Add runs only after a failed read, so good reads do not mark the key, and it returns
        // false for a key already in the set.
        if (value is null && ReportedKeys.Add(key))
            Log.Warning($"The remote value of {key} does not read as {typeof(T).Name} and is ignored.");
        return value;
    }

    static string StoredCopy(string key) => BaseRemoteConfigDefault.StoredCopyPrefix + key;
}
