namespace LooseEnds.Game;

/// <summary>A scroll view that hands a drag across its own axis to its ancestors, as a list on a page that can be swiped.</summary>
public class ScrollRectEx : ScrollView
{
    /// <summary>Whether the running drag belongs to the ancestors.</summary>
    public bool routeToParent;

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        DragRouting.SendUp(this, pointer, static (handler, each) => handler.OnPotentialDrag(each));
        base.OnPotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var move = Vector2.Abs(pointer.Delta);
        routeToParent = (!Horizontal && move.X > move.Y) || (!Vertical && move.X < move.Y);
        if (routeToParent)
            DragRouting.SendUp(this, pointer, static (handler, each) => handler.OnBeginDrag(each));
        else
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (routeToParent)
            DragRouting.SendUp(this, pointer, static (handler, each) => handler.OnDrag(each));
        else
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (routeToParent)
            DragRouting.SendUp(this, pointer, static (handler, each) => handler.OnEndDrag(each));
        else
            base.OnEndDrag(pointer);
        routeToParent = false;
    }
}

/// <summary>Passes drag events up the hierarchy.</summary>
static class DragRouting
{
    /// <summary>Gives the event to every drag handler above a view, the nearest first.</summary>
    public static void SendUp(Component view, PointerEvent pointer, Action<IDragHandler, PointerEvent> raise)
    {
        for (var above = view.Transform.Parent; above != null; above = above.Parent)
        for (int i = 0; i < above.Owner.Components.Length; i++)
            if (above.Owner.Components[i] is { IsActiveAndEnabled: true } and IDragHandler handler)
                raise(handler, pointer);
    }
}
