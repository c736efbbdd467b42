namespace LooseEnds.Sdk;

/// <summary>A view that sells one pack of the store.</summary>
public abstract class BaseInAppView : KernelLoadedView
{
    public int key;
    public Text? textPrice;
    public Text? textPrice2;

    /// <summary>The term by which the store's question names the pack.</summary>
    protected abstract string Title { get; }

    public void UpdateView()
    {
        string price = Outside.Store.Find(key)?.Price ?? "";
        textPrice?.SetTerm(price);
        textPrice2?.SetTerm(price);
    }

    public void PurchaseClick()
    {
        if (!Outside.Store.Purchase(key, Title, MayGrant, () => Claim(true)))
            OnRefused();
    }

    /// <summary>Grants the pack, which has been bought. The view may have been destroyed since it was clicked.</summary>
    public abstract void Claim(bool success);

    protected abstract bool MayGrant();

    protected abstract void OnRefused();

    protected override void OnKernelLoaded() => UpdateView();
}
