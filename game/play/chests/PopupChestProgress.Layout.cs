/*
 * Lays out the chest overview: a titled panel with one track for tickets and one for pins, a
 * continue button, a close button and a loose gift picture. Build stores these parts in the
 * popup's fields, which OnCreate and the handing out then rely on. Both buttons are built, and
 * OnCreate shows one of them according to whether a level is running.
 */
namespace LooseEnds.Game;

public sealed partial class PopupChestProgress
{
    public UIProgressBar ticketChestProgress = null!;
    public UIProgressBar skinChestProgress = null!;
    public Image giftIconEffect = null!;
    public PushButton continueBtn = null!;
    public PushButton closeBtn = null!;

    const float ChestSide = 220;

    [Resource("Popups/PopupChestProgress")]
    static PopupChestProgress Build() =>
        Overlay<PopupChestProgress>(popup =>
            Column(
                    TitledPanel(
                            Ribbon("chests_title", Tone.Gold),
                            null,
                            Paragraph("chests_text", 44),
                            popup.ticketChestProgress = Track("chests_tickets", "Ticket", "chest_silver", Tone.Pink),
                            popup.skinChestProgress = Track("chests_pins", "skins", "chest_gold", Tone.Blue)
                        )
                        .Holding(popup.closeBtn = CloseButton(popup.Dismiss).At(Anchor.TopRight, -6, 78)),
                    popup.continueBtn = Button(Tone.Green, "win_continue", popup.OnContuneClick),
                    popup.giftIconEffect = Picture("chest_gold", ChestSide).At(Anchor.Center)
                )
                .Spaced(2 * Gap)
        );

    /// <summary>
    /// Puts two pictures of the same chest at the right end, a still one and a slightly larger one
    /// that sways and pulses, and gives both to the UIProgressBar. HandOut hides the first and
    /// sends the second flying; GiftEffect reads the Image from it, so it must stay a plain
    /// picture.
    /// </summary>
    static UIProgressBar Track(string title, string prize, string chest, Tone tone)
    {
        var meter = ProgressBar(510, 72, tone);
        var waiting = Picture(chest, ChestSide * 0.9f).At(Anchor.Right, -112, 4);
        var full = Picture(chest, ChestSide)
            .At(Anchor.Right, -112, 8)
            .Having(
                new Idle
                {
                    Sway = 7,
                    Pulse = 0.05f,
                    Period = 0.6f,
                }
            );
        return Well(Row(Picture(prize, 84), Caption(title, 46).UpTo(400)).Spaced(14), meter)
            .Padded(new Insets(20, 28, 200, 40))
            .Holding(waiting, full)
            .Add(
                new UIProgressBar
                {
                    slider = meter,
                    txtValue = meter.Label,
                    normalObj = waiting,
                    fullObj = full,
                }
            );
    }
}
