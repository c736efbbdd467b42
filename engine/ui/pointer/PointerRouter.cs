/*
 * Route takes one input state at a time and works out which objects its events go to. Press
 * remembers the targets under the pointer, Drag and Release work on those even when the pointer
 * has left them, and Release clears them. A press ends as either a click or a drag, not both.
 * Nearest finds the target and Send calls its handlers.
 */
namespace LooseEnds.Engine;

/// <summary>Turns the pointer's state into hover, press, click, drag and wheel events on UI objects.</summary>
sealed class PointerRouter(UiSystem ui)
{
    /// <summary>How far, in canvas units, a press may wander before it becomes a drag.</summary>
    const float DragThreshold = 16;

    SceneObject? hovered,
        pressed,
        clickable,
        draggable;
    Vector2 pressPosition;
    bool isDragging;

    public void Route(InputState input)
    {
        if (!input.WentDown && !input.WentUp && input.Delta == default && input.Wheel == default)
            return;
        // Hit testing needs the rectangles as they are now, so pending layout is done first.
        ui.UpdateLayout();
        if (input.WentDown)
            pressPosition = input.Position;
        var pointer = new PointerEvent(input.Position, pressPosition, input.Delta);
        // A cancelled input hits nothing, so its release still ends the press or drag but matches
        // no clickable object.
        var hit = input.WasCancelled ? null : ui.HitTest(input.Position);

        // During a drag nothing is hovered, so the object left behind gets its exit when the
        // pointer next does something.
        Hover(isDragging ? null : Nearest<IHoverHandler>(hit), pointer);
        // The release is checked separately, so a tap that goes down and up within one input gets
        // both its press and its click.
        if (input.WentDown)
            Press(hit, pointer);
        else if (draggable is not null && input.Delta != default)
            Drag(pointer);
        if (input.WentUp)
            Release(hit, pointer);
        if (input.Wheel != default)
            Send(
                Nearest<IWheelHandler>(hit),
                input.Wheel,
                static (IWheelHandler handler, Vector2 notches) => handler.OnWheel(notches)
            );
    }

    void Hover(SceneObject? target, PointerEvent pointer)
    {
        if (target == hovered)
            return;
        Send(hovered, pointer, static (IHoverHandler handler, PointerEvent e) => handler.OnExit(e));
        Send(hovered = target, pointer, static (IHoverHandler handler, PointerEvent e) => handler.OnEnter(e));
    }

    void Press(SceneObject? hit, PointerEvent pointer)
    {
        (pressed, clickable, draggable) = (
            Nearest<IPressHandler>(hit),
            Nearest<IClickHandler>(hit),
            Nearest<IDragHandler>(hit)
        );
        Send(pressed, pointer, static (IPressHandler handler, PointerEvent e) => handler.OnPress(e));
        Send(draggable, pointer, static (IDragHandler handler, PointerEvent e) => handler.OnPotentialDrag(e));
    }

    void Drag(PointerEvent pointer)
    {
        if (!isDragging)
        {
            var travelled = pointer.Position - pressPosition;
            // The threshold is in canvas units and the positions in pixels: at 2 pixels per unit
            // the pointer must travel 32.
            if (travelled.Length() < DragThreshold * Screen.PixelsPerUnit)
                return;
            isDragging = true;
            // A button inside a scrolling area is let go as the drag starts. An object that
            // handles both keeps its press until the pointer goes up.
            if (pressed != draggable)
                EndPress(pointer);
            clickable = null;
            Send(
                draggable,
                pointer with
                {
                    Delta = travelled,
                },
                static (IDragHandler handler, PointerEvent e) => handler.OnBeginDrag(e)
            );
        }
        Send(draggable, pointer, static (IDragHandler handler, PointerEvent e) => handler.OnDrag(e));
    }

    /// <summary>
    /// The press ends before the click is sent. A click needs the pointer to come up over the same
    /// clickable object as it went down on.
    /// </summary>
    void Release(SceneObject? hit, PointerEvent pointer)
    {
        EndPress(pointer);
        if (isDragging)
            Send(draggable, pointer, static (IDragHandler handler, PointerEvent e) => handler.OnEndDrag(e));
        else if (clickable == Nearest<IClickHandler>(hit))
            Send(clickable, pointer, static (IClickHandler handler, PointerEvent e) => handler.OnClick(e));
        (clickable, draggable, isDragging) = (null, null, false);
    }

    void EndPress(PointerEvent pointer)
    {
        Send(pressed, pointer, static (IPressHandler handler, PointerEvent e) => handler.OnRelease(e));
        pressed = null;
    }

    /// <summary>
    /// Climbs from the item through its parents and gives the object, not the component, as Send
    /// reaches each active handler of that kind on it.
    /// </summary>
    static SceneObject? Nearest<THandler>(SceneObject? item)
    {
        for (; item is not null; item = item.Transform.Parent?.Owner)
            foreach (var component in item.Components)
                if (component is THandler && component.IsActiveAndEnabled)
                    return item;
        return null;
    }

    static void Send<THandler, TEvent>(SceneObject? target, TEvent argument, Action<THandler, TEvent> raise)
    {
        // With no target the comparison with null is false, so nothing is sent.
        for (var i = 0; i < target?.Components.Length; i++)
        {
            // Caught for each component, so one that fails is reported and the rest still get the
            // event.
            try
            {
                if (target.Components[i] is { IsActiveAndEnabled: true } and THandler handler)
                    raise(handler, argument);
            }
            catch (Exception exception)
            {
                target.World.Report(exception);
            }
        }
    }
}
