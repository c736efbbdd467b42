namespace LooseEnds.Engine;

/// <summary>The keys that edit text.</summary>
public enum Key
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Space,
    Escape,
}

/// <summary>A typed text or, when there is none, an editing key.</summary>
public readonly record struct Keystroke(string? Text, Key Key = default);

/// <summary>
/// A world's pointer and keyboard. The host queues events as they come, with points in pixels from the bottom left. A
/// frame takes them up to the first press or release, so even the fastest click is seen down, then up, each at its place.
/// </summary>
public sealed class InputState
{
    enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
        Keystroke,
    }

    readonly Queue<(Kind Kind, Vector2 Point, Keystroke Keystroke)> queue = new();
    readonly List<Keystroke> keystrokes = [];

    public Vector2 Position { get; private set; } = new(-1, -1);
    public Vector2 Delta { get; private set; }

    /// <summary>Notches turned in this frame; positive Y is away from the player.</summary>
    public Vector2 Wheel { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>This frame's release was forced by lost focus: it ends a drag but is no click.</summary>
    public bool WasCancelled { get; private set; }

    /// <summary>What was typed in this frame.</summary>
    public IReadOnlyList<Keystroke> Keystrokes => keystrokes;

    /// <summary>True while a text field has the focus, so that the host turns text input on.</summary>
    public bool WantsText { get; set; }
    public bool HasQueuedEvents => queue.Count > 0;

    public void Move(Vector2 point) => queue.Enqueue((Kind.Move, point, default));

    public void Press(Vector2 point) => queue.Enqueue((Kind.Press, point, default));

    public void Release(Vector2 point) => queue.Enqueue((Kind.Release, point, default));

    public void Cancel() => queue.Enqueue((Kind.Cancel, default, default));

    public void Scroll(Vector2 notches) => queue.Enqueue((Kind.Wheel, notches, default));

    public void Type(string text) => queue.Enqueue((Kind.Keystroke, default, new Keystroke(text)));

    public void Type(Key key) => queue.Enqueue((Kind.Keystroke, default, new Keystroke(null, key)));

    internal void BeginFrame()
    {
        var before = Position;
        WentDown = WentUp = WasCancelled = false;
        Wheel = default;
        keystrokes.Clear();
        while (!WentDown && !WentUp && queue.TryDequeue(out var next))
        {
            if (next.Kind is Kind.Move or Kind.Press or Kind.Release)
                Position = next.Point;
            switch (next.Kind)
            {
                case Kind.Press when !IsHeld:
                    IsHeld = WentDown = true;
                    break;
                case Kind.Release or Kind.Cancel when IsHeld:
                    (IsHeld, WentUp, WasCancelled) = (false, true, next.Kind == Kind.Cancel);
                    break;
                case Kind.Wheel:
                    Wheel += next.Point;
                    break;
                case Kind.Keystroke:
                    keystrokes.Add(next.Keystroke);
                    break;
            }
        }
        Delta = WentDown ? default : Position - before;
    }
}
