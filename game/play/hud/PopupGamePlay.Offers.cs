namespace LooseEnds.Game;

// The one offer button beside the level's caption.
public partial class PopupGamePlay
{
    const int NoAdsChecks = 10;
    const float NoAdsCheckInterval = 0.5f;

    public SceneObject? noAdsBtn;
    public SceneObject? starterBtn;
    public SceneObject? specialBtn;
    public SceneObject? proBtn;
    public SceneObject? knotBusterBtn;
    public SceneObject? masterDealBtn;

    /// <summary>The corner that holds the offer buttons, which the booster offer covers when it slides in.</summary>
    public SceneObject? offerButtons;

    public void CheckShowOfferBtn() => SetActiveOfferBtn(ChooseOfferButton());

    public void UpdateNoAdsStatus() => CheckShowOfferBtn();

    public void SetNoadsBtn(bool noAds) => CheckShowOfferBtn();

    /// <summary>What was bought over the HUD may have used up the offer of its button.</summary>
    public override void OnPopupFocus()
    {
        base.OnPopupFocus();
        CheckShowOfferBtn();
    }

    public void OnNoAdsClick() => OfferManager.instan.CreatePopup(GameManager.instan.GetLevel() + 1);

    void OnKnotBusterClick() => Open("PopupKnotBuster");

    void OnMasterDealClick() => Open("PopupViradeziZodiruDiri");

    SceneObject? ChooseOfferButton() =>
        gameMode == GameMode.challenge ? null
        : OfferManager.CanShowMasterDeal() ? masterDealBtn
        : OfferManager.CanShowKnotBuster() ? knotBusterBtn
        : !GameManager.AdsRemovedBeyondTheDay() ? noAdsBtn
        : OfferManager.HasBundleOffer() ? starterBtn
        : null;

    void SetActiveOfferBtn(SceneObject? chosen)
    {
        foreach (var button in new[] { noAdsBtn, starterBtn, specialBtn, proBtn, knotBusterBtn, masterDealBtn })
            button?.SetActive(button == chosen);
    }

    void WatchNoAds()
    {
        Kernel.Resolve<AdsManager>()?.OnNoAdsUpdate += SetNoadsBtn;
        StartRoutine(PollNoAds());
    }

    /// <summary>The stored purchase may be restored a few seconds after the scene has started.</summary>
    IEnumerator<Wait> PollNoAds()
    {
        for (int check = 0; check < NoAdsChecks; check++)
        {
            yield return Wait.Seconds(NoAdsCheckInterval);
            CheckShowOfferBtn();
            if (VeltoSDKHelper.IsNoads())
                yield break;
        }
    }
}
