/*
 * Checks the interface as a player meets it: clicks, layout, text, scrolling and what is drawn.
 * Show puts content on a canvas and runs a few frames, since sizes and positions can be relied on
 * only after a layout pass. Swipe and World.Input then stand in for the pointer, and the results
 * are read from rectangles, the click counter or the draw list.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Tests;

public class UiTests : WorldTest
{
    int clicks;

    sealed class Numbers : RecyclingView
    {
        protected override SceneObject BuildCell() => Label("");

        /// <summary>
        /// The text names the index the cell was last filled for, so a reused cell that was not
        /// filled again gives itself away.
        /// </summary>
        protected override void FillCell(SceneObject cell, int index) => cell.Get<Text>()!.Value = $"{index}";
    }

    /// <summary>
    /// A named method and not a lambda, because the button takes its name from it.
    /// </summary>
    void OnGoClick() => clicks++;

    void Show(params ReadOnlySpan<SceneObject?> content)
    {
        Canvas.Create("Canvas").Owner.With(content).Place();
        Run(0.05);
    }

    /// <summary>
    /// With no frames, press and release come without a step between them, as in a very quick tap.
    /// Otherwise the pointer moves evenly at 80 frames a second, which gives a scroller a speed to
    /// glide on with.
    /// </summary>
    void Swipe(Vector2 from, Vector2 to, int frames = 0)
    {
        World.Input.Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            World.Step(1 / 80.0);
            World.Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
        }
        World.Input.Release(to);
        Run(0.05);
    }

    [Fact]
    public void Only_a_press_and_release_on_a_live_uncovered_button_is_a_click()
    {
        var (button, dim) = (Button(Tone.Green, "Go", OnGoClick), Dim().Hidden());
        Show(button, dim);
        var middle = button.Rect.ScreenBounds.Center;
        Assert.Equal("OnGoClick", button.Name);

        Swipe(middle, middle);
        Assert.Equal(1, clicks);

        Swipe(middle, new Vector2(-50, -50));
        // The press is never released: losing focus has to drop it, or the pointer would stay
        // held.
        World.Input.Press(middle);
        World.SetFocus(false);
        Run(0.05);
        Assert.False(Pointer.IsHeld);
        dim.SetActive(true);
        Swipe(middle, middle);
        // A click belongs to what it pressed: the cover's going mid-click gives the button under it nothing.
        World.Input.Press(middle);
        Run(0.05);
        dim.SetActive(false);
        World.Input.Release(middle);
        Run(0.05);
        button.Interactable = false;
        Swipe(middle, middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Nested_layouts_follow_their_content()
    {
        var (first, second, flexible) = (Box().Sized(100, 50), Box().Sized(60, 80), Box().Tall(10).Flexible());
        var column = Column(Row(first, second).Spaced(10), Row(Box().Sized(40), flexible).Spaced(0))
            .Spaced(20)
            .Padded(5)
            .Stretching();
        Show(column);
        // The first row is 100 + 10 + 60 = 170 wide and 80 tall, the second 40 tall. With the
        // padding of 5 on each side and the gap of 20 that makes 180 by 150. The flexible box gets
        // the 130 left beside the 40, and the first box is centred in its row's height.
        Assert.Equal(new Vector2(180, 150), column.Rect.Size);
        Assert.Equal(130, flexible.Rect.Width);
        Assert.Equal(new Rect(-85, 5, 100, 50), first.Rect.WorldBounds);

        first.Rect.Width = 300;
        second.SetActive(false);
        Run(0.05);
        // A hidden child takes no room, so the first row shrinks to 50: 50 + 20 + 40 + 10 = 120.
        Assert.Equal(120, column.Rect.Height);
    }

    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(540, 1260, 1080, 2520)]
    [InlineData(1600, 900, 1440, 1920)]
    public void The_canvas_keeps_its_least_size_while_a_dim_covers_any_window(int width, int height, int wide, int tall)
    {
        World.Display.Size = new Vector2(width, height);
        var dim = Dim();
        Show(dim);
        Assert.Equal(0, Vector2.Distance(new Vector2(wide, tall), dim.GetInParents<Canvas>()!.Size), 0.01);
        Assert.Equal(0, Vector2.Distance(Screen.Size, dim.Rect.ScreenBounds.Max), 0.01);
    }

    [Theory]
    [InlineData("Go", 1, false)]
    [InlineData("Pull <color=red>every</color> rope free of the knot", 2, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaftskapitänsmütze", 1, true)]
    public void A_text_wraps_and_shrinks_into_its_box(string text, int lines, bool overflows)
    {
        // The long word has nowhere to break, so it stays on one line and is reported as
        // overflowing, yet its measured size must keep within the box.
        var picture = new TextTexture(text, new TextStyle(60, Color.White, Color.Black), new Vector2(500, 130));
        Assert.True(picture.TextSize is { X: <= 500.01f, Y: <= 130.01f });
        Assert.Equal((lines, overflows), (picture.LineCount, picture.Overflows));
    }

    [Fact]
    public void Dragging_from_a_button_scrolls_without_clicking_and_springs_back_from_the_end()
    {
        var button = Button(Tone.Green, "Go", OnGoClick);
        var scroller = Scroller(Column(button, Space(2000))).Sized(800, 600);
        Show(scroller);
        var start = button.Rect.ScreenBounds.Center;

        // The list is already at its top, so this drag pulls it past the end, and two seconds are
        // enough for it to spring back to position 1, the top.
        Swipe(start, start - new Vector2(0, 150), frames: 10);
        Assert.InRange(scroller.Content!.AnchoredY, -250, -20);
        Run(2);
        Assert.Equal(1, scroller.VerticalPosition, 0.001);

        Swipe(start, start + new Vector2(0, 40), frames: 4);
        var released = scroller.Content.AnchoredY;
        Run(1);
        Assert.True(scroller.Content.AnchoredY > released + 100, "It glides on.");
        Assert.Equal(0, clicks);
        // The button has scrolled out of view: its old place now hits the scroller itself, and its
        // new one, outside the visible part, hits nothing.
        Assert.Equal(scroller.Owner, World.Ui.HitTest(start));
        Assert.Null(World.Ui.HitTest(button.Rect.ScreenBounds.Center));
    }

    [Fact]
    public void A_recycling_grid_holds_only_the_cells_in_view()
    {
        var grid = Box().Sized(600, 500).Add(new Numbers { Columns = 5 });
        Show(grid);
        grid.SetCount(500);
        grid.ScrollTo(250);
        // The wheel goes to what lies under the pointer, so the pointer is first put over the grid
        // in the middle of the screen.
        World.Input.Move(Screen.Size / 2);
        World.Input.Scroll(new Vector2(0, -5));
        Run(1);
        Assert.Contains(285, grid.Cells.Keys);
        Assert.All(grid.Cells, cell => Assert.Equal($"{cell.Key}", cell.Value.Get<Text>()!.Value));
        // With five columns this allows five to seven rows of cells, out of the hundred that 500
        // numbers fill.
        Assert.InRange(grid.Content!.ChildCount, 25, 35);
    }

    [Theory]
    [InlineData(300, 100)]
    [InlineData(100, 250)]
    public void A_picture_stretched_unevenly_asks_for_its_pixels_at_its_stretch_each_way(int width, int height)
    {
        var texture = new PixelTexture(100, 100);
        Show(Box().Sized(width, height).Having(new Image { Sprite = new Sprite("stretched", texture) }));
        Run(0.05);
        // The texture is square, so the ratio comes from the stretch alone: 300 by 100 must give
        // 3.
        var resolution = World.DrawList.Overlay.Quads.ToArray().Single(quad => quad.Texture == texture).Resolution;
        Assert.Equal(width / (float)height, resolution.X / resolution.Y, 0.001f);
    }

    [Fact]
    public void A_still_screen_allocates_nothing()
    {
        var list = Scroller(Column(ProgressBar().Show(2, 5), Space(900))).Sized(600, 300);
        Show(Dim(), Panel(Paragraph("Hello"), Showcase(Box()), Button(Tone.Gold, "Go", OnGoClick), list));
        // Work done once, such as the first layout and drawing of the texts, has to be over before
        // counting starts. The counter covers this thread only.
        Run(0.5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
            World.Step(0.0125);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_slot_draws_a_later_canvas_between_the_layers_of_its_own_and_only_once()
    {
        var names = new Dictionary<Texture, string>();
        SceneObject Layer(string name)
        {
            // Each layer has a texture of its own, so the textures in the draw list can be turned
            // back into names in drawing order.
            var texture = new PixelTexture(1, 1);
            names[texture] = name;
            return Box().Named(name).Fill().Having(new Image { Sprite = new Sprite(name, texture) });
        }
        SceneObject Slot(string canvas) => Box().Fill().Having(new CanvasSlot { Canvas = canvas });
        string Drawn()
        {
            Run(0.05);
            return string.Join(' ', World.DrawList.Overlay.Quads.ToArray().Select(quad => names[quad.Texture!]));
        }
        var (slot, again) = (Slot("Sparks"), Slot("Sparks"));
        // This slot sits in the later canvas and asks for the earlier one, which must change
        // nothing.
        var backwards = Slot("Popups");
        Canvas.Create("Popups").Owner.With(Layer("sky"), slot, Layer("text"), again, Layer("label")).Place();
        Canvas.Create("Sparks", order: 1).Owner.With(Layer("spark"), backwards).Place();
        Canvas.Create("Cursor", order: 2).Owner.With(Layer("cursor")).Place();

        // Of two slots for one canvas the first active one draws it. With that one hidden the
        // second takes over, and with both hidden the canvas returns to its place by order, after
        // "label" and before "cursor".
        Assert.Equal("sky spark text label cursor", Drawn());
        slot.SetActive(false);
        Assert.Equal("sky text spark label cursor", Drawn());
        again.SetActive(false);
        Assert.Equal("sky text label spark cursor", Drawn());
    }
}
