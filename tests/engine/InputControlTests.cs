/*
 * Drives the interface controls as a player would, through typed keys, taps, clicks and drags on a
 * running TestGame. Each test places its controls on a canvas with Show, acts on them by name or
 * screen position, and steps the game so that the input is handled before it reads the outcome.
 * The driver refuses a tap on something covered or out of view with a DriverException, and the
 * tests use that to check what is reachable.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Tests;

public class InputControlTests
{
    [Fact]
    public void Only_the_focused_field_takes_keys_and_a_masked_one_shows_none() =>
        TestGame.Run(game =>
        {
            var (name, secret) = (Field("name"), Field("secret", masked: true));
            var submitted = "";
            secret.Submitted += text => submitted = text;
            Show(Column(name, secret));

            // The second typing replaces "old". In "a😀c", Left stops before the c, Backspace
            // removes the whole emoji though it is two UTF-16 units, and Home with Delete removes
            // the a. The b typed next gives "bc".
            game.Type("name", "old").Type("name", "a😀c\n");
            foreach (var key in new[] { Key.Left, Key.Backspace, Key.Home, Key.Delete })
                game.World.Input.Type(key);
            game.World.Input.Type("b");
            game.Step().Type("secret", "pass");
            game.World.Input.Type(Key.Enter);
            // Enter has submitted the field and ended its focus, so this text must land nowhere.
            game.World.Input.Type("late");
            game.Step();

            Assert.Equal(("bc", "pass", "••••"), (name.Text, submitted, secret.Label.Value));
            Assert.False(game.World.Input.WantsText);
        });

    [Fact]
    public void A_drop_down_covers_the_screen_until_a_row_is_chosen() =>
        TestGame.Run(game =>
        {
            var choice = Choice("choice", Enumerable.Range(0, 40).Select(number => $"row {number}"));
            Show(Column(choice, Button(Tone.Green, "behind", null)));

            game.Tap("choice");
            // The open list lies over the button, and row 30 is still out of view, so both taps
            // are refused until the list is scrolled.
            Assert.Contains("covered", Assert.Throws<DriverException>(() => game.Tap("behind")).Message);
            Assert.Throws<DriverException>(() => game.Tap("row 30"));
            game.ScrollTo("row 30").Tap("row 30");
            Assert.Equal((30, "row 30", true), (choice.Value, choice.Label.Value, game.CanTap("behind")));
        });

    [Fact]
    public void Sliders_and_scrollbars_follow_a_drag_within_their_ends() =>
        TestGame.Run(game =>
        {
            var slider = SliderBar(_ => { });
            slider.MaxValue = 10;
            var view = Scroller(Box().Sized(400, 2000)).Sized(400, 500);
            var bar = ScrollTrack().Following(view);
            Show(Column(slider, view, bar));
            game.Step(2);

            game.Click(slider.Rect.ScreenBounds.Center);
            Assert.Equal(5, slider.Value, 0.01);
            // The drag goes far beyond the end of the track, and the value must stop at the
            // maximum of 10.
            game.Drag(slider.Rect.ScreenBounds.Center, new Vector2(5000, 0));
            Assert.Equal(10, slider.Value);

            // 500 of 2000 units are in view, so the handle takes a quarter of the track; 1 is the
            // top.
            Assert.Equal((0.25f, 1), (bar.Size, bar.Value));
            var handle = bar.Handle!.ScreenBounds.Center;
            // The handle leaves three quarters of the track free. Moving it by half of that, 0.375
            // of the height, brings the view to its middle.
            game.Drag(handle, handle - new Vector2(0, bar.Rect.ScreenBounds.Height * 0.375f));
            Assert.Equal(0.5, view.VerticalPosition, 0.01);
        });

    [Fact]
    public void The_debug_gui_reports_a_click_once_and_draws_only_the_lines_in_view() =>
        TestGame.Run(game =>
        {
            var console = game.Add<Console>();
            // The extra steps after the tap would reveal a click that is counted again on later
            // frames.
            game.Step().Tap("More").Step(3);
            Assert.Equal(1, console.Clicks);

            console.Scroll = new Vector2(0, 1e9f);
            game.Step();
            Assert.Contains("line 999", game.Texts());
            Assert.DoesNotContain("line 900", game.Texts());

            console.SetActive(false);
            Assert.Empty(game.Texts());
        });

    [Fact]
    public void A_figure_plays_an_animation_to_its_end_and_says_so_once() =>
        TestGame.Run(game =>
        {
            // The coin hangs 100 units to the right of the body. When the body turns by 90
            // degrees, it comes to lie 100 units above, at (0, 100).
            var rig = new Rig(
                [new Bone("body"), new Bone("coin", "Coin", Parent: "body", Position: new Vector2(100, 0))],
                new RigAnimation("Turn", 1, new BoneTrack("body", BoneChannel.Angle, (0, 0), (1, 90)))
            );
            var figure = Box().Add(new SkeletonGraphic(rig));
            Show(figure);
            var ends = 0;
            figure.SetAnimation("Turn", loop: false, () => ends++);
            // Three seconds pass for an animation of one, so a second call of the end callback
            // would be noticed.
            game.Wait(3);
            Assert.Equal((1, new Vector2(0, 100)), (ends, Vector2.Round(Scenes.Find("coin")!.Transform.Position.XY())));
        });

    static void Show(SceneObject content) => Canvas.Create("Test").Holding(content).Owner.Place();

    sealed class Console : GuiComponent
    {
        static readonly string Lines = string.Join('\n', Enumerable.Range(0, 1000).Select(number => $"line {number}"));

        public int Clicks;
        public Vector2 Scroll;

        protected override void OnGui(Gui gui)
        {
            var style = new GuiStyle(16, Color.White);
            if (gui.Button("More", style))
                Clicks++;
            // The returned position is kept and passed in again on the next call, which is how
            // scrolling lasts between frames.
            Scroll = gui.ScrollingText(Scroll, Lines, style);
        }
    }
}
