/*
 * Checks how scroll views share one pointer: a list inside a sideways pager, a view with two
 * contents, a list that follows presses outside itself, and a scrollbar that hides. List and
 * OnAPager build the usual scene, and a test then drags or presses and reads how far the contents
 * have moved from their anchors.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Tests;

public class ScrollingTests
{
    static Vector2 Centre => Screen.PlayArea.Center;

    /// <summary>
    /// The content is 3000 tall in a window of 1000, which leaves 2000 to scroll, and it is no
    /// wider than the window.
    /// </summary>
    static T List<T>()
        where T : ScrollView, new() => Scroller<T>(Box().Sized(800, 3000)).Sized(800, 1000);

    static ScrollView OnAPager(GameDriver game, ScrollView list)
    {
        // Inertia is off, so a page stays where the drag leaves it and can be compared at once.
        var pager = Box()
            .Fill()
            .Add(
                new ScrollView
                {
                    Content = Box(list).Sized(3000, 1000).Rect,
                    Vertical = false,
                    Inertia = false,
                }
            );
        // The content was built on its own inside the initializer, so it has to be hung under the
        // pager before the canvas is placed.
        pager.Content!.SetParent(pager.Transform);
        Canvas.Create("Canvas").Holding(pager).Owner.Place();
        game.Step();
        return pager;
    }

    /// <summary>
    /// The larger part of the drag decides, and a tie such as 60 by 60 stays with the list. A list
    /// that scrolls on both axes keeps even a sideways drag.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 30, true)]
    [InlineData(false, 30, 100, false)]
    [InlineData(false, 60, 60, false)]
    [InlineData(true, 100, 30, false)]
    public void A_drag_across_a_list_goes_to_its_pager(bool bothAxes, float x, float y, bool turnsPage) =>
        TestGame.Run(game =>
        {
            var list = List<ScrollRectEx>();
            list.Horizontal = bothAxes;
            var pager = OnAPager(game, list);
            game.Drag(Centre, Centre + new Vector2(x, y));
            // One flag serves both comparisons, so exactly one of the two may have moved.
            Assert.Equal((turnsPage, !turnsPage), (pager.Content!.AnchoredX != 0, list.Content!.AnchoredY != 0));
        });

    [Fact]
    public void The_first_move_picks_one_of_two_contents() =>
        TestGame.Run(game =>
        {
            var (wide, tall) = (Box().Sized(3000, 800).Rect, Box().Sized(800, 3000).At(Anchor.Center, 0, 400).Rect);
            var view = Box(wide.Owner, tall.Owner)
                .Sized(800)
                .Add(
                    new ScrollRectCustom
                    {
                        Content = wide,
                        Vertical = false,
                        Inertia = false,
                    }
                );
            Canvas.Create("Canvas").Holding(view).Owner.Place();

            // With one content, a mostly upright drag moves nothing, not even by its 30 pixels
            // sideways. The same drag moves the tall content once that is set as the other one.
            game.Step().Drag(Centre, Centre + new Vector2(30, 90));
            Assert.Equal((0, 400), (wide.AnchoredX, tall.AnchoredY));
            view.otherContent = tall;
            game.Drag(Centre, Centre + new Vector2(30, 90));
            Assert.InRange(tall.AnchoredY, 500, 580);
            game.Drag(Centre, Centre + new Vector2(90, 30));
            Assert.InRange(wide.AnchoredX, 100, 180);
        });

    [Fact]
    public void A_polling_list_follows_any_press_until_its_page_slides() =>
        TestGame.Run(game =>
        {
            var list = List<MyVerticalScroll>();
            list.Inertia = false;
            var page = OnAPager(game, list).Content!;
            var outside = new Vector2(Centre.X, 20);

            // The press lands outside the list and still scrolls it: 100 pixels of pointer travel
            // give 200 units.
            game.Press(outside).MovePointer(outside + new Vector2(0, 100));
            Assert.Equal(200, list.Content!.AnchoredY, 1.0);
            // One step with the page slightly off its place ends the following. Putting the page
            // back while the pointer is still down does not resume it, so the list stays at 200.
            page.AnchoredX = 0.6f;
            game.Step();
            page.AnchoredX = 0;
            game.MovePointer(outside + new Vector2(0, 200));
            Assert.Equal(200, list.Content.AnchoredY, 1.0);
        });

    [Fact]
    public void A_scrollbar_takes_room_only_while_it_is_needed() =>
        TestGame.Run(game =>
        {
            var (content, bar) = (Box().Sized(500, 2000), ScrollTrack().Inside(Anchor.Right));
            var viewport = Box(content).Fill();
            var list = Box(viewport, bar)
                .Sized(800)
                .Add(
                    new MyVerticalScroll
                    {
                        Content = content.Rect,
                        Viewport = viewport.Rect,
                        verticalScrollbar = bar,
                        verticalScrollbarSpacing = 8,
                        verticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport,
                    }
                );
            OnAPager(game, list);
            // The viewport gives up the bar's width and the spacing of 8, which leaves 792 less
            // the bar. The handle's size is the visible share, 800 / 2000 = 0.4.
            Assert.Equal((true, 792 - bar.Rect.Width, 0.4f), (bar.Owner.ActiveSelf, viewport.Rect.Width, bar.Size));
            bar.Value = 1;
            // The content can travel 2000 - 800 = 1200, so either end lies 600 from the middle.
            Assert.Equal(-600, content.Rect.AnchoredY, 0.1);

            // At 300 the content fits into 800, so after one step the bar is gone and the viewport
            // has its full width back.
            content.Tall(300);
            game.Step();
            Assert.Equal((false, 800), (bar.Owner.ActiveSelf, viewport.Rect.Width));
        });
}
