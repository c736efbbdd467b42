/*
 * Paints a coin price and repaints it whenever the coin balance changes. InitCoin sets the price,
 * and the inventory's event drives OnCurrencyUpdate while the button is enabled.
 */
namespace LooseEnds.Game;

/// <summary>A price in coins that is green while the player can pay it and grey otherwise.</summary>
public sealed class UIUnlockButton : Component
{
    const int LevelsBeforeUnlocking = 4;

    public Text txtProCoin = null!;
    public int coin;
    public Surface bgr = null!;
    public Tone grayBgr = Tone.Grey;
    public Tone greenBgr = Tone.Green;
    public bool inited;

    public void InitCoin(int coin)
    {
        this.coin = coin;
        inited = true;
        OnCurrencyUpdate(Currency.Coin, GameManager.instan.GetCoin());
    }

    protected override void OnEnable()
    {
        // Balance changes are missed while it is disabled, so a known price is painted afresh.
        if (inited)
            InitCoin(coin);
        GameManager.inventoryData.OnCurrencyUpdate += OnCurrencyUpdate;
    }

    protected override void OnDisable() => GameManager.inventoryData.OnCurrencyUpdate -= OnCurrencyUpdate;

    void OnCurrencyUpdate(Currency currency, int balance)
    {
        if (currency != Currency.Coin)
            return;
        // With a price of 500, a balance of 500 is green from level 5 on but grey at level 4.
        bgr.Tone = balance >= coin && GameManager.instan.GetLevel() > LevelsBeforeUnlocking ? greenBgr : grayBgr;
        txtProCoin.Style = txtProCoin.Style with { Outline = bgr.Tone.Outline };
        txtProCoin.SetText("{0}", coin);
    }
}
