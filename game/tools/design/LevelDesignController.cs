namespace LooseEnds.Game;

/// <summary>Marks the board that a designer works on.</summary>
public sealed class LevelDesignController : Component
{
    public LevelController? levelController;
}
