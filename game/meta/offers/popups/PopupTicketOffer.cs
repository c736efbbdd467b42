/*
 * Sells a ticket pack that is chosen at opening, not at building. OnCreate asks TicketOfferManager
 * for the key, lets the base class load pack and price, and then dresses the popup from the
 * TicketOfferSO data. It has its own layout instead of the shared Build, so the pictures and texts
 * are kept in fields for UpdateView to fill.
 */
namespace LooseEnds.Game;

/// <summary>Offers the first of the small ticket packs that has not been bought.</summary>
public sealed class PopupTicketOffer() : OfferPopup(PauseRule.LevelAware)
{
    Image background = null!;
    Image ticketIcon = null!;
    Text txtTicket = null!;
    Text title = null!;

    protected override string TimeName => "ticket_offer";
    protected override (string, string) GrantLog => ("ingame", ProductId);

    public override void OnCreate(object?[] args)
    {
        // Must come before the base call, whose InitData reads iapKey to find the pack, the
        // product and the price.
        iapKey = TicketOfferManager.GetTicketOffer();
        base.OnCreate(args);
        UpdateView();
        LogShowUI("auto", TimeName, "open");
    }

    public void UpdateView()
    {
        // Without an entry for this key, the popup keeps the plain background and empty ticket
        // text it was built with.
        if (Resources.Json<TicketOfferSO>("SO/TicketOfferSO")?.GetData(iapKey) is not { } look)
            return;
        (background.Sprite, ticketIcon.Sprite) = (Sprite.Named(look.background), Sprite.Named(look.ticketIcon));
        txtTicket.SetText("x{0}", look.valueTicket);
        title.SetTerm(look.termLocalize);
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        LogShowUI("user", TimeName, "close");
    }

    /// <summary>
    /// Runs within OnClaim, after the pack has been collected and before the popup is dismissed.
    /// </summary>
    protected override void OnGranted() => WeekendSale.Buy();

    [Resource("Popups/PopupTicketOffer")]
    static PopupTicketOffer Build() =>
        Overlay<PopupTicketOffer>(popup =>
        {
            var ribbon = Ribbon("shop_tickets", Tone.Gold);
            popup.title = ribbon.GetInChildren<Text>()!;
            var stage = PackArt.Stage(
                popup.background = Flat(Color.White),
                560,
                popup.ticketIcon = Picture("Ticket", 480),
                popup.txtTicket = Amount("", 150).Turned(6).At(Anchor.Bottom, 190, 110),
                Tag(Tone.Red, "flag_once", 76).Turned(8).Inside(Anchor.TopLeft, -22, -14)
            );
            // PriceTag also creates buyButton, which InitData uses without a null check, so a
            // layout must call it. There is no contents strip here, and InitData skips that step.
            return Column(TitledPanel(ribbon, popup.Dismiss, stage, Paragraph("pitch_tickets")), popup.PriceTag())
                .Spaced(2 * Gap);
        });
}
