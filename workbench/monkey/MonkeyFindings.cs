/*
 * Gathers what a monkey comes across and turns it into one outcome. The monkey calls Inspect again
 * and again as it plays, and once more after each quit, while it adds to Stuck and Restarts
 * itself; Report sums up at the end. The sets absorb what is seen twice, but Exceptions and Stuck
 * are lists and keep repeats.
 */
namespace LooseEnds.Workbench;

/// <summary>What a monkey has seen and what it has found wrong.</summary>
sealed class MonkeyFindings
{
    public List<string> Exceptions { get; } = [];
    public List<string> Stuck { get; } = [];
    public SortedSet<string> NegativeBalances { get; } = [];
    public SortedSet<string> Popups { get; } = [];
    public SortedSet<string> Modes { get; } = [];

    /// <summary>Resources that were asked for in vain; a popup among them is a dead button.</summary>
    public SortedSet<string> Missing { get; } = [];
    public int Restarts { get; set; }

    public void Inspect(GameDriver game)
    {
        Popups.UnionWith(game.Popups);
        Missing.UnionWith(game.World.Resources.Missing);
        if (GamePlayController.instan is { } play)
            Modes.Add($"{play.gameMode}");
        NegativeBalances.UnionWith(
            GameManager
                .inventoryData.userCurrencies.Where(balance => balance.Value < 0)
                .Select(balance => $"{balance.Key}")
        );
        NegativeBalances.UnionWith(
            Enum.GetValues<BoosterType>().Where(kind => Booster.GetUserBoosters(kind) < 0).Select(kind => $"{kind}")
        );
        Exceptions.AddRange(
            game.Exceptions.Select(exception => $"{exception.Message} {exception.StackTrace?.Split('\n')[0].Trim()}")
        );
        // Emptied once copied, since a run is inspected many times and would otherwise add the
        // same exception again.
        game.Exceptions.Clear();
    }

    public Outcome Report()
    {
        // These three kinds alone count as faults, and the first of them goes into the outcome by
        // itself. An exception with the same text five times over gives a count of 5 but one
        // fault.
        List<string> faults =
        [
            .. Exceptions.Distinct(),
            .. Stuck.Select(place => $"Stuck {place}"),
            .. NegativeBalances.Select(balance => $"The balance of {balance} fell below 0."),
        ];
        var result = new
        {
            exceptions = Exceptions.Count,
            stuck = Stuck.Count,
            negativeBalances = NegativeBalances.Count,
            popupsSeen = Popups.Count,
            popups = Popups,
            modes = Modes,
            missing = Missing,
            restarts = Restarts,
            faults,
        };
        return new Outcome(result, faults.FirstOrDefault());
    }
}
