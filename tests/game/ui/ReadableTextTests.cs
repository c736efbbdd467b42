/*
 * Opens the shop, a level's booster row and the race in two window sizes and measures the
 * resulting rectangles on the screen. OnWindow starts a game in the given window, AssertReadable
 * checks the height and fit of one text, and Inside checks that one box lies within another. Each
 * test first makes sure that the crowded case is really on show, then goes through its parts.
 */
namespace LooseEnds.Tests;

/// <summary>Crowded rows keep every text that a player must read at least 12 pixels tall, and their parts apart.</summary>
public class ReadableTextTests
{
    /// <summary>
    /// Compared with the height of capital letters on the screen, not with a font size, so the same
    /// text can pass in one window and fail in the other.
    /// </summary>
    const float SmallestPixels = 12;

    /// <summary>A phone's window, and a wide one whose play area is lower.</summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1600, 900 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_amount_of_every_bundle_reads_inside_its_card(int width, int height) =>
        OnWindow(
            width,
            height,
            game =>
            {
                game.OpenPopup("PopupShop");
                game.Step();
                var cards = Scenes
                    .FindAll<UIPackItemView>()
                    .Where(view => view.contents is not null && view.Owner.ActiveInHierarchy)
                    .ToList();
                // Without this check, a shop that showed no cards would pass, as the loop would
                // have nothing to test.
                Assert.Contains(cards, view => view.packId == PackId.LegendaryBundle);
                foreach (var card in cards)
                {
                    // The goods' box is held against the card and each amount against the goods'
                    // box. As Inside grants a pixel each time, an amount may pass the card's edge
                    // by two at most.
                    var hollow = card.contents!.Rect.ScreenBounds;
                    Assert.True(Inside(hollow, card.Rect.ScreenBounds), $"{card.Name}'s goods spill out of it");
                    // A card without a name passes, since the pattern does not match null.
                    Assert.False(
                        card.txtName is { } name && name.Rect.ScreenBounds.Overlaps(hollow),
                        $"{card.Name}'s name is under its goods"
                    );
                    foreach (var amount in card.contents.Owner.GetAllInChildren<Text>())
                    {
                        AssertReadable(amount, card.Name);
                        Assert.True(
                            Inside(amount.Rect.ScreenBounds, hollow),
                            $"{amount.Value} spills out of {card.Name}"
                        );
                    }
                }
            }
        );

    [Theory]
    [MemberData(nameof(Windows))]
    public void Seven_boosters_side_by_side_keep_their_counts_and_captions(int width, int height) =>
        OnWindow(
            width,
            height,
            game =>
            {
                game.StartLevel(Boards.Obstacles, level: 35).PassLevelStart();
                var tiles = Scenes.FindAll<UIBooster>().Where(tile => tile.Owner.ActiveInHierarchy).ToList();
                Assert.Equal(7, tiles.Count);
                // At least one tile must show its advertisement icon, so that the row is also
                // measured with that extra part in it.
                Assert.Contains(tiles, tile => tile.adsIcon.ActiveInHierarchy);
                var bounds = tiles.Select(tile => tile.Rect.ScreenBounds).ToList();
                foreach (var (tile, index) in tiles.Select((tile, index) => (tile, index)))
                {
                    Assert.True(Inside(bounds[index], Screen.PlayArea), $"{tile.Name} is off the play area");
                    // Skipping the tiles up to this one compares each pair once: 21 pairs for
                    // seven tiles.
                    Assert.DoesNotContain(bounds.Skip(index + 1), other => other.Overlaps(bounds[index]));
                    // Empty texts are left out, as they have nothing to read.
                    foreach (var text in tile.Owner.GetAllInChildren<Text>().Where(text => text.Value.Length > 0))
                        AssertReadable(text, tile.Name);
                }
            }
        );

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_racers_names_read_and_never_cover_each_other(int width, int height) =>
        OnWindow(
            width,
            height,
            game =>
            {
                game.StartStage();
                // The race's state is static and is set before the popup opens, so that the popup
                // has a race to show: it starts at level 10, and that level is then won.
                RaceEvent.levelStartEvent = 10;
                RaceEvent.OnWinLevel(10);
                game.OpenPopup("PopupRace");
                game.Wait(1.5);
                var names = Scenes.FindAll<RaceItem>().Select(racer => racer.txtName).ToList();
                Assert.Equal(5, names.Count);
                // Overlap is judged by the box around each name, its parent, and not by the name's
                // own box.
                var plates = names.Select(name => name.Transform.Parent!.Owner.Rect.ScreenBounds).ToList();
                foreach (var (name, index) in names.Select((name, index) => (name, index)))
                {
                    AssertReadable(name, "a racer");
                    Assert.DoesNotContain(plates.Skip(index + 1), other => other.Overlaps(plates[index]));
                }
            }
        );

    /// <summary>
    /// The size is part of the options the game starts with, so the first layout is already made
    /// for that window.
    /// </summary>
    static void OnWindow(int width, int height, Action<GameDriver> run) =>
        TestGame.Run(new RunOptions { Screen = new(width, height) }, run);

    /// <summary>
    /// Exactly 12 pixels pass. A text that overflows fails at any height, so the message can report
    /// a height above the limit.
    /// </summary>
    static void AssertReadable(Text text, string where) =>
        Assert.True(
            text.CapitalPixels >= SmallestPixels && !text.Overflows,
            $"\"{text.Value}\" on {where} stands {text.CapitalPixels:0.0} pixels tall"
        );

    /// <summary>Within a pixel, as an outline may reach that far past its box.</summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - 1
        && inner.Min.Y >= outer.Min.Y - 1
        && inner.Max.X <= outer.Max.X + 1
        && inner.Max.Y <= outer.Max.Y + 1;
}
