namespace LooseEnds.Engine;

/// <summary>A figure of sprites on bones, with named key-framed animations. Units are canvas units, Y up.</summary>
/// <param name="Bones">In drawing order, each parent before its children.</param>
public sealed record Rig(Bone[] Bones, params RigAnimation[] Animations);

/// <summary>A joint of a rig at rest, and the sprite that hangs on it.</summary>
/// <param name="Sprite">A sprite's name. Under a skin, the sprite NAME_SKIN is used where there is one.</param>
/// <param name="Size">The sprite's size; its natural size unless given.</param>
/// <param name="Position">The joint, from its parent's.</param>
/// <param name="SpriteOffset">The sprite's centre, from the joint.</param>
public sealed record Bone(
    string Name,
    string? Sprite = null,
    Vector2? Size = null,
    string? Parent = null,
    Vector2 Position = default,
    Vector2 SpriteOffset = default
);

/// <summary>One named movement of a rig.</summary>
public sealed record RigAnimation(string Name, float Seconds, params BoneTrack[] Tracks);

/// <summary>What a track changes. Offsets and anticlockwise degrees add to the rest pose; scales and alpha multiply it.</summary>
public enum BoneChannel
{
    X,
    Y,
    Angle,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>One channel of one bone over time, eased from key to key.</summary>
public sealed record BoneTrack(string Bone, BoneChannel Channel, params (float Seconds, float Value)[] Keys)
{
    public float ValueAt(float seconds)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Seconds <= seconds)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(0, next - 1)].Value;
        var (from, to) = (Keys[next - 1], Keys[next]);
        var share = (seconds - from.Seconds) / (to.Seconds - from.Seconds);
        return float.Lerp(from.Value, to.Value, share * share * (3 - 2 * share));
    }
}
