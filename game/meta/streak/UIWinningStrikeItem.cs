/*
 * Builds a row with picture, name and streak, and fills it through SetData, which
 * PopupWinningStrike calls for the player and each rival.
 */
namespace LooseEnds.Game;

/// <summary>One row of the streak's popup. A rival's streak is invented anew each time.</summary>
public sealed class UIWinningStrikeItem : Component
{
    public Text txtName = null!;
    public Text txtValue = null!;
    public FixedImageRatio icon = null!;

    public static UIWinningStrikeItem Build()
    {
        var item = new UIWinningStrikeItem
        {
            icon = Icon(96),
            txtName = Caption("", 48).Aligned(TextAlign.Left).Flexible(),
            txtValue = Label("", 46),
        };
        return Row(item.icon, item.txtName, Pill(item.txtValue, "flame", 150, 64))
            .Padded(new Insets(22, 0, 30, 12))
            .Sized(ContentWidth, 128)
            .On(Shape.Card, Tone.Cream)
            .Add(item);
    }

    public void SetData(RaceMember member)
    {
        // Picture 0 marks the player, who gets the stored streak and the gold card.
        bool isPlayer = member.avtId == 0;
        txtName.ShowPlayerName(member.name);
        txtValue.SetText(
            "{0}",
            isPlayer ? WinningStrikerManager.winARow : Chance.Range(0, WinningStrikerManager.targetWinARow)
        );
        icon.SetSprite(GUIManager.instan.GetSprite($"avt_{member.avtId}"));
        // Both tones are set because rows come from a pool: one that was gold must turn cream
        // again for a rival.
        Get<Surface>()!.Tone = isPlayer ? Tone.Gold : Tone.Cream;
    }
}
