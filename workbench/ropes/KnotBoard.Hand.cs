namespace LooseEnds.Workbench;

/// <summary>How a pin is carried: in how many steps, and how far off the middle of the node it is let go.</summary>
readonly record struct Hand(int Steps, Vector3 Miss = default)
{
    public static Hand Usual => new(7);

    /// <summary>The steps for which the pin waits over the node.</summary>
    public int Hover { get; init; }

    /// <summary>Steps taken off the lowering, which comes in fewer and longer ones at a low frame rate.</summary>
    public int Haste { get; init; }
}

// The motions of a held pin, with the game's timing.
sealed partial class KnotBoard
{
    const int LiftSteps = 4;
    const int LowerSteps = 5;

    /// <summary>A dropped pin glides to its node at 25 units a second, for 0.15 s at most.</summary>
    const float GlidePerStep = 25 * RopeSimulation.StepSeconds;
    const int MostGlideSteps = 7;

    /// <summary>The game makes the player let go of a rope that is stretched to 17, and refuses the drop before that.</summary>
    const float LongestStretch = 15;

    int heldNode;
    Vector3 heldAt;

    /// <summary>Carries a pin to a node. When a rope is overstretched on the way, it goes back and the answer is false.</summary>
    /// <param name="letGo">Called when the pin is over its node, before it drops.</param>
    public bool Carry(Move move, Hand hand, Action? letGo = null)
    {
        Lift(move.From);
        bool arrived = DragTo(PinPoint(move.To) + hand.Miss, hand.Steps);
        Step(hand.Hover);
        letGo?.Invoke();
        Drop(arrived ? move.To : move.From, hand.Haste);
        return arrived;
    }

    public void Lift(int node)
    {
        (heldNode, heldAt) = (node, PinPoint(node));
        Glide(heldAt + Vector3.UnitY * BoardGeometry.LiftHeight, LiftSteps);
        Step();
    }

    /// <summary>False as soon as a rope is overstretched.</summary>
    public bool DragTo(Vector3 point, int steps)
    {
        var start = heldAt;
        for (int step = 1; step <= steps + 1; step++)
        {
            var target = start + (point - start) * Math.Min(1, step / (float)steps);
            Glide(WithinReach(target with { Y = start.Y }), 1);
            for (int rope = 0; rope < Setup.Ropes; rope++)
                if (IsLive(rope) && Simulation.Length(rope) > LongestStretch)
                    return false;
        }
        return true;
    }

    public void Drop(int node, int haste = 0)
    {
        var above = PinPoint(node) with { Y = heldAt.Y };
        Glide(above, Math.Min((int)MathF.Ceiling(Vector3.Distance(heldAt, above) / GlidePerStep), MostGlideSteps));
        Glide(PinPoint(node), LowerSteps - haste);
        for (int end = 0; end < nodeOfEnd.Length; end++)
            if (StandsOn(end, heldNode))
                nodeOfEnd[end] = node;
    }

    Vector3 WithinReach(Vector3 target)
    {
        for (int end = 0; end < nodeOfEnd.Length; end++)
        {
            var anchor = PinPoint(nodeOfEnd[end ^ 1]) with { Y = target.Y };
            if (StandsOn(end, heldNode) && Vector3.Distance(anchor, target) > BoardGeometry.Reach)
                target = anchor + Vector3.Normalize(target - anchor) * BoardGeometry.Reach;
        }
        return target;
    }

    void Glide(Vector3 to, int steps)
    {
        for (int left = steps; left > 0; left--)
        {
            heldAt = left == 1 ? to : heldAt + (to - heldAt) / left;
            for (int end = 0; end < nodeOfEnd.Length; end++)
                if (StandsOn(end, heldNode))
                    Simulation.Hold(ParticleOf(end), heldAt);
            Step();
        }
    }
}
