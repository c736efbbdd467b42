namespace LooseEnds.Sdk;

/// <summary>Runs routines for objects that have no component of their own. It outlives every scene.</summary>
public sealed class RoutineRunner : Component
{
    public static RoutineRunner Instance => field = field.Alive() ?? Create();

    static RoutineRunner Create()
    {
        var runner = new SceneObject(nameof(RoutineRunner)).Add<RoutineRunner>();
        runner.Owner.KeepAcrossScenes();
        return runner;
    }
}
