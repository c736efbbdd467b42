/*
 * Keeps settings assets in static registries keyed by type, with remote overrides in a second one.
 * RegisterDatabase must run before RegisterRemoteDatabase, which looks up each original asset and
 * throws if it is absent. GetDatabase then prefers the override.
 */
namespace LooseEnds.Sdk;

// The registries of settings assets, plain and remote-overridable.
public partial class Kernel
{
    static readonly Dictionary<Type, object> Dict = [];
    static readonly Dictionary<Type, BaseRemoteDatabaseScript> RemoteDict = [];

    public List<object> databases = [];
    public List<BaseRemoteDatabaseScript> remoteDatabases = [];

    /// <summary>The remote override of a settings asset when there is one, else the asset itself.</summary>
    public static T? GetDatabase<T>()
        where T : class =>
        (RemoteDict.GetValueOrDefault(typeof(T))?.GetDatabase() ?? Dict.GetValueOrDefault(typeof(T))) as T;

    /// <summary>
    /// Searches the list itself, so it ignores remote overrides and needs no registration.
    /// </summary>
    public T? FindDatabase<T>()
        where T : class => databases.OfType<T>().FirstOrDefault();

    public void RegisterDatabase()
    {
        Dict.Clear();
        foreach (var database in databases)
            Dict.Add(database.GetType(), database);
    }

    public void RegisterRemoteDatabase()
    {
        RemoteDict.Clear();
        foreach (var remote in remoteDatabases)
        {
            var type = remote.GetDatabaseType();
            // The original must be handed over before LoadRemote, which lays the remote fields
            // over it.
            remote.Register(Dict[type]);
            remote.LoadRemote();
            RemoteDict.Add(type, remote);
            if (remote.GetDatabase() is not null)
                OnUpdateRemote(type);
        }
    }

    protected virtual void OnUpdateRemote(Type type) { }
}
