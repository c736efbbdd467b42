namespace LooseEnds.Sdk;

/// <summary>A value that follows a remote key and keeps the last one seen in the store, under the key's own name.</summary>
public abstract class PlayerPrefRemote<T>(string key)
{
    public readonly string key = key;

    /// <summary>The stored value, or the default while nothing is stored.</summary>
    public abstract T SavedData { get; set; }

    public T Value
    {
        get
        {
            if (RemoteConfigHelper.HasKey(key))
                Refresh();
            return SavedData;
        }
    }

    /// <summary>Stores the remote value if it differs. One of the wrong type leaves the stored value in force.</summary>
    private protected abstract void Refresh();
}

/// <summary>A remote-backed integer.</summary>
public class PlayerPrefRemoteInt(string key, int value) : PlayerPrefRemote<int>(key)
{
    public PlayerPrefRemoteInt(RemoteConfigKey key, int value)
        : this(key.ToString(), value) { }

    int Default => value;

    public override int SavedData
    {
        get => Prefs.GetInt(key, Default);
        set => Prefs.SetInt(key, value);
    }

    private protected override void Refresh()
    {
        if (RemoteConfigHelper.RemoteLong(key) is { } remote && (int)remote != SavedData)
            SavedData = (int)remote;
    }
}

/// <summary>A remote-backed float.</summary>
public class PlayerPrefRemoteFloat(string key, float value) : PlayerPrefRemote<float>(key)
{
    const float SmallestChange = 0.001f;

    public PlayerPrefRemoteFloat(RemoteConfigKey key, float value)
        : this(key.ToString(), value) { }

    float Default => value;

    public override float SavedData
    {
        get => Prefs.GetFloat(key, Default);
        set => Prefs.SetFloat(key, value);
    }

    private protected override void Refresh()
    {
        if (RemoteConfigHelper.RemoteDouble(key) is { } remote && MathF.Abs((float)remote - SavedData) > SmallestChange)
            SavedData = (float)remote;
    }
}

/// <summary>A remote-backed flag.</summary>
public class PlayerPrefRemoteBool(string key, bool value) : PlayerPrefRemote<bool>(key)
{
    public PlayerPrefRemoteBool(RemoteConfigKey key, bool value)
        : this(key.ToString(), value) { }

    bool Default => value;

    public override bool SavedData
    {
        get => Prefs.GetInt(key, Default ? 1 : 0) != 0;
        set => Prefs.SetInt(key, value ? 1 : 0);
    }

    private protected override void Refresh()
    {
        if (RemoteConfigHelper.RemoteBoolean(key) is { } remote && remote != SavedData)
            SavedData = remote;
    }
}

/// <summary>A remote-backed text.</summary>
public class PlayerPrefRemoteString(string key, string value) : PlayerPrefRemote<string>(key)
{
    public PlayerPrefRemoteString(RemoteConfigKey key, string value)
        : this(key.ToString(), value) { }

    string Default => value;

    public override string SavedData
    {
        get => Prefs.GetString(key, Default);
        set => Prefs.SetString(key, value);
    }

    public string DefaultValueWhenEmpty() => Value is { Length: > 0 } text ? text : Default;

    private protected override void Refresh()
    {
        var remote = RemoteConfigHelper.GetValueString(key);
        if (remote != SavedData)
            SavedData = remote;
    }
}

/// <summary>A remote-backed list of integers. Unlike its kin it is not refreshed after a failed fetch.</summary>
public class PlayerPrefRemoteArrayInt(string key, List<int> defaultValue) : PlayerPrefRemote<List<int>>(key)
{
    public PlayerPrefRemoteArrayInt(RemoteConfigKey key, List<int> defaultValue)
        : this(key.ToString(), defaultValue) { }

    public override List<int> SavedData
    {
        get => PelkoSerializationExtensions.ListIntFromString(SavedText);
        set => Prefs.SetString(key, PelkoSerializationExtensions.ToString(value));
    }

    string SavedText => Prefs.GetString(key, PelkoSerializationExtensions.ToString(defaultValue));

    private protected override void Refresh()
    {
        if (SharedRemoteConfigController.FetchStatus != ConfigFetchStatus.Fetched)
            return;
        var remote = RemoteConfigHelper.GetValueString(key);
        if (remote != SavedText)
            Prefs.SetString(key, remote);
    }
}
