namespace LooseEnds.Game;

/// <summary>The shop's tab bar. It tells the pages which of them is shown.</summary>
public sealed class UINavigationBar : Component
{
    const float PagerDelay = 0.025f;
    const float HighlightTime = 0.2f;

    public readonly Dictionary<NavigationType, UINavigationItem> items = [];
    public readonly Dictionary<NavigationType, UITabBase> tabs = [];
    public readonly List<NavigationType> navigationTypes = [];
    public Transform container = null!;
    public Transform tabContainer = null!;

    /// <summary>It moves in the items' own space, because the whole bar slides up for the packs page.</summary>
    public RectTransform highlight = null!;
    public NavigationType currType = NavigationType.IAP;
    public swipe swipe = null!;

    public void SelectType(NavigationType type)
    {
        if (type == currType)
            return;
        currType = type;
        foreach (var item in items.Values)
            item.OnUnSelected();
        foreach (var (pageType, page) in tabs)
            if (pageType == type)
                page.OnShow();
            else
                page.OnHide();
        items[type].OnSelected();
        highlight.KillTweens();
        highlight.TweenLocalMove(items[type].Transform.LocalPosition, HighlightTime);
    }

    public void SwitchTab(NavigationType navigationType)
    {
        if (items.TryGetValue(navigationType, out var item))
            swipe.WhichBtnClicked(item.Get<PushButton>()!);
    }

    protected override void Start()
    {
        // The pager must not start before the pages are known and the popup has chosen the first.
        swipe.Enabled = false;
        foreach (var child in tabContainer.Children)
        {
            child.Owner.SetActive(true);
            var page = child.Owner.Get<UITabBase>()!;
            tabs.Add(page.type, page);
            navigationTypes.Add(page.type);
        }
        foreach (var child in container.Children)
        {
            var item = child.Owner.Get<UINavigationItem>()!;
            item.InitData(this);
            items.Add(item.type, item);
        }
        Tween.After(PagerDelay, StartPager, this);
    }

    void StartPager()
    {
        swipe.Enabled = true;
        highlight.Width = items[NavigationType.Ropes].Rect.Width;
        highlight.LocalPosition = items[NavigationType.IAP].Transform.LocalPosition;
    }
}
