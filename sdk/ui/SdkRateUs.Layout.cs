using static LooseEnds.Engine.Kit;

namespace LooseEnds.Sdk;

public partial class SdkRateUs
{
    const int Stars = 5;

    public static SdkRateUs Build()
    {
        var popup = Canvas.Create(nameof(SdkRateUs), SdkDialog.CanvasOrder).Owner.Add<SdkRateUs>();
        var send = Button(Tone.Green, "sdk_rate_send", popup.RateUs);
        send.Clicked += popup.ShowFeedbackForm;
        popup.starScripts.Add(send.Owner.Add(new IntScriptSetInteractable { btn = send, value = 1 }));
        popup.onRateUs.Add(popup.Owner.Add<NativeRateUsHandlerScript>());
        return popup.Holding(
            popup.rateUs = SdkDialog.Over(
                TitledPanel(
                    Ribbon("sdk_rate_title"),
                    popup.Close,
                    Paragraph("sdk_rate_message"),
                    Well(Row([.. Enumerable.Range(1, Stars).Select(popup.StarButton)]).Spaced(6)),
                    send
                )
            ),
            popup.feedBack = SdkDialog
                .Over(
                    TitledPanel(
                        Ribbon("sdk_rate_thanks_title"),
                        null,
                        Space(10),
                        Showcase(Picture("Heart", 300)),
                        Space(10),
                        Paragraph("sdk_rate_thanks_message"),
                        Button(Tone.Green, "sdk_rate_done", popup.Close)
                    )
                )
                .Hidden()
        );
    }

    SceneObject StarButton(int number)
    {
        var image = Picture("star_empty", 130);
        starScripts.Add(
            image.Owner.Add(
                new IntScriptSetSprite
                {
                    value = number,
                    image = image,
                    spriteOn = Sprite.Named("star"),
                    spriteOff = image.Sprite,
                }
            )
        );
        return Tappable(image, () => ChooseStar(number)).Named($"ChooseStar{number}");
    }
}
