namespace LooseEnds.Engine;

/// <summary>The current world's primary pointer in this frame, in pixels from the bottom left.</summary>
public static class Pointer
{
    static InputState Input => World.Current.Input;

    public static Vector2 Position => Input.Position;
    public static Vector2 Wheel => Input.Wheel;
    public static bool WentDown => Input.WentDown;
    public static bool IsHeld => Input.IsHeld;
    public static bool WentUp => Input.WentUp;
}
