namespace LooseEnds.Game;

// The rule of the game: a rope that crosses no other is finished. A check samples the solver's contacts for a few
// steps, judges, and repeats that several times for ropes that slide apart a little later.
public sealed partial class LevelController
{
    /// <summary>A rope that touches a collider with this tag cannot finish.</summary>
    public const string HoldingTag = "ColliderWithRope";

    const float CrossingDistance = 0.055f;
    const float CrossingHeight = 0.15f;
    const float HeldTouchDistance = 0.0075f;
    const float HeldTouchHeight = 0.1f;
    const float ColliderDistance = 0.01f;
    const int StepsPerWindow = 9;
    const int StepsToJudge = 3;
    const int IdleStepCount = 20;
    const float WindowTimeout = 0.2f;
    const int RecheckRounds = 8;

    /// <summary>The ropes found tangled in the current window.</summary>
    public readonly List<RopeActor> ropeColliders = [];

    /// <summary>The ropes that touched another in the last step in which an end was held.</summary>
    public readonly List<RopeActor> ropesInCollider = [];

    /// <summary>The ropes that the last evaluation found free.</summary>
    public readonly List<RopeController> ropesCompleted = [];

    int colliderStepCount = IdleStepCount;
    int colliderStepCount2 = IdleStepCount;
    bool isChecking;
    Routine? firstWindow;
    Routine? checkRateCorotine;

    public bool IsCheckRunning => firstWindow is { IsRunning: true } || checkRateCorotine is { IsRunning: true };

    /// <summary>A lifted rope says nothing about where it will lie, and its landing starts a check of its own.</summary>
    public bool HasEndInTheAir => Play.neoSelected != null || Ends.Any(end => end.IsSettling);

    public bool RopeIsCollider(RopeActor rope) => ropesInCollider.Contains(rope);

    public void CheckResult(NeoController? neoController)
    {
        if (Play.MakingLevel)
            return;
        StopCheckRate();
        firstWindow?.Stop();
        firstWindow = scope.StartRoutine(Check());
    }

    public void StopCheckRate()
    {
        checkRateCorotine?.Stop();
        checkRateCorotine = null;
    }

    /// <summary>Finishes every rope that the samples did not show as tangled.</summary>
    public void CheckResultFinal()
    {
        if (isChecking || Play.isGameOver)
            return;
        isChecking = true;
        ropesCompleted.Clear();
        ropesCompleted.AddRange(ropeControllers.Where(IsFree));
        // Finishing the last rope may start the next level, which clears the list.
        foreach (var rope in ropesCompleted.ToArray())
            rope.Alive()?.RopeCompleted();
        Play.popupGamePlay?.OnCollectARope(ropesCompleted.Count);
        isChecking = false;
    }

    public void OnRopeCompleted(RopeController ropeController)
    {
        Quest.AddQuestProgress(QuestType.CollectRope, 1, ropeController.color, BoosterType.None);
        if (GameManager.instan.gameMode == GameMode.gallery)
            EmbroideryController.instance!.OnRopeCollected(ropeController.color, 1);
        ropeControllers.Remove(ropeController);
        if (ropeControllers.Count == 0 && !Play.isGameOver && GameManager.instan.gameMode != GameMode.gallery)
            Play.OnWinPhase();
    }

    bool IsFree(RopeController rope) =>
        rope.IsMultiRope() ? rope.ropeParent.CheckRopeGroup(ropeColliders) : !ropeColliders.Contains(rope.rope);

    void ResetCheck()
    {
        colliderStepCount = colliderStepCount2 = IdleStepCount;
        ropeColliders.Clear();
        ropesInCollider.Clear();
        ropesCompleted.Clear();
    }

    IEnumerator<Wait> Check()
    {
        yield return Wait.For(Sample());
        if (HasEndInTheAir)
            yield break;
        CheckResultFinal();
        checkRateCorotine = scope.StartRoutine(Recheck());
    }

    IEnumerator<Wait> Recheck()
    {
        yield return Wait.EndOfFrame;
        for (int round = 0; round < RecheckRounds && !Play.isPause && !Play.isGameOver; round++)
        {
            yield return Wait.For(Sample());
            if (!Play.isPause && !HasEndInTheAir)
                CheckResultFinal();
        }
    }

    IEnumerator<Wait> Sample()
    {
        yield return Wait.EndOfFrame;
        ropeColliders.Clear();
        colliderStepCount = colliderStepCount2 = 0;
        float timeout = Time.Now + WindowTimeout;
        yield return Wait.Until(() =>
        {
            if (solver.Owner.ActiveInHierarchy)
                return Math.Min(colliderStepCount, colliderStepCount2) >= StepsToJudge || Time.Now >= timeout;

            // Ropes that have been put away report no contacts, and would all pass for free.
            timeout = Time.Now + WindowTimeout;
            return false;
        });
    }

    void OnRopeContacts(IReadOnlyList<RopeContact> contacts)
    {
        if (colliderStepCount < StepsPerWindow)
        {
            CollectCrossings(contacts, CrossingDistance, CrossingHeight, ropeColliders, withinGroups: false);
            colliderStepCount++;
        }
        else if (selectingANeo)
        {
            ropesInCollider.Clear();
            CollectCrossings(contacts, HeldTouchDistance, HeldTouchHeight, ropesInCollider, withinGroups: true);
        }
    }

    /// <summary>Ropes that touch at one height lie side by side; only one above the other is a crossing.</summary>
    void CollectCrossings(
        IReadOnlyList<RopeContact> contacts,
        float distance,
        float height,
        List<RopeActor> crossed,
        bool withinGroups
    )
    {
        for (int i = 0; i < contacts.Count; i++)
        {
            var (first, second, gap) = contacts[i];
            if (gap >= distance || solver.ActorOf(first) is not { } one || solver.ActorOf(second) is not { } other)
                continue;
            if (one == other || (!withinGroups && one.Transform.Parent == other.Transform.Parent))
                continue;
            if (MathF.Abs(solver.GetPosition(first).Y - solver.GetPosition(second).Y) < height)
                continue;
            AddOnce(crossed, one);
            AddOnce(crossed, other);
        }
    }

    void OnColliderContacts(IReadOnlyList<RopeColliderContact> contacts)
    {
        if (colliderStepCount2 >= StepsPerWindow)
            return;
        for (int i = 0; i < contacts.Count; i++)
            if (
                contacts[i] is { Distance: < ColliderDistance, Collider.Tag: HoldingTag } contact
                && solver.ActorOf(contact.Particle) is { } rope
            )
                AddOnce(ropeColliders, rope);
        colliderStepCount2++;
    }

    static void AddOnce(List<RopeActor> ropes, RopeActor rope)
    {
        if (!ropes.Contains(rope))
            ropes.Add(rope);
    }
}
