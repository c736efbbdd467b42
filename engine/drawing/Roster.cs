namespace LooseEnds.Engine;

/// <summary>A world's enabled components of one kind, oldest first.</summary>
sealed class Roster<T> : List<T>
    where T : Component
{
    public static Roster<T> Of(World world) => world.Service<Roster<T>>();
}
