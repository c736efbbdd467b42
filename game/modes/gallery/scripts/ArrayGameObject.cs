namespace LooseEnds.Game;

/// <summary>Lays out a row of copies, starting one step from itself.</summary>
public sealed class ArrayGameObject : Component
{
    public Func<SceneObject> pref = null!;
    public int quantity;
    public Vector3 offset;

    protected override void Start() => Spawn();

    public void Spawn()
    {
        for (int k = 1; k <= quantity; k++)
        {
            var copy = SceneObject.Create(pref);
            (copy.Transform.Position, copy.Transform.Rotation) = (Transform.Position + offset * k, Transform.Rotation);
            copy.SetActive(true);
        }
    }
}
