/*
 * Decides what the no-ads button opens. CreatePopup sends players whose advertisements are removed
 * to OfferBundle; for the others it first starts a welcome sale if one is due, then chooses by
 * sale and level. Show opens the popup and raises the pack's saved count, which OfferBundle reads
 * to time the super bundle's sale.
 */
namespace LooseEnds.Game;

public sealed partial class OfferManager
{
    const int OpeningsBeforeSuperSale = 3;
    const int HoursBetweenSuperSales = 120;
    const int WelcomeSaleDay = 3;
    const int WelcomeSaleHours = 24;
    const int HoursBetweenWelcomeSales = 96;

    /// <summary>Opens the offer behind the HUD's no-ads button.</summary>
    public void CreatePopup(int level)
    {
        if (GameManager.AdsRemovedBeyondTheDay())
        {
            OfferBundle();
            return;
        }
        StartWelcomeSaleIfDue();
        // With thresholds of 25 and 40, level 24 gets PopupNoAds and level 30 PopupOneTimeOffer.
        // From level 40 the two packs take turns, starter pack first, because soleCount starts at
        // 0; below 40 the test stops early and soleCount stands still.
        if (SaleData.CheckPackIsSale(PackId.FirstTimePurchase))
            Show<PopupFirstTimePurchase>(PackId.FirstTimePurchase);
        else if (level < levelStartShowOneTimeOffer)
            Show<PopupNoAds>(PackId.NoAdsOnly);
        else if (level < levelStartShowStarterPack || soleCount++ % 2 == 1)
            Show<PopupOneTimeOffer>(PackId.OneTimeOffer);
        else
            Show<PopupStarterPack>(PackId.StarterPack);
    }

    /// <summary>Whether the button has a bundle left for a player whose advertisements are removed.</summary>
    public static bool HasBundleOffer() =>
        PackView.IsOnOffer((int)PackId.StarterPack) || PackView.IsOnOffer((int)PackId.SuperBundle);

    void OfferBundle()
    {
        if (PackView.IsOnOffer((int)PackId.StarterPack))
        {
            Show<PopupStarterPack>(PackId.StarterPack);
            return;
        }
        if (!HasBundleOffer())
            return;
        // Read before Show raises it, so a count of 3 belongs to the fourth opening. That one
        // starts a sale outright; later openings start one only when CheckSaleOnTime agrees.
        int openings = showOfferCount.GetValueOrDefault(PackId.SuperBundle);
        if (
            openings == OpeningsBeforeSuperSale
            || (openings > OpeningsBeforeSuperSale && SaleData.CheckSaleOnTime(PackId.SuperBundle))
        )
            StartSale(PackId.SuperBundle, timeSaleSuper, HoursBetweenSuperSales);
        Show<PopupSuperPack>(PackId.SuperBundle);
    }

    void StartWelcomeSaleIfDue()
    {
        bool due = (RD >= WelcomeSaleDay && !saleFirstTime) || SaleData.CheckSaleOnTime(PackId.FirstTimePurchase);
        // A running sale is left alone, so that opening the popup does not start it afresh.
        if (!due || SaleData.CheckPackIsSale(PackId.FirstTimePurchase))
            return;
        saleFirstTime = true;
        StartSale(PackId.FirstTimePurchase, WelcomeSaleHours, HoursBetweenWelcomeSales);
    }

    static void StartSale(PackId pack, int hours, int hoursToNext)
    {
        SaleData.StartSalePack(pack, hours);
        SaleData.SetNextTimeSale(pack, hoursToNext);
    }

    /// <summary>
    /// The popup's type and the counted pack are named separately because they do not always match,
    /// as with PopupSuperPack and PackId.SuperBundle.
    /// </summary>
    void Show<T>(PackId counted)
        where T : PopupBase
    {
        GUIManager.instan.CreatePopup<T>();
        AddShowOfferCount(counted);
    }
}
