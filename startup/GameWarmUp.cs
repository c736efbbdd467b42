using System.Reflection;
using LooseEnds.Game;

namespace LooseEnds.Startup;

/// <summary>Uses the loading screen's wait to get ready for play. Only a host that shows frames in real time needs it.</summary>
public sealed class GameWarmUp : Component
{
    /// <summary>By then the other threads have compiled most recipes, and there is still time to run them all.</summary>
    const float TemplatesAfter = GameLoadedView.ShortestLoad / 2;

    /// <summary>The task ends with the work of the other threads.</summary>
    public static Task Begin()
    {
        Managers.Host(new GameWarmUp()).KeepAcrossScenes();
        return Task.WhenAll([
            WarmUp.Code(typeof(World).Assembly),
            .. Launcher.AssembliesWithResources.Select(Assembly.Load).Select(WarmUp.Code),
            WarmUp.Content(),
            WarmUp.Records<LevelFile>("Configs/levelGroup_0"),
            WarmUp.Ropes(),
        ]);
    }

    protected override void Start() => StartRoutine(RehearseTemplates());

    IEnumerator<Wait> RehearseTemplates()
    {
        yield return Wait.RealSeconds(TemplatesAfter);
        using var rehearsal = TemplateRehearsal.Run();
        while (Scenes.IsLoaded(GameScenes.Loading) && rehearsal.MoveNext())
            yield return rehearsal.Current;
        Owner.Destroy();
    }
}
