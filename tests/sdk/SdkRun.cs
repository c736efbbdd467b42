using System.Text.Json;
using LooseEnds.Services;

namespace LooseEnds.Tests;

/// <summary>Starts the SDK without the game, and reads what its local services wrote.</summary>
static class SdkRun
{
    /// <summary>Creates the shipped kernel, letting the test change it first.</summary>
    public static Kernel AddKernel(Action<Kernel>? change = null)
    {
        var kernel = KernelRecipe.Build().Get<Kernel>()!;
        change?.Invoke(kernel);
        kernel.Owner.Place();
        return kernel;
    }

    /// <summary>Runs the shipped kernel until its first fetch has ended, from this remote file if one is given.</summary>
    public static GameDriver StartSdk(this GameDriver game, string? remote = null, Action<Kernel>? change = null)
    {
        if (remote is not null)
            WriteRemote(remote);
        AddKernel(change);
        return game.Until(() => SharedRemoteConfigController.HasFetched);
    }

    public static void WriteRemote(string json) =>
        File.WriteAllText(Path.Combine(Device.DataFolder, LocalRemoteValues.FileName), json);

    /// <summary>This installation's events whose names start so, each like: level_up level:'2' count:3 (texts are quoted).</summary>
    public static List<string> Events(string prefix = "", string journal = "analytics") =>
        Lines(journal, "event", prefix);

    public static List<string> UserProperties(string prefix = "") => Lines("analytics", "user_property", prefix);

    public static List<string> Lines(string journal, string kind, string prefix = "")
    {
        World.Current.Service<JournalWriter>().Flush();
        var file = Path.Combine(Device.DataFolder, $"{journal}.jsonl");
        return
        [
            .. from text in File.Exists(file) ? File.ReadAllLines(file) : []
            let line = JsonElement.Parse(text)
            let name = line.GetProperty("name").ToString()
            where line.GetProperty("kind").ValueEquals(kind) && name.StartsWith(prefix, StringComparison.Ordinal)
            let pairs = line.GetProperty("parameters")
                .EnumerateArray()
                .Select(pair => $" {pair[0]}:{pair[1].GetRawText().Replace('"', '\'')}")
            select (name + string.Concat(pairs)),
        ];
    }

    /// <summary>Posts an event and reads it back from the file, without the connection type that ends every one.</summary>
    public static string Posted(BaseVeltoAnalyticLog log)
    {
        log.Post();
        return Events(log.EventName)[^1].Replace(" network_connect_type:'wifi'", "");
    }
}
