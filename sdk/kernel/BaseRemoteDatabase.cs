using System.Text.Json.Nodes;

namespace LooseEnds.Sdk;

/// <summary>Overrides one of the kernel's settings assets from a remote JSON text.</summary>
public abstract class BaseRemoteDatabaseScript : Component
{
    public abstract Type GetDatabaseType();

    /// <summary>The overriding copy, or null when nothing overrides the asset.</summary>
    public abstract object? GetDatabase();
    public abstract void Clear();
    public abstract void LoadRemote();
    public abstract void Register(object origin);
}

/// <summary>Keeps a copy of a settings asset with the remote fields laid over it. The text outlives the run.</summary>
public abstract class BaseRemoteDatabase<T> : BaseRemoteDatabaseScript
    where T : class
{
    public T? RemoteDatabase;
    public RemoteConfigDatabaseKey remoteKey;
    PlayerPrefString? _playerPrefString;
    T? _originDatabase;

    PlayerPrefString Stored => _playerPrefString ??= new(remoteKey.ToString());

    public override Type GetDatabaseType() => typeof(T);

    public override object? GetDatabase() => RemoteDatabase;

    public override void Clear() => Stored.Clear();

    public override void Register(object origin)
    {
        if (origin.GetType() == typeof(T))
            _originDatabase = (T)origin;
    }

    public override void LoadRemote()
    {
        if (FireBaseController.FireBaseRemoteReady)
        {
            var key = remoteKey.ToString();
            if (!RemoteConfigController.RemoteHasValue(key))
                Clear();
            else if (RemoteConfigHelper.GetValueString(key) is var text && text != Stored.Value)
                Stored.Value = text;
            else if (RemoteDatabase is not null)
                return;
        }
        RemoteDatabase = Stored.Exist && _originDatabase is not null ? Overlay(_originDatabase, Stored.Value) : null;
    }

    // Field by field, so that a text that does not fit still gives whatever could be read.
    static T Overlay(T origin, string json)
    {
        var fields = Json.Read<JsonObject>(Json.Write(origin));
        foreach (var (name, value) in Json.TryRead<JsonObject>(json, out var overrides) ? overrides : [])
        {
            var before = fields[name];
            fields[name] = value?.DeepClone();
            if (!Json.TryRead<T>(fields.ToJsonString(), out _))
                fields[name] = before;
        }
        return Json.Read<T>(fields.ToJsonString());
    }
}

/// <summary>The overridable settings. A member's name is both the remote key and the stored key.</summary>
public enum RemoteConfigDatabaseKey
{
    game_setting,
    shop_database,
    level_database,
}
