namespace LooseEnds.Game;

/// <summary>The game's one door to remote values, advertisements and analytics.</summary>
public static partial class VeltoSDKHelper
{
    public const string LevelKey = "LEVEL";
    const float LongestWait = 10;
    const int MostLevels = 100_000_000;
    const string OldUserKey = "VERSION_2";
    const string FirstBuyKey = "IAP_FIRST_BUY";

    public static bool isFirstBuy
    {
        get => Prefs.GetInt(FirstBuyKey, 1) == 1;
        set => Prefs.SetInt(FirstBuyKey, value ? 1 : 0);
    }

    /// <summary>A remote 0 cannot be told from no value: both give the default.</summary>
    public static int GetRemoteInt(string key, int defaultValue) =>
        int.CreateSaturating(RemoteConfigHelper.GetValueInt(key)) is var value and not 0 ? value : defaultValue;

    /// <inheritdoc cref="GetRemoteInt(string, int)"/>
    public static float GetRemoteFloat(string key, float defaultValue) =>
        (float)RemoteConfigHelper.GetValueDouble(key) is var value and not 0 ? value : defaultValue;

    /// <summary>The length of something that play waits for. One that would hold play up is logged and ignored.</summary>
    public static float GetRemoteDuration(string key, float defaultValue)
    {
        float seconds = GetRemoteFloat(key, defaultValue);
        if (seconds is >= 0 and <= LongestWait)
            return seconds;
        Log.Warning($"The remote value of {key} is not from 0 to {LongestWait} seconds and is ignored.");
        return defaultValue;
    }

    public static bool GetRemoteBool(string key, bool defaultValue) =>
        RemoteConfigHelper.GetValueBoolean(key, defaultValue);

    public static string GetRemoteString(string key) => RemoteConfigHelper.GetValueString(key);

    public static int GetRemoteInt(MyRemoteConfigKey key) => GetRemoteInt(key.ToString(), 0);

    public static bool GetRemoteBool(MyRemoteConfigKey key) => GetRemoteBool(key.ToString(), false);

    /// <summary>How many classic levels have been passed.</summary>
    public static int GetLevel() => Prefs.GetCount(LevelKey, MostLevels);

    public static void SaveLevel(int level)
    {
        Prefs.SetInt(LevelKey, level);
        DummyLogParameterValueRetriever.UserPropertyLevel = level;
    }

    public static void LevelUp()
    {
        var passed = GetLevel() + 1;
        SaveLevel(passed);
        new VeltoLogLevelUp { level = passed + 1 }.Post();
    }

    public static void SaveGameMode(string gameMode) => DummyLogParameterValueRetriever.UserPropertyMode = gameMode;

    public static string GetGameMode() => GameManager.GetGameModeLog();

    /// <summary>Whether a level had been passed when this was first asked.</summary>
    public static bool IsOldUser() => new PlayerPrefInt(OldUserKey, GetLevel() > 0 ? 1 : 0).Value == 1;

    /// <summary>The store's product identifier of a pack; the key itself when the store lists none.</summary>
    public static string FindProductId(int iapKey) => Outside.Store.Find(iapKey)?.Id ?? iapKey.ToString();

    /// <summary>The store's price text of a pack; empty when the store has none.</summary>
    public static string GetPackPrice(int key) => Outside.Store.Find(key)?.Price ?? "";
}

/// <summary>The game's own remote keys. It names all of them by text at present.</summary>
public enum MyRemoteConfigKey;
