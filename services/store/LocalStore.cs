/*
 * Looks up products by key and sells them through a PurchaseSheet, whose confirmation runs the
 * claim.
 */
namespace LooseEnds.Services;

/// <summary>A store that charges nothing. Its products are listed in "Shop/Store".</summary>
public sealed class LocalStore : IStore
{
    PurchaseSheet? sheet;

    List<StoreProduct> Products => field ??= Resources.Json<List<StoreProduct>>("Shop/Store") ?? [];

    public StoreProduct? Find(int key) => Products.Find(product => product.Key == key);

    public bool Purchase(int key, string title, Func<bool> mayGrant, Action claim)
    {
        if (Find(key) is not { } product || !mayGrant())
            return false;
        // True means only that the question is on screen. A sheet still alive is kept, and no
        // second one is opened.
        sheet = sheet.Alive() ?? PurchaseSheet.Show(title, product.Price, Confirmed);
        return true;

        void Confirmed()
        {
            // Asked again, because the answer may have changed while the sheet was open.
            if (mayGrant())
                claim();
        }
    }
}
