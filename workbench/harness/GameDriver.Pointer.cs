namespace LooseEnds.Workbench;

// Pointer events at screen points, through the same queue as the window's.
public sealed partial class GameDriver
{
    public GameDriver Press(Vector2 point)
    {
        World.Input.Press(point);
        return Step();
    }

    public GameDriver Release(Vector2 point)
    {
        World.Input.Release(point);
        return Step();
    }

    public GameDriver Click(Vector2 point) => Press(point).Release(point);

    /// <summary>Moves the pointer in a straight line from where it is.</summary>
    public GameDriver MovePointer(Vector2 to, float seconds = 0.2f)
    {
        var from = World.Input.Position;
        var frames = Math.Max(1, (int)(seconds * Options.Fps));
        for (var frame = 1; frame <= frames; frame++)
        {
            World.Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        return this;
    }

    public GameDriver Drag(Vector2 from, Vector2 to, float seconds = 0.2f) =>
        Press(from).MovePointer(to, seconds).Release(to);
}
