/*
 * Builds the shop's view tree and keeps its moving parts in place. Build creates the pages first
 * and then the preview above them, with the background behind and the currency bar and close
 * button listed last. PreviewArea makes the picture, the skin's name and the four alternative
 * button groups, and Pages makes the tab bar and the sliding strip of pages. LateUpdate then fits
 * the background to the window and slides the sheet according to whether the preview is showing.
 */
namespace LooseEnds.Game;

public sealed partial class PopupCollection
{
    const float PreviewHeight = 690;
    /// <summary>
    /// The faces, the highlight and the tappable items share this size, which lets them lie exactly
    /// over one another.
    /// </summary>
    const float TabWidth = 244,
        TabHeight = 132;
    const float ActionWidth = 400,
        ActionHeight = 132;

    /// <summary>The seconds in which the pages slide over the preview's place, or back.</summary>
    const float SlideTime = 0.07f;

    Image stagePicture = null!;
    Text skinName = null!;
    /// <summary>
    /// Describe shows either this pair or packButton, both inside buyBtns, so they are seen only
    /// while that group is the active one.
    /// </summary>
    SceneObject paidButtons = null!;
    SceneObject packButton = null!;
    RectTransform sheet = null!;
    /// <summary>
    /// The sheet's current distance below the currency bar, and the speed SmoothDamp carries from
    /// frame to frame. It starts at the preview's height, so the sheet does not slide on first
    /// showing.
    /// </summary>
    float sheetTop = PreviewHeight,
        sheetSpeed;

    [Resource("Popups/PopupCollection")]
    static PopupCollection Build() =>
        Popup<PopupCollection>(popup =>
            {
                popup.canvasGroup = popup.Owner.Add<UiGroup>();
                // Must come before PreviewArea, which reads swipe and its bar to wire the button
                // that leads to the packs.
                var pages = popup.Pages();
                return Box(
                        Blocker()
                            .Clipping()
                            .Holding(
                                popup.bgrImage = Picture((Sprite?)null),
                                Picture("rays", 900)
                                    .Scaled(2.4f)
                                    .Tinted(Color.White.WithAlpha(0.3f))
                                    .At(Anchor.Top, 0, -470)
                            ),
                        popup.previewGroup = popup.PreviewArea(),
                        pages,
                        popup.customResourceBar = CurrencyBar(),
                        popup.closeBtn = CloseButton(popup.Dismiss).At(Anchor.TopLeft, 96, -CurrencyBarHeight / 2)
                    )
                    .Fill();
            })
            .Kept();

    protected override void LateUpdate()
    {
        // The window's size in interface units, worked out again each frame so that a resize is
        // followed.
        var window = new Vector2(Screen.Width, Screen.Height) / Screen.PixelsPerUnit;
        bgrImage.Rect.Size = window;
        bgrImage.Sprite = bgrImage.Sprite?.Covering(window);
        // Without the preview the sheet's target is 0, and the pages rise by 690 units into its
        // place.
        float top = previewGroup.ActiveSelf ? PreviewHeight : 0;
        // Within half a unit it snaps to the target, which ends the approach. Real time is used,
        // so the slide does not depend on game time.
        sheetTop =
            MathF.Abs(top - sheetTop) < 0.5f
                ? top
                : Maths.SmoothDamp(sheetTop, top, ref sheetSpeed, SlideTime, Time.RealDelta);
        // With the preview showing, the sheet's top rests 690 + 30 units below the currency bar.
        sheet.Stretch(new Insets(0, CurrencyBarHeight + sheetTop + 30, 0, 0));
    }

    /// <summary>Names the skin. One that only comes in a pack has the way to the packs in place of the buy buttons.</summary>
    void Describe(ItemShopData item)
    {
        // The term is built from kind and id, so a new skin needs a matching text entry.
        skinName.SetTerm($"skin_{item.itemType.LogName()}_{item.itemId}");
        paidButtons.SetActive(item.cost.currency != Currency.RealMoney);
        packButton.SetActive(item.cost.currency == Currency.RealMoney);
    }

    SceneObject PreviewArea()
    {
        var buy = PriceButton(Currency.Coin, 0, BuyClick).Sized(ActionWidth, ActionHeight);
        // The price view borrows the button's own icon and label. It has no board, so it does not
        // follow the balance or turn grey.
        uIPriceCoin = buy.Owner.Add(new UIPriceView { icon = buy.Icon!, txtValue = buy.Label! });
        // Child 0 of the bar is the tab for packs, because TabBar lists that tab first. Reordering
        // the tabs would send this button elsewhere.
        var toPacks = new SwitchIAPTab
        {
            swipe = swipe,
            iapTabBtn = swipe.bar.container.Child(0).Owner.Get<PushButton>()!,
        };
        paidButtons = Row(buy, VideoButton("skin_free", GetBuyAdsClick).Sized(ActionWidth, ActionHeight));
        packButton = Button(Tone.Gold, "skin_in_pack", toPacks.OnClickThis, "shop")
            .Sized(560, ActionHeight)
            .Having(toPacks);
        // Does not start by itself: a completed purchase or the preview of a rope plays one burst
        // of 14 sparkles.
        effect = new ParticleSystem
        {
            Sprites = [Sprite.Named("sparkle")],
            Colors = [Color.White, Tone.Gold.Light],
            PlaysOnEnable = false,
            Burst = 14,
            ShapeScale = new(620, 260),
            Direction = (60, 120),
            Speed = (40, 160),
            StartSize = (40, 90),
            StartLifetime = (0.5f, 0.9f),
            StartAngle = 0,
            FadeIn = 0.2f,
        };
        // The last inner box stacks the four groups that SetActive chooses between, so they occupy
        // the same area and one shows at a time.
        return Box(
                (stagePicture = Picture((Sprite?)null))
                    .Sized(ShopPreviewController.PictureSize.X, ShopPreviewController.PictureSize.Y)
                    .Inside(Anchor.Top, 0, -40),
                Box().At(Anchor.Top, 0, -310).Having(effect),
                skinName = Label("", 76).At(Anchor.Top, 0, -40),
                IconButton(Tone.Pink, "skin_palette", ChangeColor).At(Anchor.Top, 450, -170),
                Box(
                        buyBtns = Box(paidButtons, packButton),
                        equipObj = Button(Tone.Blue, "skin_use", EquipClick).Sized(ActionWidth, ActionHeight),
                        equiptedObj = Pill(Label("skin_in_use", 54), "check", ActionWidth, 96),
                        lockObj = Pill(Label("skin_in_chest", 50), "lock", 640, 96)
                    )
                    .At(Anchor.Bottom, 0, ActionHeight / 2)
            )
            .Named("Preview")
            .DockTop(PreviewHeight, CurrencyBarHeight);
    }

