/*
 * Decides which packs are on offer and fills the panel's views with them. Start runs Init, which
 * stocks the fixed views, records their keys and then fills the coin and ticket lists with what
 * remains. After that, enabling the panel or a no-ads event leads through HideNoAds to
 * ReCheckAfterBought, which updates the views whose visibility has changed. Both paths rely on
 * ShowPack for the decision and on StockedViews to pair a view with its catalogue pack.
 */
namespace LooseEnds.Game;

/// <summary>The pack shop: bundles placed by hand, and lists of the catalogue's coin and ticket packs.</summary>
public sealed partial class IAPShopPanel : Component
{
    const int MostTicketPacks = 6;
    const float RefitDelay = 0.1f;

    public ShopData shopData = new();
    public List<UIPackItemView> packs = [];
    public Transform? packCoinContainer;
    public Transform? packTicketContainer;
    public SceneObject? packNoAdsContainer;
    public SceneObject? ticketDailyContainer;
    public Layout? verticalLayoutGroup;
    public Layout? contentSizePack;
    public Dictionary<PackId, UIPackItemView> packItems = [];

    /// <summary>The keys that the fixed views sell, which the lists skip.</summary>
    public List<int> seted = [];
    /// <summary>
    /// Refreshed by OnEnable and ReCheckAfterBought before they lead to ShowPack, which reads it
    /// for StarterPack_2.
    /// </summary>
    public bool noads;
    /// <summary>
    /// Keeps HideNoAds from rechecking the views before Init has stocked them.
    /// </summary>
    public bool inited;

    public enum EInitCurrency
    {
        Coin = 0,
        Ticket = 1,
        Both = 2,
    }

    public void Init()
    {
        seted.Clear();
        bool anyFilled = false;
        bool anyHidden = false;
        foreach (var (view, pack) in StockedViews())
        {
            // Recorded even if the view ends up hidden, so that its pack does not turn up in a
            // list instead.
            seted.Add(pack.iapKey);
            bool shown = ShowPack(pack, view.packId);
            Stock(view, pack, shown);
            anyFilled |= shown;
            anyHidden |= !shown;
        }
        // Has to follow the loop, since the lists leave out the keys gathered there.
        InitCoinTicket(EInitCurrency.Both);
        // True when there are fixed views but none is shown. The small shop has no fixed views, so
        // it never counts as bare.
        bool bare = !anyFilled && packs.Count > 0;
        if (bare)
            packs[0].Transform.Parent!.Owner.SetActive(false);
        if (bare || anyHidden)
            DO_ResetLayout();
        inited = true;
    }

    public void ReCheckAfterBought()
    {
        noads = GameManager.AdsRemovedBeyondTheDay();
        bool changed = false;
        foreach (var (view, pack) in StockedViews())
        {
            bool shown = ShowPack(pack, view.packId);
            // A view whose visibility is already right is left alone, and the layout is reset only
            // if some view changed.
            if (shown == view.Owner.ActiveSelf)
                continue;
            Stock(view, pack, shown);
            changed = true;
        }
        InitCoinTicket(EInitCurrency.Both);
        if (changed)
            DO_ResetLayout();
    }

    public bool ShowPack(PackData packData, PackId id)
    {
        bool adsRemoved = GameManager.AdsRemovedBeyondTheDay();
        // A pack that includes ad removal is of no use once ads are gone, so it is hidden whatever
        // its id.
        if (!PackView.IsOnOffer((int)id) || (adsRemoved && packData.noAds))
            return false;
        // Sale variants ask about their base pack's sale, so a pack and its variant are never
        // shown together. With ads removed, a sale on SuperBundle shows SuperBundle_Sale and hides
        // SuperBundle; without ad removal neither appears.
        return id switch
        {
            PackId.SuperBundle => adsRemoved && !SaleData.CheckPackIsSale(PackId.SuperBundle),
            PackId.SuperBundle_Sale => adsRemoved && SaleData.CheckPackIsSale(PackId.SuperBundle),
            PackId.FirstTimePurchase => !SaleData.CheckPackIsSale(PackId.FirstTimePurchase),
            PackId.FirstTimePurchase_Sale => SaleData.CheckPackIsSale(PackId.FirstTimePurchase),
            PackId.StarterPack_2 => noads,
            _ => true,
        };
    }

