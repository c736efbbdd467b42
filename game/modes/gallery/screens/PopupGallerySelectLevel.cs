namespace LooseEnds.Game;

/// <summary>The grid of pictures, as a tab or a page of its own.</summary>
public sealed class PopupGallerySelectLevel() : SelectionPopup("gallery")
{
    [Resource("Popups/PopupGallerySelectLevel")]
    static PopupGallerySelectLevel Build() => AlonePage<PopupGallerySelectLevel>("gallery_title", MGridAdapter1.Build);
}

/// <summary>The pictures' grid.</summary>
public sealed class MGridAdapter1 : LevelGrid
{
    protected override int LevelCount => GameConfig.galleryLevel;
    protected override int HighestPassed => GameManager.instan.GalleryLevel();

    public static SceneObject Build(PopupBase page) => Build(new MGridAdapter1(), page);

    protected override ChallengeLevelData? EntryOf(int level) => GameManager.instan.GetGalleryLevelData(level);

    protected override SceneObject BuildCell() => UIGalleryLevelItem.Build(Page);
}
