/*
 * Builds a page of skins for one item kind: three headed sections of pooled cells, and two markers
 * that lie over cells. The page receives the containers and marker transforms, through which it
 * can fill the grids and move the markers.
 */
namespace LooseEnds.Game;

public abstract partial class UICollectionTabBase
{
    public static T Build<T>(PopupCollection popup, NavigationType type, ItemType kind, ShopData catalogue)
        where T : UICollectionTabBase, new()
    {
        var page = new T
        {
            type = type,
            tabType = kind,
            shopRopeData = catalogue,
        };
        // Larger than a cell by 24, so the frame stands out 12 units on every side.
        var selected = Picture("skin_selected", 0)
            .Sized(UIShopItemView.Width + 24, UIShopItemView.Height + 24)
            .Hidden();
        // Covers the cell's price place with "in use" and adds a tick in the corner. It has the
        // size of a cell, so it fits when laid over one.
        var inUse = Box(
                Plate(Shape.Button, Tone.Green)
                    .Sized(UIShopItemView.TagWidth, UIShopItemView.TagHeight)
                    .At(Anchor.Bottom, 0, UIShopItemView.TagY)
                    .Holding(Label("skin_in_use", 40, Tone.Green).Fill(new Insets(16, 2, 16, 10))),
                Plate(Shape.Badge, Tone.Green).Sized(76).At(Anchor.TopRight, -24, -24).Holding(Picture("check", 48))
            )
            .Sized(UIShopItemView.Width, UIShopItemView.Height)
            .Hidden();
        (page.selectedHighlight, page.currentHighlight) = (selected.Transform, inUse.Transform);
        var sections = Column(
            Section(null, out page.regularContainer),
            Section("skins_special", out page.rewardedOfferdContainer),
            Section("skins_premium", out page.premiumContainer)
        );
        // The markers are held outside the grids, so they take up no cell there.
        return Framed(page, popup, sections).Holding(selected, inUse);

        SceneObject Section(string? heading, out Transform container)
        {
            // The factory passes on this page's kind, which sets the icon size of its cells.
            var grid = Grid(3, UIShopItemView.Width, UIShopItemView.Height).Pooling(() => UIShopItemView.Build(kind));
            container = grid.Transform;
            return Column(heading == null ? null : Tag(Tone.Violet, heading, 84), grid).Named("Section");
        }
    }
}
