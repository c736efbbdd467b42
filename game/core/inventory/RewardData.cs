namespace LooseEnds.Game;

/// <summary>The bundle that every grant comes in. Any of its lists may be absent.</summary>
public sealed class RewardData
{
    public List<ItemData>? items;
    public List<CurrencyData>? currencies;
    public List<BoosterData>? boosters;

    public RewardData() { }

    public RewardData(Currency currency, int quantity) => AddCurrency(new(currency, quantity));

    public void AddCurrency(CurrencyData currency) => (currencies ??= []).Add(currency);

    public void AddItem(ItemData item) => (items ??= []).Add(item);

    public void AddBooster(BoosterData booster) => (boosters ??= []).Add(booster);

    /// <summary>A new bundle with <paramref name="n"/> times the currencies and boosters, and the same skins.</summary>
    public RewardData Multiple(int n) =>
        new()
        {
            items = items?.ConvertAll(item => item.Clone(item.itemStatus)),
            currencies = currencies?.ConvertAll(each => new CurrencyData(each.currency, each.amount * n)),
            boosters = boosters?.ConvertAll(each => new BoosterData(each.booster, each.quantity * n)),
        };
}

/// <summary>A designer's ordered list of bundles.</summary>
public sealed class ListRewardData
{
    public List<RewardData> rewardDatas = [];
}
