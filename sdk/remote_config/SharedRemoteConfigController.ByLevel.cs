/*
 * Answers which value applies at a player's level, for keys whose configuration is a list of
 * entries with level thresholds. ResolveDataByLevel has to run first: it builds one collection for
 * each key and loads it, and until then the value lookups give the caller's default.
 * GetValueByLevel finds the collection by its key and lets EntryAt pick the last entry that the
 * level has reached. Malformed JSON in one collection is logged and does not stop the loading of
 * the others.
 */
using System.Text.Json;

namespace LooseEnds.Sdk;

// Values that change with the player's level.
public partial class SharedRemoteConfigController
{
    IntByLevelCollectionRemote[] listIntCollection = [];
    StringByLevelCollectionRemote[] listStringCollection = [];

    /// <summary>
    /// Each call replaces both arrays with new collections, so one obtained earlier from a getter
    /// is not updated.
    /// </summary>
    public virtual void ResolveDataByLevel(RemoteConfigKey[] intKeys, RemoteConfigKey[] stringKeys)
    {
        listIntCollection = [.. intKeys.Select(key => new IntByLevelCollectionRemote(key))];
        foreach (var collection in listIntCollection)
            LoadOrReport(collection.key, collection.Load);
        listStringCollection = [.. stringKeys.Select(key => new StringByLevelCollectionRemote(key))];
        foreach (var collection in listStringCollection)
            LoadOrReport(collection.key, collection.Load);
    }

    public IntByLevelCollectionRemote? GetIntCollectionByKey(RemoteConfigKey key) =>
        Array.Find(listIntCollection, collection => collection.key == key);

    public StringByLevelCollectionRemote? GetStringCollectionByKey(RemoteConfigKey key) =>
        Array.Find(listStringCollection, collection => collection.key == key);

    /// <summary>
    /// With entries keyed 1, 5 and 10, level 7 gives the value of entry 5 and level 0 gives
    /// defaultValue, as does an unknown collection key.
    /// </summary>
    public int GetValueByLevel(RemoteConfigKey collectionKey, int level, int defaultValue) =>
        EntryAt(GetIntCollectionByKey(collectionKey)?.data, level)?.value ?? defaultValue;

    public int GetValueByLevel(RemoteConfigKey collectionKey, int defaultValue) =>
        GetValueByLevel(collectionKey, FireBaseController.UserPropertyLevel, defaultValue);

    /// <summary>
    /// An entry whose text is null also gives defaultValue.
    /// </summary>
    public string GetValueByLevel(RemoteConfigKey collectionKey, int level, string defaultValue) =>
        EntryAt(GetStringCollectionByKey(collectionKey)?.data, level)?.value ?? defaultValue;

    public string GetValueByLevel(RemoteConfigKey collectionKey, string defaultValue) =>
        GetValueByLevel(collectionKey, FireBaseController.UserPropertyLevel, defaultValue);

    // The entries are trusted to ascend: the walk ends at the first one above the level.
    static T? EntryAt<T>(T?[]? entries, int level)
        where T : KeyConditionBase => entries?.OfType<T>().TakeWhile(entry => entry.key <= level).LastOrDefault();

    /// <summary>
    /// Only JsonException is caught. Another exception leaves ResolveDataByLevel at once, and the
    /// collections after it stay unloaded.
    /// </summary>
    static void LoadOrReport(RemoteConfigKey key, Action load)
    {
        try
        {
            load();
        }
        catch (JsonException error)
        {
            FireBaseController.LogCrashException(error);
            Log.Error(error.ToString());
            Log.Error($"{key}:{RemoteConfigHelper.GetValueString(key, false)}");
        }
    }
}
