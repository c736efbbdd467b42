using LooseEnds.Services;

namespace LooseEnds.Tests;

public class AdWatchingTests
{
    [Fact]
    public void A_watched_video_is_closed_with_one_click_that_reaches_nothing_beneath_it() =>
        TestGame.Run(game =>
        {
            // The coin bar's '+' lies under the card's close button, and a second click there opens the coin shop.
            game.WatchesAds = true;
            game.StartLevel(Boards.TwoCrosses, moves: 1, coins: 0)
                .Move(1, 14)
                .Until(() => game.Find<PopupOutOfMove>() is { IsOpening: false })
                .Tap("ContinueWithAdsClick")
                .Until(() => FullScreenAdCard.Current is not null)
                .Until(() => FullScreenAdCard.Current is null)
                .Wait(2);
            Assert.Equal(5, game.MovesLeft);
            Assert.Equal(["PopupGamePlay"], game.Popups);
        });
}
