/*
 * Wraps an IAPShopPanel in a page frame and keeps the skin preview hidden while the page is shown.
 * Build hands over the panel's ticket and coin sections, which ScrollToTicket and ScrollToCoin
 * later glide to. UINavigationBar calls OnShow and OnHide as the current page changes, and both
 * end in ShowPreview.
 */
namespace LooseEnds.Game;

/// <summary>The shop's page of packs. It takes the preview's room.</summary>
public sealed class UIIAPtab : UITabBase
{
    const float ScrollTime = 0.2f;

    public RectTransform? ticketPanel;
    public RectTransform? coinPanel;

    public RectTransform viewport => scrollRect.View;

    public static UIIAPtab Build(PopupCollection popup)
    {
        var shop = IAPShopPanel.Build();
        var page = new UIIAPtab
        {
            type = NavigationType.IAP,
            ticketPanel = shop.packTicketContainer!.Parent!.Owner.Rect,
            coinPanel = shop.packCoinContainer!.Parent!.Owner.Rect,
        };
        return Framed(page, popup, Column(shop).Wide(InnerWidth));
    }

    public override void Init()
    {
        base.Init();
        // The bar starts with IAP as its current type and ignores a repeat of it, so a shop that
        // opens here gets no OnShow from the bar.
        OnShow();
    }

    public override void OnShow() => ShowPreview(false);

    public override void OnHide() => ShowPreview(true);

    public void ScrollToTicket() => ScrollTo(ticketPanel);

    public void ScrollToCoin() => ScrollTo(coinPanel);

    public void ScrollTo(RectTransform? target)
    {
        if (target == null)
            return;
        // Leftover scrolling would move the same content that the tween is about to move.
        scrollRect.StopMovement();
        Tween.Value(
            contentPanel,
            contentPanel.AnchoredY,
            HeightShowing(target),
            ScrollTime,
            y => contentPanel.AnchoredY = y
        );
    }

    void ShowPreview(bool shown)
    {
        PopupCollection.shopPreviewController?.SetActive(shown);
        popupCollection.previewGroup.SetActive(shown);
    }
}
