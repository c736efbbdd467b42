using System.Reflection;
using LooseEnds.Game;

namespace LooseEnds.Startup;

/// <summary>Puts the game and its outside services together on the current world, for every host alike.</summary>
public static class Launcher
{
    static readonly string[] AssembliesWithResources = ["LooseEnds.Sdk", "LooseEnds.Services", "LooseEnds.Game"];

    /// <summary>Makes resources, scenes and outside services known. Nothing runs yet.</summary>
    public static void Prepare()
    {
        foreach (var name in AssembliesWithResources)
            World.Current.Resources.Register(Assembly.Load(name));
        StandIns.Install();
        SaveNotices.Watch();
        GameScenes.Define();
    }

    /// <summary>Uses the loading screen's wait to get ready for play. Only a host that shows frames in real time needs it.</summary>
    public static Task WarmUp() =>
        Task.WhenAll([
            Engine.WarmUp.Code(typeof(World).Assembly),
            .. AssembliesWithResources.Select(Assembly.Load).Select(Engine.WarmUp.Code),
            Engine.WarmUp.Content(),
            Engine.WarmUp.Records<LevelData>("Configs/levelGroup_0"),
            Engine.WarmUp.Ropes(),
        ]);

    /// <summary>Starts the prepared game.</summary>
    public static void Boot() => Scenes.Load(GameScenes.Loading);
}
