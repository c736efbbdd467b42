namespace LooseEnds.Game;

/// <summary>A page of the shop.</summary>
public class UITabBase : Component
{
    /// <summary>How much wider than the canvas a page is.</summary>
    public const float Overlap = 20;

    /// <summary>The width inside a page's frame.</summary>
    public const float InnerWidth = 980;

    const float FrameWidth = 1060;
    const float FrameRim = 34;

    /// <summary>The frame runs out of the bottom of the screen by this much.</summary>
    const float FrameOverhang = 120;

    public NavigationType type;
    public PopupCollection popupCollection = null!;
    public ScrollRectEx scrollRect = null!;
    public RectTransform contentPanel = null!;
    public bool inited;

    public RectTransform rectTransform => Rect;
    public RectTransform content => contentPanel;

    public virtual void Init() => inited = true;

    public virtual void OnShow() { }

    public virtual void OnHide() { }

    protected override void Start()
    {
        LateUpdate();
        Init();
    }

    protected override void LateUpdate() => Rect.Width = GUIManager.instan.canvas.Size.X + Overlap;

    /// <summary>Gives a new page its frame, with a column that scrolls inside.</summary>
    protected static T Framed<T>(T page, PopupCollection popup, SceneObject column)
        where T : UITabBase
    {
        page.popupCollection = popup;
        page.contentPanel = column.Padded(new Insets(0, 24, 0, 48)).Rect;
        page.scrollRect = Scroller<ScrollRectEx>(column).Fill(new Insets(FrameRim, FrameRim, FrameRim, FrameOverhang));
        var frame = Plate(Shape.Panel, Tone.Violet)
            .Holding(page.scrollRect)
            .Fill(new Insets(-FrameWidth / 2, 0, -FrameWidth / 2, -FrameOverhang));
        (frame.Rect.AnchorMin, frame.Rect.AnchorMax) = (Anchor.Bottom, Anchor.Top);
        return Box(frame).Named($"{page.type}Page").Wide(Display.ReferenceSize.X + Overlap).Add(page);
    }

    /// <summary>The height of the content at which a part of it is at the top of the view, as far as the list's end allows.</summary>
    protected float HeightShowing(RectTransform target)
    {
        Owner.World.Ui.UpdateLayout();
        return Math.Clamp(
            -target.BoundsIn(contentPanel).Max.Y,
            0,
            MathF.Max(0, contentPanel.Height - scrollRect.View.Height)
        );
    }
}