    SceneObject Pages()
    {
        var shop = ShopManager.instan;
        // The pack page is built apart from tabBase, which holds just the skin pages that GetTab
        // searches by item type.
        uIIAPtab = UIIAPtab.Build(this);
        tabBase =
        [
            UICollectionTabBase.Build<UIRopesTabs>(this, NavigationType.Ropes, ItemType.Rope, shop.shopRopes),
            UICollectionTabBase.Build<UIPinsTab>(this, NavigationType.Pins, ItemType.Neo, shop.shopPins),
            UICollectionTabBase.Build<UIBacksTab>(this, NavigationType.Backs, ItemType.Back, shop.shopBacks),
        ];
        // The pages stand in the same order as the tabs in TabBar. The anchors set below tie the
        // strip to the left edge at full height, keeping its own width.
        var strip = Row(uIIAPtab, tabBase[0], tabBase[1], tabBase[2])
            .Named("Pages")
            .Spaced(0)
            .Stretching()
            .Tall(0)
            .Inside(Anchor.Left);
        (strip.Rect.AnchorMin, strip.Rect.AnchorMax, strip.Rect.SizeDelta) = (
            Anchor.BottomLeft,
            Anchor.TopLeft,
            new(strip.Rect.Width, 0)
        );
        // The window onto the strip reaches half an overlap beyond both sides, and starts at 132 -
        // 8 = 124, so the pages tuck 8 units under the tabs. Scrolling is sideways, with no
        // inertia or wheel movement of its own.
        var view = Box(strip)
            .Named("Pager")
            .Fill(new Insets(-UITabBase.Overlap / 2, TabHeight - 8, -UITabBase.Overlap / 2, 0))
            .Clipping()
            .Add(
                new ScrollView
                {
                    Content = strip.Rect,
                    Vertical = false,
                    Inertia = false,
                    WheelStep = 0,
                }
            );

        var bar = new UINavigationBar { tabContainer = strip.Transform };
        var scrollbar = Box().Named("PagePosition").Hidden().Add<Scrollbar>().Following(view);
        // The bar and the swipe hold each other, so the bar is made first and receives the swipe
        // here. The start tab is Ropes unless OnCreate is given another page.
        swipe = bar.swipe = strip.Add(
            new swipe
            {
                bar = bar,
                scrollbar = scrollbar,
                startTab = (int)NavigationType.Ropes,
                Enabled = false,
            }
        );
        // Kept in a field because LateUpdate moves the whole sheet, tabs included.
        sheet = Box(TabBar(bar), view, scrollbar).Named("Sheet").Fill().Rect;
        return sheet.Owner;
    }

    /// <summary>
    /// Lays three layers over one another: dark faces, the gold highlight, then icons and labels.
    /// The highlight is a single piece apart from the rows, so it can move between tabs without
    /// covering their icons.
    /// </summary>
    static SceneObject TabBar(UINavigationBar bar)
    {
        (NavigationType Type, string Icon)[] tabs =
        [
            (NavigationType.IAP, "shop"),
            (NavigationType.Ropes, "Rope_0"),
            (NavigationType.Pins, "Neo_4"),
            (NavigationType.Backs, "gallery"),
        ];
        var items = Row([.. tabs.Select(tab => Item(tab.Type, new IconAtlas().GetSprite(tab.Icon)))]).Spaced(4);
        bar.container = items.Transform;
        bar.highlight = Face(Tone.Gold).Rect;
        // Needs the same spacing as the items' row, or the faces would drift from their icons;
        // both place tabs 244 + 4 = 248 units apart.
        var faces = Row([.. tabs.Select(_ => Face(Tone.Night))]).Spaced(4);
        return Box(faces, Box(bar.highlight.Owner), items).Named("Tabs").DockTop(TabHeight).Having(bar);

        static SceneObject Face(Tone tone) => Plate(Shape.Tab, tone).Sized(TabWidth, TabHeight);

        SceneObject Item(NavigationType type, Sprite? sprite)
        {
            // Carries both icons, with the larger selected one hidden at first.
            var item = new UINavigationItem
            {
                type = type,
                icon = Picture(sprite, 84).At(Anchor.Top, 0, -30),
                iconSelected = Picture(sprite, 90).At(Anchor.Top, 0, -20).Hidden(),
            };
            var look = Box(
                item.icon,
                item.iconSelected,
                Label($"shop_tab_{type.ToString().ToLowerInvariant()}", 42).UpTo(TabWidth - 30).At(Anchor.Bottom, 0, 38)
            );
            return Tappable(look.Named($"Tab{type}").Sized(TabWidth, TabHeight), () => bar.SwitchTab(type))
                .Still()
                .Having(item);
        }
    }
}
