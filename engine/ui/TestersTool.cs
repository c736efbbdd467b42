namespace LooseEnds.Engine;

/// <summary>
/// Marks an object, and everything under it, as a tool for testers and designers, such as a console or a panel of
/// cheats. Players never see one, so its texts are not held to the size that a player must be able to read.
/// </summary>
public sealed class TestersTool : Component
{
    public static bool Holds(SceneObject item) => item.GetInParents<TestersTool>() is not null;
}
