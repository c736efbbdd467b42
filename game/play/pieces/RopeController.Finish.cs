/*
 * Takes a rope off the board, either finished or torn. RopeCompleted and RopeTear both start with
 * BeginLeaving, which sets completed, so the first of them to run wins and later calls do nothing
 * until ResetRope clears the flag. A finished rope then runs two things side by side: Merge
 * animates the ends with tweens, and the Shrink routine shortens the rope. A torn rope is cut at
 * once, and RemoveTornPieces clears it away after TornTime.
 */
namespace LooseEnds.Game;

public sealed partial class RopeController
{
    const float ShrinkBoost = 1.25f;
    const float ShrunkLength = 0.65f;
    const float MergeHeight = 0.5f;
    const float MergeScale = 1.35f;
    const float MergeScaleTime = 0.225f;
    const float EffectDelay = 0.25f;
    const float TornScale = 0.2f;
    const float TornTime = 0.5f;

    /// <summary>How long one end takes to fly onto the other.</summary>
    public static float timeMoveFinish = 0.3f;

    /// <summary>How fast a finished rope shrinks, in units a second.</summary>
    public float speed = 12;

    /// <summary>It has finished or been torn.</summary>
    public bool completed;

    bool isShrinking;

    /// <summary>The rope is free: one end flies onto the other and the rope shrinks away.</summary>
    public void RopeCompleted()
    {
        if (!BeginLeaving())
            return;
        storeLoad.particleAttachments[1].Enabled = false;
        bombController?.InActiveBomb();
        bombController = null;

        var (staying, moving) = (neoControllers[0], neoControllers[1]);
        // The second end flies unless NeoDynamic is false for it. Then the first end flies
        // instead, and the cursor's settings are switched to go with the swapped roles.
        if (!moving.NeoDynamic())
        {
            (staying, moving) = (moving, staying);
            (cursor.SourcePosition, cursor.CursorPosition, cursor.Direction) = (1, 1, false);
        }
        moving.SetCollider(false);
        Merge(moving.Transform, staying.Transform);

        // The level hears of it now, while the rope can still be seen, not when the animation
        // ends.
        levelController.OnRopeCompleted(this);
        SetStretchingScale(1);
        StartRoutine(Shrink());
    }

    /// <summary>Cuts the rope after a solver particle, and takes it off the board.</summary>
    public void RopeTear(int particleIndex)
    {
        if (!BeginLeaving())
            return;
        bombController?.SetActive(false);
        rope.Tear(particleIndex);
        levelController.OnRopeCompleted(this);
        levelController.Play.popupGamePlay?.OnCollectARope(1);
        SetStretchingScale(TornScale);
        Tween.After(TornTime, RemoveTornPieces, this);
    }

    /// <summary>The board may have been put away while this rope was shrinking.</summary>
    protected override void OnEnable()
    {
        if (isShrinking)
            StartRoutine(Shrink());
    }

    bool BeginLeaving()
    {
        if (completed)
            return false;
        completed = true;
        SoundManager.instan.PlaySound("merge", 1);
        SettingHelper.Vibrations(150);
        foreach (var end in neoControllers)
            end.block = true;
        keyController?.Unlock();
        SetCollisions(false);
        return true;
    }

    void Merge(Transform moving, Transform staying)
    {
        var play = levelController.Play;
        moving.TweenLocalRotate(new Vector3(0, 0, 180), timeMoveFinish - 0.05f);
        // The goal is read in every frame, because a shuffle may carry it off.
        Tween
            .From(
                moving,
                timeMoveFinish,
                () => moving.Position,
                (from, t) => moving.Position = from + (staying.Position + Vector3.UnitY * MergeHeight - from) * t
            )
            .Eased(play.mergeCurve);
        // With timeMoveFinish at 0.3, the end lands at 0.3 s, RemoveEnds runs once it has grown at
        // about 0.525 s, and this effect follows at 0.55 s.
        Tween.After(timeMoveFinish + EffectDelay, () => play.CreateCompletedEffect(staying.Position), this);
        Tween.After(
            timeMoveFinish,
            () => moving.TweenScale(MergeScale, MergeScaleTime).Eased(play.mergeScaleCurve).OnComplete(RemoveEnds),
            this
        );
    }

    void RemoveEnds()
    {
        foreach (var end in neoControllers)
            end.OnCompleted(tear: false);
        ropeParent.OnRopeComplete();
    }

    IEnumerator<Wait> Shrink()
    {
        isShrinking = true;
        // Start has raised speed from 12 to 15, so a rope of length 8.5 takes about (8.5 - 0.65) /
        // 15 = 0.52 s. The last step may end below ShrunkLength, and a rope that is already that
        // short is put away without a step.
        for (float length = rope.RestLength; length > ShrunkLength; )
        {
            length -= speed * Time.Delta;
            cursor.ChangeLength(length);
            yield return Wait.NextFrame;
        }
        SetActive(false);
        levelController.UpdateSolverSubStep();
    }

    void RemoveTornPieces()
    {
        foreach (var end in neoControllers)
        {
            // The friend has to be told while the reference still exists. A carrier's own link to
            // this end is cleared below as well, since links are held on both sides.
            end.neoFriend?.UnFriend(end.isStaticNeo);
            end.neoFriend = null;
            if (end.neoParent is { } carrier)
            {
                carrier.neoFriend = null;
                end.UnFriend(staticNeo: false);
            }
            end.OnCompleted(tear: true);
            end.SetCollider(false);
            levelController.Play.CreateCompletedEffect(end.Transform.Position);
        }
        SetActive(false);
    }
}
