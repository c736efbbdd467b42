namespace LooseEnds.Desktop;

/// <summary>
/// What changed in each of the last few frames shown, so that a picture holding an older frame than the last can be
/// brought up to date: what differs between it and the new frame lies within what changed in the frames since.
/// </summary>
sealed class DamageHistory
{
    readonly List<Rect>[] changes = [.. Enumerable.Range(0, BufferAge.Remembered).Select(_ => new List<Rect>())];
    readonly bool[] whole = new bool[BufferAge.Remembered];

    /// <summary>The frames shown so far, counting the one being drawn; each frame's number is its place in that count.</summary>
    public long Frames { get; private set; }

    /// <summary>The number of the frame being drawn.</summary>
    public long Current => Frames - 1;

    /// <summary>Takes in what changed from the frame shown last to the one about to be drawn.</summary>
    public void Record(Damage damage)
    {
        var slot = (int)(Frames % BufferAge.Remembered);
        changes[slot].Clear();
        changes[slot].AddRange(damage.Rects);
        whole[slot] = damage.IsAll;
        Frames++;
    }

    /// <summary>
    /// Adds to the damage of the frame being drawn what changed since a picture holding an older frame was made, as
    /// far as that is remembered.
    /// </summary>
    /// <returns>False, leaving the damage as it was, when the picture is older than what is remembered.</returns>
    public bool BringUp(long held, Damage damage)
    {
        var age = Current - held;
        if (held < 0 || age < 1 || age > BufferAge.Remembered)
            return false;
        for (var frame = held + 1; frame < Current; frame++)
        {
            var slot = (int)(frame % BufferAge.Remembered);
            if (whole[slot])
                damage.All();
            else
                damage.Include(changes[slot]);
        }
        return true;
    }
}
