/*
 * Merges the player into the ranking of computer players and shows the result in three places.
 * Build fills the fields, then Start settles the close button and calls ShowLeaderboard. That
 * method copies the bots' scores, inserts the player and cuts the list to the board's size. The
 * podium takes the first three, the list adapter the rest, and the fixed row at the bottom repeats
 * the player's place. The insertion touches the copy alone, so the bots' stored ranking stays
 * without the player.
 */
namespace LooseEnds.Game;

/// <summary>Ranks the player's level among the computer players: a podium, a list and the player's own row.</summary>
public sealed class PopupLeaderboard : PopupBase
{
    // Ranks that show as "100+" and "200+".
    const int JustOutside = 102;
    const int FarOutside = 202;

    public Transform container = null!;
    public LeaderboardItem myLeaderboardItem = null!;
    public LeaderboardListAdapter listAdapter = null!;
    public LeaderboardItem[] topLeaderboard = [];

    PushButton closeButton = null!;

    public void ShowLeaderboard()
    {
        int level = GameManager.instan.GetLevel() + 1;
        var entries = LeaderboardManager.GetLeaderboard().Select(bot => (Name: bot.Key, Score: bot.Value)).ToList();
        // The scores come in falling order, so the first one not above the level marks the
        // player's place, and a tie goes to the player. With scores 300, 250, 250 and 200, level
        // 250 gets index 1, which is rank 2. Level 150 gets -1 and is not inserted.
        int place = entries.FindIndex(bot => bot.Score <= level);
        if (place >= 0)
            entries.Insert(place, (RaceMember.You, level));
        // A full board of 100 bots has 101 entries once the player is in, so the last bot drops
        // out here.
        var rows = entries
            .Take(LeaderboardManager.Size)
            .Select((entry, index) => new LeaderboardUserData(index + 1, entry.Name, entry.Score))
            .ToList();

        // A place of -1 finds no row, so the player gets a made-up rank: level 120 takes 102 and
        // level 60 takes 202.
        myLeaderboardItem.SetData(
            rows.ElementAtOrDefault(place) ?? new(level >= 100 ? JustOutside : FarOutside, RaceMember.You, level)
        );
        foreach (var (index, step) in topLeaderboard.Index())
        {
            // A board with fewer than three entries hides the steps left over.
            step.SetActive(index < rows.Count);
            if (index < rows.Count)
                step.SetData(rows[index]);
        }
        // The adapter appends rows and does not replace them, so ShowLeaderboard should run once
        // for each page; a second call would list ranks 4 and on twice.
        listAdapter.RetrieveDataAndUpdate([.. rows.Skip(topLeaderboard.Length)]);
    }

    protected override void Start()
    {
        // Inside a HomeNavGroup the page goes without its own close button.
        closeButton.SetActive(GetInParents<HomeNavGroup>() == null);
        ShowLeaderboard();
    }

    [Resource("Popups/PopupLeaderboard")]
    static PopupLeaderboard Build() =>
        Popup<PopupLeaderboard>(
                page =>
                {
                    // Used for the podium's offset and for the panel's inset, so that both move
                    // together.
                    const float PodiumBottom = 730;
                    // The order here is by rank, since ShowLeaderboard fills the steps by index;
                    // the row below shows them as 2, 1, 3.
                    page.topLeaderboard =
                    [
                        LeaderboardItem.BuildStep(1, Tone.Gold, 270),
                        LeaderboardItem.BuildStep(2, Tone.Blue, 230),
                        LeaderboardItem.BuildStep(3, Tone.Pink, 200),
                    ];
                    page.listAdapter = Box()
                        .Named("List")
                        .Fill(new Insets(34, 34, 34, 210))
                        .Add(
                            new LeaderboardListAdapter
                            {
                                CellSize = new(LeaderboardItem.RowWidth, LeaderboardItem.RowHeight),
                                Spacing = new(10),
                            }
                        );
                    page.container = page.listAdapter.Content!;
                    return Box(
                            Backdrop(),
                            Label("leaderboard_title", 92).At(Anchor.Top, 0, -100),
                            Row(page.topLeaderboard[1], page.topLeaderboard[0], page.topLeaderboard[2])
                                .Spaced(4)
                                .Aligned(Anchor.Bottom)
                                .Tall(540)
                                .At(Anchor.Top, 0, 270 - PodiumBottom - 4),
                            Box(
                                    page.listAdapter,
                                    page.myLeaderboardItem = LeaderboardItem.BuildRow().Inside(Anchor.Bottom, 0, 72)
                                )
                                .On(Shape.Panel, Tone.Violet)
                                .Fill(new Insets(30, PodiumBottom, 30, 50)),
                            page.closeButton = CloseButton(page.Dismiss).Inside(Anchor.TopLeft, 32, -24)
                        )
                        .Fill();
                },
                CoinUIState.Hide
            )
            .Kept();
}
