namespace LooseEnds.Engine;

/// <summary>
/// While it is enabled, every <see cref="Idle"/> on its object and beneath it stands where it is: what a dimmed screen
/// covers need not go on moving, and the window then need not draw it again.
/// </summary>
public sealed class HeldStill : Component
{
    /// <summary>Whether a held one stands on this object or above it.</summary>
    public static bool Holds(SceneObject item)
    {
        for (SceneObject? each = item; each is not null; each = each.Transform.Parent?.Owner)
            if (each.Get<HeldStill>() is { Enabled: true })
                return true;
        return false;
    }
}
