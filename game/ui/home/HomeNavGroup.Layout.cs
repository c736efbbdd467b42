/*
 * Builds the bottom bar of the home scene with its three tabs, the marker behind the selected one
 * and the area for pages. Build creates the group first, because the tabs keep a reference to it
 * and report their clicks there. It then fills the fields that the switching code moves or shows.
 */
namespace LooseEnds.Game;

public sealed partial class HomeNavGroup
{
    const float BarHeight = 200;
    const float TabWidth = 350;

    /// <summary>The bar and the room for its pages, to fill a canvas. A tab is named like "TabHome".</summary>
    public static HomeNavGroup Build()
    {
        var group = new HomeNavGroup();
        group.buttons =
        [
            Tab(group, HomeNav.Collection, "skins", "nav_collection", -1),
            Tab(group, HomeNav.Home, "house", "nav_home", 0),
            Tab(group, HomeNav.Leaderboard, "trophy", "nav_leaderboard", 1),
        ];
        var pages = Box().Named("Pages").Fill(new Insets(0, 0, 0, BarHeight));
        // Starts in the middle, under Home, because the first selection does not move it. It
        // shares the tabs' parent and anchor, so OnClickButton can copy a tab's local X.
        var marker = Plate(Shape.Tab, Tone.Gold).Sized(TabWidth - 40, BarHeight + 36).Inside(Anchor.Bottom);
        var bar = Plate(Shape.BottomBand, Tone.Night)
            .DockBottom(BarHeight)
            .AcrossWindow()
            .Blocking()
            .Holding([marker, .. group.buttons]);
        group.blackBanner = Flat(Color.Black).DockBottom(BarHeight, -BarHeight).AcrossWindow();
        (group.container, group.highlight, group.navBar) = (pages.Transform, marker.Transform, bar.Transform);
        return Box(pages, bar, group.blackBanner).Named("HomeNav").Fill().Add(group);
    }

    static HomeNavButton Tab(HomeNavGroup group, HomeNav type, string icon, string term, int place)
    {
        var picture = Picture(icon, 124).Holding(type == HomeNav.Collection ? UINotifyCollection.Build() : null);
        var tab = new HomeNavButton
        {
            group = group,
            type = type,
            icon = picture.Transform,
            label = Label(term, 42).UpTo(TabWidth - 80).At(Anchor.Bottom, 0, 36),
        };
        // The inner box carries the offset of 18, so MoveIcon can count its heights of 0 and 50
        // from the icon's resting place.
        var look = Box(Box(picture).At(Anchor.Center, 0, 18), tab.label)
            .Sized(TabWidth, BarHeight)
            .Inside(Anchor.Bottom, place * TabWidth);
        return Tappable(look, tab.OnClickThis).Still().Named($"Tab{type}").Owner.Add(tab);
    }
}
