/*
 * Pauses a game in progress while the update gift is on screen, and resumes it when the player
 * claims.
 */
namespace LooseEnds.Game;

/// <summary>Shows the tickets given to players after an update.</summary>
public sealed class PopupUpdateReward : PopupBase
{
    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Without a running game there is nothing to pause. OnClaimClick is the counterpart that
        // resumes.
        GamePlayController.instan?.PauseGame(true);
    }

    public void OnClaimClick()
    {
        // Announces the ticket balance without adding to it.
        GameManager.inventoryData.NotiUpdateCurrency(Currency.Ticket);
        GamePlayController.instan?.Resume();
        Dismiss();
    }

    [Resource("Popups/PopupUpdateReward")]
    static PopupUpdateReward Build() =>
        Celebration<PopupUpdateReward>(
            "update_reward_title",
            _ => Column(Picture("ico_TicketShop_1", 380), Paragraph("update_reward_text", 54, Tone.Violet)),
            popup => popup.OnClaimClick
        );
}
