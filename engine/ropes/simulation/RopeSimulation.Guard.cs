using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

// What forbids passing through. Two segments further apart than Slab + 2 * MoveCap cannot meet in a micro-step.
// Every nearer pair is a contact, and gets a slab between its segments that none of its four particles may enter.
// The slab has a fixed thickness: a rule like "move less than half the gap" lets the gap shrink to nothing under load.
public sealed partial class RopeSimulation
{
    const float Slab = 0.1f;

    /// <summary>Sliding keeps this far off the slab, so that it is seldom necessary to shorten a move as well.</summary>
    const float SlideClearance = 0.005f;

    /// <summary>Switched off only to prove that a checker would notice.</summary>
    internal bool IsGuarded { get; set; } = true;

    void Guard()
    {
        // Sliding along one slab can lead into another. Shortening cannot, so it has the last word.
        if (!IsGuarded || !KeepOutOfSlabs(slide: true))
            return;
        LimitMoves();
        KeepOutOfSlabs(slide: false);
    }

    /// <summary>True when some move reached into a slab.</summary>
    bool KeepOutOfSlabs(bool slide)
    {
        bool reached = false;
        foreach (ref var contact in CollectionsMarshal.AsSpan(contacts))
        {
            var (a, b, normal) = (contact.A, contact.B, contact.Normal);
            float room = (contact.Distance - Slab) / 2 - (slide ? SlideClearance : 0);
            if (ropes[RopeOf(a)].LargestMove <= room && ropes[RopeOf(b)].LargestMove <= room)
                continue;
            float slopeA = Vector3.Dot(normal, position[a + 1] - position[a]);
            float slopeB = -Vector3.Dot(normal, position[b + 1] - position[b]);
            reached |= KeepOut(a, normal, room - contact.S * slopeA, slide);
            reached |= KeepOut(a + 1, normal, room + (1 - contact.S) * slopeA, slide);
            reached |= KeepOut(b, -normal, room - contact.T * slopeB, slide);
            reached |= KeepOut(b + 1, -normal, room + (1 - contact.T) * slopeB, slide);
        }
        return reached;
    }

    bool KeepOut(int particle, Vector3 away, float room, bool slide)
    {
        var step = move[particle];
        float approach = -Vector3.Dot(away, step);
        if (approach <= room)
            return false;
        if (slide)
            move[particle] = step + away * ((approach - room) * mobility[particle]);
        else if (approach > 0)
            move[particle] = step * (Math.Max(room, 0) / approach);
        return true;
    }
}
