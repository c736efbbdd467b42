/*
 * Lays out the kit's input pieces on a canvas of their own, without a level, then fills them
 * through the driver. The fields are found by name, so the canvas must be placed before anything
 * is typed.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Workbench;

/// <summary>The kit's fields, lists and sliders.</summary>
static class InputScreens
{
    [Screen("KitInputs")]
    static void Inputs(GameDriver game)
    {
        var slider = SliderBar(_ => { });
        var panel = Panel(
            Field("empty", "Level", width: ContentWidth),
            Field("secret", masked: true, width: ContentWidth),
            Field("long", width: ContentWidth),
            slider,
            ScrollTrack(isVertical: false),
            Choice("colour", Enum.GetNames<RopeColor>())
        );
        Canvas.Create("Inputs").Holding(Dim(), panel.Inside(Anchor.Top, 0, -80)).Owner.Place();
        slider.Value = 0.6f;
        // The field "empty" is left alone to show its hint, and the tap comes last so that the
        // choice stays as the tap leaves it.
        game.Type("secret", "open sesame")
            .Type("long", "A line that is a good deal longer than its field")
            .Tap("colour");
    }
}
