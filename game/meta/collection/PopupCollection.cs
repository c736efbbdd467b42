/*
 * Runs the shop of packs and skins from opening to closing. OnCreate readies the preview stage,
 * remembers the skins in use, puts a running level away and shows the start page. Preview and
 * UpdatePrice then follow the chosen cell, with selected as the state that the buy and equip
 * buttons act on. Equipping writes to GameManager at once, and OnDismiss compares that with the
 * remembered skins to update the level it brings back.
 */
namespace LooseEnds.Game;

/// <summary>The shop of packs and skins. Argument: optionally the page to open on.</summary>
public sealed partial class PopupCollection : PopupBase
{
    /// <summary>
    /// The id under which the delayed hiding of the board is registered, so that closing the shop
    /// can cancel it.
    /// </summary>
    const string HideGamePlay = "HideGamePlay";
    const float FadeTime = 0.5f;

    /// <summary>Long enough for loose ropes to come to rest before the board is put away.</summary>
    const float HideBoardDelay = 1.5f;

    public UIPriceView uIPriceCoin = null!;
    /// <summary>
    /// Set by UpdatePrice, and by a finished video. The button handlers do nothing while it is
    /// null.
    /// </summary>
    public UIShopItemView? selected;
    public SceneObject lockObj = null!;
    public SceneObject equipObj = null!;
    public SceneObject buyBtns = null!;
    public SceneObject equiptedObj = null!;
    public UICollectionTabBase[] tabBase = [];
    public UIIAPtab uIIAPtab = null!;
    public SceneObject previewGroup = null!;
    public ParticleSystem effect = null!;
    public swipe swipe = null!;
    public Image bgrImage = null!;
    public SceneObject closeBtn = null!;
    public UiGroup canvasGroup = null!;

    /// <summary>Play was already paused when the shop opened.</summary>
    public bool gameStateBefore;
    /// <summary>
    /// The skins in use when the shop opened. They are compared on closing, so that skins that did
    /// not change are not reapplied.
    /// </summary>
    public int beforeNeoSkin,
        beforeBackSkin,
        beforeRopeSkin;

    /// <summary>The stage, which lives as long as the scene in which the shop first opened.</summary>
    public static ShopPreviewController? shopPreviewController
    {
        // Read through Alive, so that a stage lost with its scene counts as missing and
        // OpenPreview makes a new one.
        get => field.Alive();
        set;
    }

    /// <summary>
    /// Null when the bar has no page registered for its current type.
    /// </summary>
    public UITabBase? PageInView => swipe.bar.tabs.GetValueOrDefault(swipe.bar.currType);

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        canvasGroup.Alpha = 0;
        canvasGroup.TweenFade(1, FadeTime);
        OpenPreview();
        (beforeNeoSkin, beforeBackSkin, beforeRopeSkin) = (
            GameManager.neoSkin,
            GameManager.backSkin,
            GameManager.ropeSkin
        );
        bgrImage.Sprite = GameManager.GetBackgroudSprite(-1);

        var play = GamePlayController.instan;
        // Has to be read before PutLevelAway pauses the game, or the shop would find its own pause
        // and leave the level paused on closing.
        gameStateBefore = play?.isPause == true;
        if (play != null)
            PutLevelAway(play);

