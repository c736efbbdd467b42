/*
 * Draws one gallery level as a cell and opens its picture large when tapped. UpdateState picks the
 * coloured or the grey picture from the level's state, and ClickView hands the sprite, the state
 * and the matching start action to PopupGalleryView. The remaining overrides connect the shared
 * cell logic to the gallery's own stored states.
 */
namespace LooseEnds.Game;

/// <summary>One picture in the grid: hidden until it is bought, a silhouette until it is finished.</summary>
public sealed class UIGalleryLevelItem() : LevelCell("gallery")
{
    public EmbroideryUIRenderer embroideryUIRenderer = null!;

    public static SceneObject Build(PopupBase page)
    {
        var cell = new UIGalleryLevelItem { embroideryUIRenderer = EmbroideryUIRenderer.Build(WindowSide) };
        return cell.Card(
            page,
            [Emblem(Tone.Night, "lock", 140), Emblem(Tone.Blue, "question", 140), null, null, null],
            Tappable(InWindow(cell.embroideryUIRenderer), cell.ClickView)
        );
    }

    public override void UpdateState(ChallengeLevelState state)
    {
        base.UpdateState(state);
        // This relies on the order of the enum's values: up to CanUnlock nothing is drawn, Best is
        // in colour, and any other state above CanUnlock is grey.
        embroideryUIRenderer.SetActive(state > ChallengeLevelState.CanUnlock);
        if (state == ChallengeLevelState.Best)
            InitPicture();
        else if (state > ChallengeLevelState.CanUnlock)
            InitMaskPicture();
    }

    /// <summary>
    /// Levels count from 1 and pictures from 0, so level 1 draws picture 0.
    /// </summary>
    public void InitPicture() =>
        embroideryUIRenderer.DrawEmbroidery(EmbroideryManager.instance!.GetPicture(levelData.level - 1));

    public void InitMaskPicture() =>
        embroideryUIRenderer.DrawEmbroidery(EmbroideryManager.instance!.GetGrayPicture(levelData.level - 1));

    public void ClickView()
    {
        Action start = state == ChallengeLevelState.Unlocked ? OnPlayClick : OnReplayClick;
        // The result must match the name in a Resource attribute of PopupGalleryView, so renaming
        // the class means changing those paths too.
        string layout = nameof(PopupGalleryView) + (VeltoSDKHelper.IsNativeAdsReady() ? "" : "_NonNative");
        // The order of the arguments is the one OnCreate reads. The sprite is the one on the cell,
        // so the large view is grey or coloured just as the cell is.
        GUIManager.instan.CreatePopup(layout, embroideryUIRenderer.targetImage.Sprite, state, start);
    }

    /// <summary>The whole gallery opens at once; a locked picture has no price to show until then.</summary>
    protected override int OpeningLevel() => ConfigsManager.instan.levelStarGallery;

    protected override ChallengeLevelState ReadState()
    {
        var stored = GameManager.instan.GetGalleryState(levelData.level);
        // Only a state up to CanUnlock can be replaced, so a failed or finished free picture keeps
        // its stored state. The result is returned without being stored here.
        bool isFree =
            stored <= ChallengeLevelState.CanUnlock && levelData.cost == 0 && GameManager.instan.HasGalleryLevel();
        return isFree ? ChallengeLevelState.Unlocked : stored;
    }

    protected override void StoreState(ChallengeLevelState stored) =>
        GameManager.instan.SetGalleryState(levelData.level, stored);

    protected override void StartLevel() => GamePlayManager.instan?.PlayGallery(levelData.level);

    /// <summary>A picture counts as failed from its start until it is finished.</summary>
    protected override void OnFirstPlay() => StoreState(ChallengeLevelState.Fail);
}
