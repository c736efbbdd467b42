/*
 * Describes one leaderboard place and draws it, either as a list row or as a podium step. BuildRow
 * and BuildStep make the controls and attach the item to them; SetData fills them and can be
 * called again with another place, as recycled rows need. A podium step has neither rank text nor
 * card, so both stay null there and SetData passes over them.
 */
namespace LooseEnds.Game;

/// <summary>One place of the leaderboard; ranks count from 1.</summary>
public sealed record LeaderboardUserData(int rank, string name, int score);

/// <summary>A row or a podium cell of the leaderboard.</summary>
public sealed class LeaderboardItem : Component
{
    public const float RowWidth = 900;
    public const float RowHeight = 128;

    /// <summary>
    /// Computer players share the faces 1 to 11, and 0 is the player's. The letter codes of "Bo"
    /// add up to 66 + 111 = 177, and 1 + 177 % 11 gives face 2.
    /// </summary>
    const int Avatars = 11;

    public Text txtName = null!;
    public Text? txtRank;
    public Text txtValue = null!;
    public string valueFormat = "{0}";

    Image avatar = null!;
    Surface? card;

    public static LeaderboardItem BuildRow()
    {
        var item = new LeaderboardItem
        {
            card = Plate(Shape.Card, Tone.Cream).Sized(RowWidth, RowHeight),
            avatar = Picture((Sprite?)null, 96),
            txtRank = Label("", 50, Tone.Cream).Wide(130),
            txtName = Caption("", 48).Aligned(TextAlign.Left).Flexible(),
            txtValue = Label("", 44),
        };
        var line = Row(item.txtRank, item.avatar, item.txtName, Pill(item.txtValue, "flag", 200, 64))
            .Spaced(22)
            .Fill(new Insets(16, 0, 30, 12));
        return item.card.Holding(line).Owner.Add(item);
    }

    /// <summary>A step of the podium with its winner on top.</summary>
    public static LeaderboardItem BuildStep(int rank, Tone tone, float height)
    {
        var item = new LeaderboardItem
        {
            avatar = Picture((Sprite?)null, rank == 1 ? 190 : 156),
            txtName = Label("", 42).UpTo(280),
            txtValue = Label("", 42),
        };
        var step = Plate(Shape.Tab, tone)
            .Sized(296, height)
            .Holding(
                Picture($"medal_{rank}", 104).At(Anchor.Top, 0, -62),
                Pill(item.txtValue, "flag", 190, 58).At(Anchor.Top, 10, -152)
            );
        return Column(item.avatar, item.txtName, step).Spaced(6).Add(item);
    }

    public void SetData(LeaderboardUserData row)
    {
        // The data has no flag for the player; the name alone marks the row.
        bool isPlayer = row.name == RaceMember.You;
        txtName.ShowPlayerName(row.name);
        txtValue.SetText(valueFormat, row.score);
        // Rank 100 still shows as a number, 101 to 199 show as "100+", and 200 and above as
        // "200+".
        txtRank?.Value = row.rank switch
        {
            <= 100 => FormattableString.Invariant($"{row.rank}"),
            < 200 => "100+",
            _ => "200+",
        };
        // A name keeps its face from day to day.
        avatar.Sprite = GUIManager.instan.GetSprite(
            $"avt_{(isPlayer ? 0 : 1 + row.name.Sum(letter => letter) % Avatars)}"
        );
        // Cream is set as well as gold, because a recycled row may have shown the player before.
        card?.Tone = isPlayer ? Tone.Gold : Tone.Cream;
    }
}
