/*
 * Attaches a key to a rope particle and later flies it into its lock. DetectTarget waits before
 * Attach picks the particle and starts the ride. SetLock links key and lock both ways and must
 * have run before Unlock, whose routine reads lockController. Unlock empties the board's slot for
 * this key and starts FlyAndOpen, which hides the lock and has the board check its result.
 */
namespace LooseEnds.Game;

/// <summary>Rides on a rope, and flies into its lock when that rope leaves the board.</summary>
public sealed partial class KeyController : RopeRider
{
    const float AttachDelay = 0.5f;
    const float AttachDistance = 0.25f;
    const float TakeOffDelay = 0.15f;
    const float AimTime = 0.5f;
    const float FlightTime = 0.6f;
    const float TurnTime = 0.25f;
    const float OpenDelay = 0.1f;
    const float EffectDelay = 0.2f;
    const float EffectEnd = 1.1f;

    /// <summary>The part that flies.</summary>
    public Transform key = null!;
    public LockController lockController = null!;
    public RopeController? ropeController;
    public bool unLocked;

    public void DetectTarget(List<RopeController> ropeControllers, KeyData keyData) =>
        Tween.After(AttachDelay, () => Attach(ropeControllers, keyData), this);

    public void SetLock(LockController lockController)
    {
        this.lockController = lockController;
        lockController.keyController = this;
        unLocked = false;
    }

    public void Unlock()
    {
        if (unLocked)
            return;
        unLocked = true;
        var board = GetInParents<LevelController>()!;
        Transform.Child(0).Owner.SetActive(false);
        // The root goes on following its rope in LateUpdate, so the flying part moves to the board
        // to be free of it.
        key.SetParent(board.Transform, keepWorldPlacement: true);
        if (board.keyController == this)
            (board.keyController, board.lockController) = (null, null);
        else if (board.keyController2 == this)
            (board.keyController2, board.lockController2) = (null, null);
        UIBooster.UpdateBoosterView?.Invoke(false);
        StartRoutine(FlyAndOpen(board));
    }

    /// <summary>Takes the key from a rope that stays on the board, and has that rope judged again.</summary>
    public void UnlockAndCheck()
    {
        Unlock();
        // A key that is not attached yet has no rope, and the check then gets null, as it does
        // from FlyAndOpen.
        GetInParents<LevelController>()!.CheckResult(ropeController?.neoControllers[0]);
    }

    void Attach(List<RopeController> ropes, KeyData keyData)
    {
        var particles = ropes
            .SelectMany(
                rope => ParticlesOf(rope.rope),
                (rope, particle) => (Rope: rope, particle.Index, particle.Distance)
            )
            .ToList();
        // MinBy would throw on an empty list of tuples. Without particles the key stays unattached
        // and ready stays false.
        if (particles.Count == 0)
            return;
        // Both numbers must be above 0 for the data to name a rope, but the particle itself is
        // chosen by distance.
        bool namesRope = keyData is { ropeId: > 0, particleIndex: > 0 };
        // Takes the first particle in rope order within 0.25, not the nearest: distances of 0.6,
        // 0.24 and 0.1 give the second. If none fits, the result is -1 and the nearest particle of
        // all the ropes is used.
        int named = particles.FindIndex(each =>
            namesRope && each.Rope.id == keyData.ropeId && each.Distance <= AttachDistance
        );
        var found = named >= 0 ? particles[named] : particles.MinBy(each => each.Distance);
        ropeController = found.Rope;
        ropeController.keyController = this;
        Ride(ropeController.rope, found.Index);
    }

    IEnumerator<Wait> FlyAndOpen(LevelController board)
    {
        yield return Wait.Seconds(TakeOffDelay);
        var padlock = lockController.Transform;
        key.TweenRotate(Rotations.ToEuler(padlock.Rotation), AimTime);
        key.TweenPunchScale(0.9f, FlightTime, swings: 1);
        yield return Wait.For(key.TweenMove(padlock.Position, FlightTime).Eased(Ease.InOutQuad));

        var effect = lockController.unLockEffect;
        effect.Position = padlock.Position;
        // Both timers start at the landing and belong to the effect, so it shows from 0.2 to 1.1
        // seconds, even after the lock is hidden.
        Tween.After(EffectDelay, () => effect.Owner.SetActive(true), effect);
        Tween.After(EffectEnd, effect.Owner.Destroy, effect);
        SoundManager.instan.PlaySound("key_unlock", 1);
        yield return Wait.For(key.Child(0).TweenLocalRotate(new Vector3(90, 90, 0), TurnTime));
        yield return Wait.Seconds(OpenDelay);

        lockController.SetActive(false);
        // Comes after the lock is hidden, so that the board is judged without it.
        board.CheckResult(null);
        key.Owner.SetActive(false);
        SetActive(false);
    }
}
