/*
 * Builds the win popup under two resource names that differ only in the withAd flag. Build hands
 * the shared celebration layout a chest bar and two doubling buttons, and on the way fills the
 * fields that SettlePrize and AdvanceChest rely on.
 */
namespace LooseEnds.Game;

public sealed partial class PopupWin
{
    public PushButton x2ButtonTicket = null!;
    public Text txtCoinX2Ticket = null!;
    public Text txtProgressValue = null!;
    public SceneObject progressGroup = null!;
    public Image chestProgressFill = null!;
    public Transform chest = null!;

    Text txtChestHint = null!;

    [Resource("Popups/PopupWin")]
    static PopupWin WithAd() => Build(withAd: true);

    [Resource("Popups/PopupWin_NonNative")]
    static PopupWin WithoutAd() => Build(withAd: false);

    static PopupWin Build(bool withAd) =>
        Celebration<PopupWin>(
            "trophy",
            "win_level_complete",
            Tone.Red,
            withAd,
            popup => popup.ChestBar(),
            popup =>
                [
                    popup.x2Button = Doubler("video", popup.OnX2Click, out popup.txtCoinX2).Hidden(),
                    popup.x2ButtonTicket = Doubler("Ticket", popup.OnX2TicketClick, out popup.txtCoinX2Ticket).Hidden(),
                ]
        );

    /// <summary>
    /// The bar starts hidden and appears through AdvanceChest, which SettlePrize skips for a
    /// challenge win.
    /// </summary>
    SceneObject ChestBar()
    {
        var bar = ProgressBar(570, leastText: SmallestTextAboveAd);
        (chestProgressFill, txtProgressValue) = (bar.Fill, bar.Label);
        chest = Picture(ChestFigure.LevelChest, 210).At(Anchor.Right, -110, 10).Having(new Idle { Sway = 3 }).Transform;
        const float ChestRoom = 190;
        // A long hint takes two lines, beside the chest.
        txtChestHint = Paragraph("", SmallestTextAboveAd).Wide(ContentWidth - ChestRoom - 20);
        // The side paddings of 20 and 190 are what the hint's width leaves out; the wide one keeps
        // the hint and the bar clear of the chest at the right.
        return progressGroup = Well(txtChestHint, bar)
            .Padded(new Insets(20, 26, ChestRoom, 34))
            .Holding(chest.Owner)
            .Hidden();
    }
}
