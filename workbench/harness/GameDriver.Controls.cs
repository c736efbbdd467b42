namespace LooseEnds.Workbench;

// Operating controls by name, as a player would: only where the pointer can really reach them.
public sealed partial class GameDriver
{
    /// <summary>Places on a control to try, as shares of its rectangle, from the centre outwards.</summary>
    static readonly Vector2[] Aims =
    [
        .. from x in new[] { 0.5f, 0.3f, 0.7f, 0.1f, 0.9f }
        from y in new[] { 0.5f, 0.3f, 0.7f, 0.1f, 0.9f }
        select new Vector2(x, y),
    ];

    /// <summary>Presses and releases on the topmost reachable control of that name.</summary>
    /// <exception cref="DriverException">There is none, or it is hidden, covered or off screen.</exception>
    public GameDriver Tap(string name, SceneObject? within = null) => Tap(Locate(name, within));

    /// <inheritdoc cref="Tap(string, SceneObject?)"/>
    public GameDriver Tap(SceneObject control) => Click(PointOn(control) ?? throw Unreachable(control));

    public bool CanTap(string name) => ControlsNamed(name, null).Any(control => PointOn(control) is not null);

    /// <summary>Waits until a control can be reached, and taps it.</summary>
    public GameDriver TapWhenReady(string name)
    {
        for (var frames = Patience * Options.Fps; frames > 0 && !CanTap(name); frames--)
            Step();
        return Tap(name);
    }

    /// <summary>Focuses a text field and types this text in place of what it held.</summary>
    public GameDriver Type(string name, string text)
    {
        var field = Locate(name, null).Get<InputField>() ?? throw new DriverException($"{name} is not a text field.");
        Tap(field);
        World.Input.Type(Key.End);
        foreach (var _ in field.Text)
            World.Input.Type(Key.Backspace);
        World.Input.Type(text);
        return Step();
    }

    /// <summary>Turns the wheel over a control's scroll area until the control can be reached.</summary>
    public GameDriver ScrollTo(SceneObject control)
    {
        const int MostTurns = 300;
        var view =
            control.GetInParents<ScrollView>()?.Rect
            ?? throw new DriverException($"{control.Name} is in no scroll area.");
        for (var turns = 0; PointOn(control) is null; turns++)
        {
            if (turns == MostTurns)
                throw Unreachable(control);
            World.Input.Move(view.ScreenBounds.Center);
            World.Input.Scroll(
                new Vector2(0, control.Rect.ScreenBounds.Center.Y > view.ScreenBounds.Center.Y ? 1 : -1)
            );
            Wait(0.25);
        }
        return Wait(0.5);
    }

    /// <inheritdoc cref="ScrollTo(SceneObject)"/>
    public GameDriver ScrollTo(string name) => ScrollTo(Locate(name, null));

    /// <summary>Every control that a click would reach now.</summary>
    public List<Control> ReachableControls() =>
        [
            .. Scenes
                .FindAll<Control>()
                .Where(control => control is { Interactable: true, Enabled: true } && PointOn(control) is not null),
        ];

    /// <summary>What all active labels say.</summary>
    public List<string> Texts() => [.. Scenes.FindAll<Text>().Where(text => text.Enabled).Select(text => text.Value)];

    /// <summary>A screen point at which a click goes to this control; null when there is none.</summary>
    public Vector2? PointOn(SceneObject control)
    {
        if (!control.ActiveInHierarchy)
            return null;
        World.Ui.UpdateLayout();
        var bounds = control.Rect.ScreenBounds;
        foreach (var aim in Aims)
            if (bounds.Min + bounds.Size * aim is var point && IsOnScreen(point) && Receiver(point) == control)
                return point;
        return null;
    }

    static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point);

    static bool IsControl(SceneObject item) =>
        item.Transform is RectTransform && (item.Get<Control>() is not null || item.Get<IClickHandler>() is not null);

    static IEnumerable<SceneObject> ControlsNamed(string name, SceneObject? within) =>
        Scenes
            .AllObjects()
            .Where(item =>
                item.Name == name && IsControl(item) && (within is null || item.Transform.IsWithin(within.Transform))
            );

    SceneObject? Receiver(Vector2 point)
    {
        var hit = World.Ui.HitTest(point);
        while (hit is not null && !IsControl(hit))
            hit = hit.Transform.Parent?.Owner;
        return hit;
    }

    SceneObject Locate(string name, SceneObject? within) =>
        ControlsNamed(name, within)
            .OrderBy(control => (PointOn(control) is not null, control.ActiveInHierarchy))
            .LastOrDefault()
        ?? throw new DriverException(
            $"There is no control {name}; within reach are: {string.Join(", ", ReachableControls().Select(control => control.Name).Distinct())}."
        );

    DriverException Unreachable(SceneObject control)
    {
        var center = control.Rect.ScreenBounds.Center;
        var reason =
            !control.ActiveInHierarchy ? "hidden"
            : !IsOnScreen(center) ? "off screen"
            : World.Ui.HitTest(center) is { } cover ? $"covered by {PathOf(cover)}"
            : "clipped, or takes no pointer";
        return new DriverException($"{control.Name} is {reason}.");
    }

    static string PathOf(SceneObject item) =>
        item.Transform.Parent is { } parent ? $"{PathOf(parent.Owner)}/{item.Name}" : item.Name;
}
