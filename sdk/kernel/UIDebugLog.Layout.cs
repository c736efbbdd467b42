/*
 * Builds a console with three channels, whose colours, buttons and button surfaces all follow the
 * order of acceptedLogs. A row of channel, clear and close buttons sits above the text on one
 * card.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Sdk;

public partial class UIDebugLog
{
    /// <summary>A console for the foot of a test scene's canvas.</summary>
    public static UIDebugLog Build()
    {
        var console = new UIDebugLog
        {
            acceptedLogs = [LogType.Ads, LogType.Service, LogType.PopupAndScreen],
            colors = [Tone.Gold.Light, Tone.Blue.Light, Tone.Green.Light],
            maxLog = 8,
        };
        console.filterToggle = console.acceptedLogs.ConvertAll(channel =>
            Button(Tone.Cream, $"sdk_log_{channel}", null).Named($"{channel}").Sized(230, 88)
        );
        console.filterImgs = [.. console.filterToggle.Select(filter => filter.Surface!)];
        // The buttons and the text are assigned to the console's fields while the layout is put
        // together. The console itself is added last, because its Awake hooks up those buttons and
        // writes to txt.
        return Column(
                Row([
                        .. console.filterToggle,
                        console.deleteLog = IconButton(Tone.Blue, "replay", null, 88).Named(nameof(deleteLog)),
                        console.close = CloseButton(null).Sized(88),
                    ])
                    .Spaced(14),
                console.txt = Paragraph("", 30, Tone.Night).Aligned(TextAlign.Left).Sized(960, 400)
            )
            .Padded(new Insets(30, 30, 30, 40))
            .On(Shape.Card, Tone.Night)
            .Blocking()
            .Inside(Anchor.Bottom, 0, 20)
            .Named(nameof(UIDebugLog))
            .Having(new TestersTool())
            .Add(console);
    }
}
