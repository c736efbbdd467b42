/*
 * Keeps the currency balances and tells listeners and analytics about changes. AddCurrency goes
 * through SetCurrency to ChangeBalance, which stores the new balance and then raises
 * OnCurrencyUpdate if asked; ReduceCurrency goes to ChangeBalance directly. SetCurrency also
 * copies the balance into a user property. Spending is a two-step affair: ask CanBuy, then call
 * ReduceCurrency, which does not check again.
 */
using System.Globalization;

namespace LooseEnds.Game;

public sealed partial class InventoryData
{
    /// <summary>Raised with a currency and its new balance.</summary>
    public event Action<Currency, int>? OnCurrencyUpdate;

    public static void SetUserBalanceProperty(string key, string value) =>
        Kernel.Resolve<FireBaseController>()?.SetUserProperty($"balance_{key}", value);

    /// <summary>
    /// A currency with no entry counts as 0.
    /// </summary>
    public int GetCurrency(Currency currency) => userCurrencies.GetValueOrDefault(currency);

    public bool CanBuy(CurrencyData cost) => CanBuy(cost.currency, cost.amount);

    /// <summary>
    /// A price equal to the balance can be paid, and a price of 0 is affordable at a balance of 0.
    /// </summary>
    public bool CanBuy(Currency currency, int cost) => GetCurrency(currency) >= cost;

    public bool CanBuy(int priceCoin) => CanBuy(Currency.Coin, priceCoin);

    public void AddCurrency(
        Currency currency,
        int valueAdd,
        string spendItemType,
        string spendItemId,
        string screen,
        string placement,
        string source,
        bool notice
    )
    {
        // The sum is made in long and then clamped to the int range, so that a huge balance cannot
        // wrap to a negative one: 2,147,483,000 + 1,000 becomes 2,147,483,647. The event below
        // still reports the full valueAdd.
        SetCurrency(currency, int.CreateSaturating((long)GetCurrency(currency) + valueAdd), notice);
        EconomyLog.Earn(
            Utils.ConvertToLogParam(currency.ToString()),
            "currency",
            valueAdd,
            screen,
            placement,
            spendItemType,
            spendItemId,
            source
        );
    }

    /// <summary>
    /// Replaces the balance outright and posts no earn or spend event; AddCurrency adds its own.
    /// </summary>
    public void SetCurrency(Currency currency, int value, bool notice)
    {
        ChangeBalance(currency, value, notice);
        SetUserBalanceProperty(currency.LogName(), value.ToString(CultureInfo.InvariantCulture));
    }

    public void ReduceCurrency(CurrencyData cost, string screen, string placement, string itemType, string itemId) =>
        ReduceCurrency(cost.currency, cost.amount, screen, placement, itemType, itemId);

    /// <summary>Takes a price without checking it: callers ask <see cref="CanBuy(Currency, int)"/> first.</summary>
    public void ReduceCurrency(
        Currency currency,
        int amount,
        string screen,
        string placement,
        string itemType,
        string itemId
    )
    {
        // A currency without an entry gets none here and raises no event, but the spending is
        // still reported below.
        if (userCurrencies.TryGetValue(currency, out int balance))
            ChangeBalance(currency, balance - amount, notice: true);
        EconomyLog.Spend(currency.LogName(), "currency", amount, screen, placement, itemType, itemId);
    }

    public void NotiUpdateCurrency(Currency currency) => OnCurrencyUpdate?.Invoke(currency, GetCurrency(currency));

    public void NotiUpdateAllCurrency()
    {
        // The keys are copied first, because a listener may add a currency, and that would break a
        // loop over the live dictionary.
        foreach (var currency in userCurrencies.Keys.ToList())
            NotiUpdateCurrency(currency);
    }

    // Saved before listeners hear of it, so that one that throws cannot lose the change.
    void ChangeBalance(Currency currency, int balance, bool notice)
    {
        userCurrencies[currency] = balance;
        SaveCurrencies();
        if (notice)
            NotiUpdateCurrency(currency);
    }
}
