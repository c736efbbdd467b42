/*
 * Turns a JSON file of default values into a filled RemoteConfigController. Read copies the two
 * lists of by-level keys, then sorts the entries: names of RemoteConfigKey members go to the
 * database's list, other names to defaultConfigs2. Add derives the data type from the JSON value
 * and appends the entry, or logs and drops it. The lists must be complete before AllDefaultConfigs
 * is first used, since that merges them once.
 */
using System.Text.Json;

namespace LooseEnds.Sdk;

/// <summary>The designer's file of remote defaults. An entry's type is that of its JSON value.</summary>
sealed class RemoteDefaultsFile
{
    public OrderedDictionary<string, JsonElement> values = [];
    public RemoteConfigKey[] integersByLevel = [];
    public RemoteConfigKey[] textsByLevel = [];

    /// <summary>A controller that holds the file's defaults; without a readable file it holds none.</summary>
    public static RemoteConfigController Read(string path)
    {
        var file = Resources.Json<RemoteDefaultsFile>(path) ?? new();
        var controller = new RemoteConfigController();
        var database = controller.defaultRemoteDatabase;
        (database.listIntCollectionKeys, database.listStringCollectionKeys) = (file.integersByLevel, file.textsByLevel);
        foreach (var (key, value) in file.values)
        {
            // IsDefined matches member names exactly, including case. Digits such as "3" therefore
            // count as plain text, though Enum.Parse alone would accept them. The empty text only
            // selects the string constructor; Add sets the real value.
            if (Enum.IsDefined(typeof(RemoteConfigKey), key))
                Add(database.defaultConfigs, new(Enum.Parse<RemoteConfigKey>(key), ""), value);
            else
                Add(controller.defaultConfigs2, new(key, ""), value);
        }
        return controller;
    }

    static void Add<T>(List<T> entries, T entry, JsonElement value)
        where T : BaseRemoteConfigDefault
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                entry.defaultString = value.ToString();
                break;
            case JsonValueKind.True or JsonValueKind.False:
                (entry.dataType, entry.defaultBoolean) = (DataType.Boolean, value.GetBoolean());
                break;
            // The integer test must come before the float one: 3 becomes an Int, while 2.5 and
            // 3000000000 fail here and are tried as Float.
            case JsonValueKind.Number when value.TryGetInt32(out entry.defaultInt):
                entry.dataType = DataType.Int;
                break;
            // A number beyond the range of a float, such as 1e40, does not pass as finite and ends
            // in the default branch.
            case JsonValueKind.Number
                when value.TryGetSingle(out entry.defaultFloat) && float.IsFinite(entry.defaultFloat):
                entry.dataType = DataType.Float;
                break;
            case JsonValueKind.Object or JsonValueKind.Array:
                (entry.dataType, entry.jsonTextAsset) = (DataType.Json, value.GetRawText());
                break;
            // JSON null also arrives here, and the return keeps the entry out of the list.
            default:
                Log.Error($"The default of {entry.GetKey()} is no usable value and is skipped.");
                return;
        }
        entries.Add(entry);
    }
}
