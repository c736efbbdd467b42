namespace LooseEnds.Game;

/// <summary>A scroll view of two contents, one for each axis. The first move of a drag decides which it belongs to.</summary>
public sealed class ScrollRectCustom : ScrollView
{
    /// <summary>A move changes the axis when it goes across by more than this share of how far it goes along.</summary>
    const float Steepness = 0.5f;

    /// <summary>Whether the running drag has been assigned.</summary>
    public bool dragted;

    /// <summary>Whether the running drag is ignored.</summary>
    public bool nonDrag;

    /// <summary>What scrolls sideways: the content that the view had when it was enabled.</summary>
    public RectTransform? m_content;
    public Scrollbar? mScrollbar;

    /// <summary>What scrolls up and down.</summary>
    public RectTransform? otherContent;

    public override void OnDrag(PointerEvent pointer)
    {
        if (!dragted && !nonDrag)
        {
            var before = Content;
            dragted = Assign(pointer.Delta);
            nonDrag = !dragted;

            // The drag began on the other content, whose position this one must not jump to.
            if (Content != before)
                OnBeginDrag(pointer);
        }
        if (dragted)
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        dragted = nonDrag = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_content = Content;
        mScrollbar = Owner.GetAllInChildren<Scrollbar>(includeInactive: true).Find(bar => !bar.IsVertical);
    }

    bool Assign(Vector2 move)
    {
        if (Horizontal == Vertical)
            return true;
        if (Vertical && MathF.Abs(move.X / move.Y) > Steepness && !SwitchTo(m_content, sideways: true))
            return false;
        bool tooSteep = Horizontal && MathF.Abs(move.Y / move.X) > Steepness;
        return !tooSteep || SwitchTo(otherContent, sideways: false);
    }

    bool SwitchTo(RectTransform? content, bool sideways)
    {
        if (content != null)
            (Content, Horizontal, Vertical) = (content, sideways, !sideways);
        return content != null;
    }
}
