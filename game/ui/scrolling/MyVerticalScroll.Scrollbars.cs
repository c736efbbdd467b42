/*
 * Lays out the view and its two scrollbars, and keeps bars and scroll position in step. LateUpdate
 * calls Rebuild in each frame that has content, before the base class scrolls. Moving a bar sets
 * the position through ScrollAcross or ScrollDown, and scrolling writes back to the bars through
 * Show.
 */
namespace LooseEnds.Game;

/// <summary>When a scrollbar is shown.</summary>
public enum ScrollbarVisibility
{
    /// <summary>Whenever its axis may scroll.</summary>
    Permanent = 0,

    /// <summary>While the content is larger than the view.</summary>
    AutoHide = 1,

    /// <summary>The same, and the view takes its room while it is hidden.</summary>
    AutoHideAndExpandViewport = 2,
}

public sealed partial class MyVerticalScroll
{
    /// <summary>
    /// Overhang up to this size counts as none, so a rounding error does not bring up a bar.
    /// </summary>
    const float LeastOverhang = 0.01f;

    public ScrollbarVisibility horizontalScrollbarVisibility;
    public ScrollbarVisibility verticalScrollbarVisibility;
    public float horizontalScrollbarSpacing;
    public float verticalScrollbarSpacing;

    /// <summary>
    /// Replacing the bar unhooks the old one first, so a bar no longer in use cannot move the
    /// content. Null is allowed on either side.
    /// </summary>
    public Scrollbar? horizontalScrollbar
    {
        get;
        set
        {
            field?.Changed -= ScrollAcross;
            (field = value)?.Changed += ScrollAcross;
        }
    }

    public Scrollbar? verticalScrollbar
    {
        get;
        set
        {
            field?.Changed -= ScrollDown;
            (field = value)?.Changed += ScrollDown;
        }
    }

    /// <summary>Shares the room between the view and its scrollbars, and shows those that are wanted.</summary>
    public void Rebuild()
    {
        bool sideBarExpands = Expands(verticalScrollbar, verticalScrollbarVisibility);
        bool bottomBarExpands = Expands(horizontalScrollbar, horizontalScrollbarVisibility);
        if (sideBarExpands || bottomBarExpands)
        {
            float side = sideBarExpands ? verticalScrollbar!.Rect.Width + verticalScrollbarSpacing : 0;
            float bottom = bottomBarExpands ? horizontalScrollbar!.Rect.Height + horizontalScrollbarSpacing : 0;

            // Each bar can take so much room that the other becomes necessary. Content that is as wide or high as
            // the view shrinks with it, and so only its overhang counts.
            var fixedShare = Vector2.One - (Content!.AnchorMax - Content.AnchorMin);
            // Right is worked out twice because the bottom bar can force the side bar. Take fixed
            // content of 650 by 790 in a view of 600 by 800, with bars that take 20 each. The
            // overhang is 50 and -10, so right starts at 0 and below becomes 20. That leaves -10 +
            // 20 = 10 too much height, so right becomes 20. On a stretched axis the fixed share is
            // 0, and the bar's room adds nothing.
            var overhang = Content.SizeDelta - Rect.Size * fixedShare;
            float right = overhang.Y > LeastOverhang ? side : 0;
            float below = overhang.X + right * fixedShare.X > LeastOverhang ? bottom : 0;
            right = overhang.Y + below * fixedShare.Y > LeastOverhang ? side : 0;

            View.Stretch(new Insets(0, 0, right, below));
            // The side bar's room shortens the bottom bar, and the other way round, so the two do
            // not overlap in the corner.
            if (sideBarExpands)
                Span(horizontalScrollbar, axis: 0, gapBefore: 0, gapAfter: right);
            if (bottomBarExpands)
                Span(verticalScrollbar, axis: 1, gapBefore: below, gapAfter: 0);
        }
        verticalScrollbar?.SetActive(
            verticalScrollbarVisibility == ScrollbarVisibility.Permanent ? Vertical : Overflows(axis: 1)
        );
        horizontalScrollbar?.SetActive(
            horizontalScrollbarVisibility == ScrollbarVisibility.Permanent ? Horizontal : Overflows(axis: 0)
        );
    }

    /// <summary>
    /// Content smaller than the view gives a share above 1, which is clamped to a full-length
    /// handle. The position is set silently because Changed leads back into the scroll position.
    /// </summary>
    static void Show(Scrollbar? bar, float share, float position)
    {
        bar?.Size = Maths.Clamp01(share);
        bar?.SetSilently(position);
    }

    /// <summary>
    /// Stretches a bar along one axis of its parent, less a gap at each end. With gaps of 20 and 0,
    /// a pivot of 0.5 and a parent of 800, the size is 780 and the offset 20 - 10 = 10, so it runs
    /// from 20 to 800.
    /// </summary>
    static void Span(Scrollbar? bar, int axis, float gapBefore, float gapAfter)
    {
        if (bar?.Rect is not { } rect)
            return;
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.WithElement(axis, 0), rect.AnchorMax.WithElement(axis, 1));
        rect.SizeDelta = rect.SizeDelta.WithElement(axis, -gapBefore - gapAfter);
        rect.AnchoredPosition = rect.AnchoredPosition.WithElement(
            axis,
            gapBefore - (gapBefore + gapAfter) * rect.Pivot[axis]
        );
    }

    bool Overflows(int axis) => ContentBounds.Size[axis] > ViewBounds.Size[axis] + LeastOverhang;

    /// <summary>
    /// The insets and gaps are measured in this object's own rectangle, so the view and both bars
    /// must be its direct children.
    /// </summary>
    bool Expands(Scrollbar? bar, ScrollbarVisibility visibility) =>
        bar != null
        && visibility == ScrollbarVisibility.AutoHideAndExpandViewport
        && View.Parent == Transform
        && IsChildOrAbsent(horizontalScrollbar)
        && IsChildOrAbsent(verticalScrollbar);

    bool IsChildOrAbsent(Scrollbar? bar) => bar == null || bar.Transform.Parent == Transform;

    void ScrollAcross(float position)
    {
        if (IsActiveAndEnabled)
            HorizontalPosition = position;
    }

    void ScrollDown(float position)
    {
        if (IsActiveAndEnabled)
            VerticalPosition = position;
    }
}
