/*
 * Builds a padlock with a jaw that clamps a rope and a burst for its opening. Build wires both
 * into the controller, and Clamp gives the jaw the solver of the rope to hold. The key does the
 * opening: FlyAndOpen places and shows the burst, then hides the lock.
 */
namespace LooseEnds.Game;

/// <summary>Clamps a rope to the board until its key arrives.</summary>
public sealed class LockController : Component
{
    public Transform colliders = null!;
    public Transform unLockEffect = null!;
    public KeyController keyController = null!;

    public void Clamp(RopeSolver solver) => colliders.Owner.Get<RopeClamp>()!.Solver = solver;

    protected override void Start()
    {
        // The effect must outlive the lock's being hidden.
        unLockEffect.SetParent(Transform.Parent, keepWorldPlacement: true);
    }

    [Resource("LockObj")]
    static SceneObject First() => Build("clamp_gold");

    [Resource("LockObj_2")]
    static SceneObject Second() => Build("clamp_blue");

    static SceneObject Build(string picture)
    {
        var jaw = new SceneObject("Jaw").Add(new RopeClamp { Tag = LevelController.HoldingTag });
        var effect = CompleteEffect.Burst();
        // Kept inactive until the key has landed, when FlyAndOpen switches it on.
        effect.SetActive(false);
        var padlock = new SceneObject("Lock") { Layer = Layers.Item };
        padlock.With(BoardArt.Picture(picture, 1.3f, BoardArt.Locks), jaw, effect).Add(TapTarget.Above(radius: 0.6f));
        return padlock.Add(new LockController { colliders = jaw.Transform, unLockEffect = effect.Transform });
    }
}
