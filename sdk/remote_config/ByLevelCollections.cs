namespace LooseEnds.Sdk;

/// <summary>An entry of a by-level value.</summary>
public class KeyConditionBase
{
    /// <summary>The first level at which the entry applies.</summary>
    [System.Text.Json.Serialization.JsonPropertyOrder(-1)]
    public int key;
}

/// <summary>An integer that applies from a level on.</summary>
public class IntKeyCondition : KeyConditionBase
{
    public int value;
}

/// <summary>A text that applies from a level on.</summary>
public class StringByCondition : KeyConditionBase
{
    public string? value;
}

/// <summary>An integer by level, its entries in ascending order.</summary>
public class IntByLevelCollection
{
    public IntKeyCondition?[]? data;
}

/// <summary>A text by level, its entries in ascending order.</summary>
public class StringByLevelCollection
{
    public StringByCondition?[]? data;
}

/// <summary>An integer by level that is read from a remote key.</summary>
public class IntByLevelCollectionRemote(RemoteConfigKey key) : IntByLevelCollection
{
    public readonly RemoteConfigKey key = key;

    public void Load()
    {
        if (RemoteConfigHelper.GetValueString(key, false) is { Length: > 0 } text)
            data = Json.Read<IntByLevelCollection>(text).data;
    }
}

/// <summary>A text by level that is read from a remote key.</summary>
public class StringByLevelCollectionRemote(RemoteConfigKey key) : StringByLevelCollection
{
    public readonly RemoteConfigKey key = key;

    public string GetKey() => key.ToString();

    public string GetString() => RemoteConfigHelper.GetValueString(key, false);

    public void Load() =>
        data = GetString() is { Length: > 0 } text ? Json.Read<StringByLevelCollection>(text).data : null;
}

/// <summary>Prints two sample collections, to show a designer the form of a by-level remote value.</summary>
public class JsonSampleCreator : Component
{
    public IntByLevelCollection interstitialTimeGapByLevel = new();
    public StringByLevelCollection rewardedAdIdByLevel = new();

    public void LogTimeGap()
    {
        Log.Info(Json.Write(interstitialTimeGapByLevel));
        Log.Info(Json.Write(rewardedAdIdByLevel));
    }
}