        // At home it is a page of the navigation, unless a shortcut has opened it over another.
        closeBtn.SetActive(play != null || args.Length > 0);
        SetActive(equiptedObj);
        effect.Stop();
        // A missing or null first argument keeps the default page. Otherwise it must be a boxed
        // int, or an enum stored as int, for the cast to succeed.
        if (args is [{ } page, ..])
        {
            swipe.startTab = (int)page;
            swipe.ShowStartTab();
        }
        // Comes after the start tab is chosen, so the page that is told it is shown is the one in
        // view.
        PageInView?.OnShow();
        new VeltoLogOpenShop
        {
            level = GameManager.GetLevelLog(),
            placement = GameManager.Placement(),
            mode = VeltoSDKHelper.GetGameMode(),
        }.Post(true, 0);
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        shopPreviewController?.SetActive(false);
        if (GamePlayController.instan is { } play)
            BringLevelBack(play);
        HomeManager.instan?.SetBackground();
    }

    /// <summary>Shows one of the four groups under the preview.</summary>
    public void SetActive(SceneObject obj)
    {
        // Compares by identity, so an object outside these four would hide them all.
        foreach (var group in (ReadOnlySpan<SceneObject>)[lockObj, equipObj, buyBtns, equiptedObj])
            group.SetActive(group == obj);
    }

    public void UpdatePrice(UIShopItemView uiItemShop)
    {
        // Stored first, because the buttons shown below act on this cell.
        selected = uiItemShop;
        var item = uiItemShop.itemShopData;
        Describe(item);
        // An owned skin shows "in use" or the equip button, a locked one its lock, and any other
        // status the buy buttons.
        SetActive(
            GameManager.inventoryData.CheckItemStatus(item) switch
            {
                ItemStatus.Collected => GameManager.CheckItemIsUsed(item) ? equiptedObj : equipObj,
                ItemStatus.Lock => lockObj,
                _ => buyBtns,
            }
        );
        // The price is filled in just when its group is on show.
        if (buyBtns.ActiveSelf)
            uIPriceCoin.SetValue(item.cost, item.iapKey);
    }

    public void Preview(UIShopItemView uiItemShop)
    {
        var item = uiItemShop.itemShopData;
        // The stage may be missing or switched off; the background, price and buttons are still
        // updated.
        if (shopPreviewController is { IsActiveAndEnabled: true } stage)
            stage.Preview(item);
        if (item.itemType == ItemType.Back)
            bgrImage.Sprite = GameManager.GetBackgroudSprite(item.itemId);
        UpdatePrice(uiItemShop);
        if (item.itemType == ItemType.Rope)
            effect.Play();
    }

    /// <summary>
    /// Ignores a skin that is not owned or is already in use. The new skin is written to
    /// GameManager, and the level takes it on when the shop closes.
    /// </summary>
    public void EquipClick()
    {
        if (
            SelectedWith(ItemStatus.Collected) is not { itemShopData: var item } cell
            || GameManager.CheckItemIsUsed(item)
        )
            return;
        if (item.itemType == ItemType.Back)
            GameManager.backSkin = item.itemId;
        else if (item.itemType == ItemType.Neo)
            GameManager.neoSkin = item.itemId;
        else
            GameManager.ropeSkin = item.itemId;
        SetActive(equiptedObj);
        GetTab(item.itemType)?.EquipItem(cell);
    }

    public void ChangeColor() => shopPreviewController?.ChangeColor();

    public UICollectionTabBase? GetTab(ItemType tabType) => Array.Find(tabBase, tab => tab.tabType == tabType);

    /// <summary>
    /// Hides the stage here too, so that it goes when the popup is disabled without being
    /// dismissed.
    /// </summary>
    protected override void OnDisable()
    {
        shopPreviewController?.SetActive(false);
        VeltoSDKHelper.LogSpentTime("shop_iap", "ingame", "shop_iap", spentTime);
    }

    /// <summary>
    /// Asks the inventory afresh instead of trusting the buttons on show, so a tap is checked
    /// against the item's present status.
    /// </summary>
    UIShopItemView? SelectedWith(ItemStatus status) =>
        selected != null && GameManager.inventoryData.CheckItemStatus(selected.itemShopData) == status
            ? selected
            : null;

    void OpenPreview()
    {
        if (shopPreviewController is { } stage)
        {
            stage.SetActive(true);
            stage.InitPreview();
        }
        else
            shopPreviewController = Resources.Instantiate("ShopPreview")!.Get<ShopPreviewController>();
        // Set after both branches, since a reused stage and a new one each supply the picture.
        stagePicture.Sprite = shopPreviewController!.Picture;
    }

    void PutLevelAway(GamePlayController play)
    {
        play.PauseGame(true);
        // Ropes at rest can be hidden at once; loose ones get 1.5 seconds to settle first.
        if (play.ropeStatic)
            play.levelController.rotTrans.Owner.SetActive(false);
        else
            Tween
                .After(HideBoardDelay, () => play.levelController.rotTrans.Owner.SetActive(false), this)
                .WithId(HideGamePlay);
    }

    void BringLevelBack(GamePlayController play)
    {
        // Must precede showing the board: if the shop closes within 1.5 seconds, the pending tween
        // would otherwise hide the board during play.
        Tween.KillAll(HideGamePlay);
        play.levelController.rotTrans.Owner.SetActive(true);
        play.UpdateSkin(beforeRopeSkin != GameManager.ropeSkin, beforeNeoSkin != GameManager.neoSkin);
        if (beforeBackSkin != GameManager.backSkin)
            GamePlayManager.instan?.SetBackGround();
        // A level that was paused before the shop opened stays paused.
        if (!gameStateBefore)
            play.Resume();
    }
}
