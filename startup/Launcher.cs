using System.Reflection;
using LooseEnds.Game;

namespace LooseEnds.Startup;

/// <summary>Puts the game and its outside services together on the current world, for every host alike.</summary>
public static class Launcher
{
    internal static readonly string[] AssembliesWithResources =
    [
        "LooseEnds.Sdk",
        "LooseEnds.Services",
        "LooseEnds.Game",
    ];

    /// <summary>Makes resources, scenes and outside services known. Nothing runs yet.</summary>
    public static void Prepare()
    {
        foreach (var name in AssembliesWithResources)
            World.Current.Resources.Register(Assembly.Load(name));
        StandIns.Install();
        PlayerProgress.Guard();
        SaveNotices.Watch();
        GameScenes.Define();
    }

    /// <summary>Starts the prepared game.</summary>
    public static void Boot() => Scenes.Load(GameScenes.Loading);
}
