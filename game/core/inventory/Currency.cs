namespace LooseEnds.Game;

/// <summary>What a price is paid in. Balances are held for coins and tickets only.</summary>
public enum Currency
{
    Coin = 0,
    RewardAds = 1,
    RealMoney = 2,
    Ticket = 3,
    Heart = 4,
}

/// <summary>An amount of one currency: a prize or a price.</summary>
public sealed class CurrencyData
{
    public Currency currency;
    public int amount;

    public CurrencyData() { }

    public CurrencyData(Currency currency, int amount) => (this.currency, this.amount) = (currency, amount);

    public CurrencyData Clone() => new(currency, amount);
}
