using static LooseEnds.Engine.Kit;

namespace LooseEnds.Sdk;

public partial class NoInternetPanel
{
    public static NoInternetPanel Build()
    {
        var panel = Canvas.Create(nameof(NoInternetPanel), SdkDialog.CanvasOrder).Owner.Add<NoInternetPanel>();
        return panel.Holding(
            panel.popup = SdkDialog
                .Over(
                    TitledPanel(
                        Ribbon("no_internet_title", Tone.Blue),
                        null,
                        Space(10),
                        Showcase(Picture("no_internet", 330), Tone.Blue.Light.WithAlpha(0.6f)),
                        Space(10),
                        Paragraph("no_internet_message"),
                        panel.continueButton = Button(Tone.Green, "no_internet_continue", panel.OnContinueClick)
                    )
                )
                .Hidden()
        );
    }
}