    /// <summary>
    /// Also the handler for a purchased one-time ticket offer, which names the list to refill. Each
    /// list is emptied first, so repeated calls do not add duplicates.
    /// </summary>
    public void InitCoinTicket(EInitCurrency which)
    {
        var listed = shopData.packs.FindAll(pack =>
            !seted.Contains(pack.iapKey) && PackView.IsOnOffer(pack.iapKey) && pack.currencies.Count > 0
        );
        if (which != EInitCurrency.Ticket && packCoinContainer is { } coins)
        {
            PoolingManager.CleanContainer(coins);
            // The key's range picks the list, not the currency inside the pack: 30 to 39 are
            // coins, 40 to 49 tickets.
            foreach (var pack in listed.Where(pack => pack.iapKey is >= 30 and <= 39))
                List(coins, pack, "minishop_coin");
        }
        if (which != EInitCurrency.Coin && packTicketContainer is { } tickets)
        {
            PoolingManager.CleanContainer(tickets);
            foreach (var pack in listed.Where(pack => pack.iapKey is >= 40 and <= 49).Take(MostTicketPacks))
            {
                // A pack that the store does not know cannot be bought, so it is not listed.
                if (Outside.Store.Find(pack.iapKey) is not { } product)
                    continue;
                // A non-consumable product is a one-time offer: it must also pass ShowPack, and it
                // gets the sale mark. Tiles are pooled, so the mark is set to false explicitly for
                // the rest.
                bool once = product.Kind == ProductKind.NonConsumable;
                if (!once || ShowPack(pack, (PackId)pack.iapKey))
                    List(tickets, pack, "minishop_ticket").ShowSale(once);
            }
        }
    }

    /// <summary>Follows the no-ads event, which a day without advertisements raises as well.</summary>
    public void HideNoAds(bool _)
    {
        // Asks for the lasting state instead of using the event's argument, so a single day
        // without ads does not hide the offer.
        packNoAdsContainer?.SetActive(!GameManager.AdsRemovedBeyondTheDay());
        if (inited)
            ReCheckAfterBought();
    }

    public void DO_ResetLayout()
    {
        // Small shops have no fitted column, and an inactive panel is skipped; OnEnable asks again
        // when it is shown.
        if (contentSizePack != null && Owner.ActiveInHierarchy)
            StartRoutine(ResetPackLayout(contentSizePack));
    }

    protected override void Start()
    {
        packItems = packs.ToDictionary(view => view.packId);
        packs.ForEach(view => view.SetLogData("popup_shop_iap", "shop_iap"));
        Init();
    }

    protected override void OnEnable()
    {
        // The assignment is evaluated before the call, so noads is up to date when HideNoAds
        // rechecks the packs.
        HideNoAds(noads = GameManager.AdsRemovedBeyondTheDay());
        DO_ResetLayout();
        Kernel.Resolve<AdsManager>()?.OnNoAdsUpdate += HideNoAds;
        ShopManager.OnBuyTicketOneTimeOffer += InitCoinTicket;
        ticketDailyContainer?.SetActive(VeltoSDKHelper.GetRemoteBool("show_ticket_daily_reward", true));
    }

    /// <summary>
    /// Undoes the subscriptions of OnEnable. Without this the static ShopManager event would keep
    /// calling a closed panel, and reopening would subscribe it twice.
    /// </summary>
    protected override void OnDisable()
    {
        Kernel.Resolve<AdsManager>()?.OnNoAdsUpdate -= HideNoAds;
        ShopManager.OnBuyTicketOneTimeOffer -= InitCoinTicket;
    }

    IEnumerator<Wait> ResetPackLayout(Layout fitter)
    {
        // Fits and arranges the column at once, then releases the fit and applies it again after
        // 0.1 seconds. The fit is left on at the end.
        fitter.FitsHeight = true;
        verticalLayoutGroup?.Arrange();
        fitter.FitsHeight = false;
        yield return Wait.Seconds(RefitDelay);
        fitter.FitsHeight = true;
    }

    /// <summary>The fixed views that have a pack in the catalogue. A variant of the price holds its base pack.</summary>
    IEnumerable<(UIPackItemView View, PackData Pack)> StockedViews()
    {
        foreach (var view in packs)
        {
            // A price variant's id is its base key plus SaleKeyOffset, so subtracting the offset
            // finds the base pack. Views without a catalogue entry are not returned, so callers
            // neither fill nor hide them.
            int key = (int)view.packId - (GameConfig.IsPackChangePrice(view.packId) ? SaleData.SaleKeyOffset : 0);
            if (shopData.packs.Find(pack => pack.iapKey == key) is { } pack)
                yield return (view, pack);
        }
    }

    /// <summary>Fills or hides a fixed view. A variant of the contents is sold under its base pack's key.</summary>
    void Stock(UIPackItemView view, PackData pack, bool shown)
    {
        view.SetActive(shown);
        // A hidden view is not filled; it gets its data when it is next shown.
        if (shown)
            view.SetData(pack, PackView.SoldUnder((int)view.packId), this);
    }

    UIPackItemView List(Transform container, PackData pack, string miniShop)
    {
        var view = PoolingManager.instan.CreateObject<UIPackItemView>(container);
        view.SetData(pack, pack.iapKey, this);
        // Logs where the shop was opened from, the popup beneath or the game itself, and whether
        // the tile stands in the full collection or in a small shop.
        view.SetLogData(
            GUIManager.instan.GetPreviusPopup() is { } below ? Utils.ConvertToLogParam(below.Name) : "game_play",
            GetInParents<PopupCollection>() != null ? "shop_iap" : miniShop
        );
        return view;
    }
}
