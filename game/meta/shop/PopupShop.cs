/*
 * Lays out the full pack list in a scroller that starts below the currency bar, with a title, a
 * close button and a bar of balances that does not react to clicks.
 */
namespace LooseEnds.Game;

/// <summary>The pack shop as a page of its own.</summary>
public sealed class PopupShop : PopupBase
{
    [Resource("Popups/PopupShop")]
    static PopupShop Build() =>
        Popup<PopupShop>(popup =>
            Box(
                    Backdrop(),
                    Scroller(Column(IAPShopPanel.Build()).Padded(new Insets(0, 40, 0, 60)))
                        .Fill(new Insets(0, CurrencyBarHeight, 0, 0)),
                    Plate(Shape.TopBand, Tone.Violet).DockTop(CurrencyBarHeight + 16).AcrossWindow(),
                    CloseButton(popup.Dismiss).Inside(Anchor.TopLeft, 32, -22),
                    Label("shop_tab_iap", 64).UpTo(190).At(Anchor.TopLeft, 262, -76),
                    popup.customResourceBar = BalancesOnly()
                )
                .Fill()
        );

    /// <summary>
    /// Both counters are blocked here, before the bar becomes the popup's customResourceBar, so
    /// they only display amounts on this page.
    /// </summary>
    static UIResourcesBar BalancesOnly()
    {
        var bar = CurrencyBar();
        bar.uICoin.SetBlockClick(true);
        bar.uITicket.SetBlockClick(true);
        return bar;
    }
}
