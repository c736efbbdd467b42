namespace LooseEnds.Game;

/// <summary>The shape by which a booster is aimed at an obstacle.</summary>
static class TapTarget
{
    /// <summary>Tall, so that a ray meets it before the wide grip of a pin beside it, whichever way up it is.</summary>
    public static Collider Above(float radius) => new BoxCollider { Size = new Vector3(2 * radius, 2, 2 * radius) };
}
