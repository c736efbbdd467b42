using System.Text.Json.Nodes;
using LooseEnds.Services;

namespace LooseEnds.Workbench;

// The game's outside services, seen from their other end.
public sealed partial class GameDriver
{
    /// <summary>The names of the analytics events of this run.</summary>
    public List<string> Events { get; } = [];

    /// <summary>Gives the remote source a value, which the game sees from its next fetch on, and after restarts.</summary>
    public GameDriver Remote(string key, object value)
    {
        var file = Path.Combine(Device.DataFolder, LocalRemoteValues.FileName);
        var values =
            (File.Exists(file) && Json.TryRead<JsonObject>(File.ReadAllText(file), out var stored)) ? stored : [];
        values[key] = value as string ?? Json.Write(value);
        File.WriteAllText(file, values.ToJsonString());
        return this;
    }

    /// <summary>The events so far, which are then forgotten.</summary>
    public List<string> TakeEvents()
    {
        List<string> taken = [.. Events];
        Events.Clear();
        return taken;
    }

    void WatchServices() => ((LocalAnalytics)Outside.Analytics).EventLogged += Events.Add;
}
