namespace LooseEnds.Game;

/// <summary>A popup that can show one of two ticket packs under its own content.</summary>
public abstract class TicketOfferHost : PopupBase
{
    public SceneObject? offerMiniTicket;
    public SceneObject? offerExtraTicket;

    protected SceneObject TicketOffers() =>
        Column(offerMiniTicket = TicketOffer(extra: false), offerExtraTicket = TicketOffer(extra: true));

    protected void ShowTicketOffer(bool extra)
    {
        offerMiniTicket?.SetActive(!extra);
        offerExtraTicket?.SetActive(extra);
    }
}
