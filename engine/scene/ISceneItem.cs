namespace LooseEnds.Engine;

/// <summary>An object or one of its components.</summary>
public interface ISceneItem
{
    SceneObject Owner { get; }
}
