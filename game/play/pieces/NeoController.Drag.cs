/*
 * Lifts a rope end and drags it as far as the ropes allow, outlining the node it could drop on.
 * MoveUp raises the pin and tells the ropes so until FinishLift. MoveToPos limits the target with
 * IsSoLong, glides towards it and calls DetectNode. Between frames, vel keeps the glide's speed
 * and prevNode the outlined node. OnDrop applies the tests of VacantNodeBelow and Reaches again.
 */
namespace LooseEnds.Game;

public sealed partial class NeoController
{
    const float LiftTime = 0.075f;
    const float LiftPause = 0.025f;
    const float LiftedScale = 1.25f;
    const float DragSmoothing = 0.02f;
    const long VibrationMilliseconds = 125;

    public bool isMovingUp;

    /// <summary>The node that is outlined as the drop target.</summary>
    public NodeController? prevNode;

    Vector3 vel;

    /// <summary>
    /// The limit itself is too long: with ropeScale 1 and scaleMax 1.05, a length of 1.05 rules out
    /// a drop.
    /// </summary>
    bool IsOverstretched(float length) => length >= ropeController.ropeScale * scaleMax;

    public void MoveUp()
    {
        isMovingUp = true;
        vel = Vector3.Zero;
        Transform.KillTweens();
        Transform.TweenScale(LiftedScale, LiftTime);
        Transform.TweenMoveY(yBase + BoardGeometry.LiftHeight, LiftTime).OnComplete(ropeController.SetRopeScale);
        // Bound to Transform, so KillTweens in MoveToBaseNeo cancels it on an early release. That
        // method therefore calls FinishLift itself.
        Tween.After(LiftTime + LiftPause, FinishLift, Transform);
        SoundManager.instan.PlaySound("up", 1);
        SettingHelper.Vibrations(VibrationMilliseconds);

        ropeController.NeoMovingUp(true);
        neoFriend?.ropeController.NeoMovingUp(true);
    }

    /// <summary>One frame of a drag: follows the target as far as this rope and a carried one reach.</summary>
    public void MoveToPos(Vector3 target)
    {
        bool isBeyondReach = IsSoLong(target, out var reachable);
        // The carried rope has its own far end and reach, so its limit replaces the target. If
        // this rope was overreached too, that point is limited once more by this one.
        if (neoFriend != null && neoFriend.IsSoLong(target, out var withinFriend))
        {
            reachable = withinFriend;
            if (isBeyondReach)
                IsSoLong(withinFriend, out reachable);
            ropeController.soLong = neoFriend.ropeController.soLong = true;
        }
        else
        {
            ropeController.soLong = isBeyondReach;
            neoFriend?.ropeController.soLong = false;
        }

        Transform.Position = Maths.SmoothDamp(Transform.Position, reachable, ref vel, DragSmoothing, Time.Delta);
        DetectNode(ropeController.Length);
    }

    /// <summary>Whether a target lies beyond the rope's reach, and the nearest point that does not.</summary>
    public bool IsSoLong(Vector3 target, out Vector3 newTarget)
    {
        // Raising the anchor to the target's height leaves only the distance across the board to
        // count.
        var anchor = otherNeo.Transform.Position with { Y = target.Y };
        float distance = Vector3.Distance(anchor, target);
        bool isBeyondReach = distance > ropeController.neoDistance;
        // With a reach of 4 and a distance of 5, the offset shrinks by 0.8 and ends exactly 4 from
        // the anchor.
        newTarget = isBeyondReach ? anchor + (target - anchor) * (ropeController.neoDistance / distance) : target;
        return isBeyondReach;
    }

    public void DetectNode(float length)
    {
        var node = VacantNodeBelow(length);
        // Hovering over its own node is no new target, so the outline goes.
        if (node == null || node == baseNeo)
        {
            prevNode = null;
            Play.outlineNode.Owner.SetActive(false);
        }
        else if (node != prevNode && Reaches(node))
        {
            prevNode = node;
            Play.SetOutLineNode(node.Transform.Position);
        }
    }

    NodeController? VacantNodeBelow(float length) =>
        !IsOverstretched(length) && NodeController.Below(Transform.Position, baseMask) is { IsVacant: true } node
            ? node
            : null;

    bool Reaches(NodeController node) =>
        Vector3.Distance(otherNeo.Transform.Position, node.neoPos.Position)
        <= ropeController.neoDistance * BoardGeometry.DropAllowance;

    void FinishLift()
    {
        isMovingUp = false;
        ropeController.NeoMovingUp(false);
        neoFriend?.ropeController.NeoMovingUp(false);
    }
}
