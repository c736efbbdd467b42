using System.Globalization;

namespace LooseEnds.Game;

/// <summary>Shows one balance, counts to each new one, and leads to that currency's mini-shop.</summary>
public sealed class UICurrency : Component
{
    const float PlainCountTime = 0.5f;
    const float RichCountTime = 0.25f;
    const float EffectTime = 1;

    public Currency currency;

    /// <summary>A label that counts smoothly, with grouped digits.</summary>
    public Text? txtCoin;

    /// <summary>A label that counts in whole steps.</summary>
    public Text? txtProCoin;

    /// <summary>The balance last taken in.</summary>
    public int coin;

    /// <summary>Where flying coins land.</summary>
    public Transform coinIcon = null!;
    public SceneObject? coinEffect;
    public bool blockClick;
    public SceneObject? plusIcon;

    Tween? plainCount;
    Tween? effectEnd;

    public void Init()
    {
        OnCoinUpdateNoCount(GameManager.inventoryData.GetCurrency(currency));
        coinEffect?.SetActive(false);
    }

    public void OnCoinUpdateNoCount(int value)
    {
        plainCount?.Kill();
        txtCoin?.SetText("{0}", value);
        txtProCoin?.SetText("{0}", value);
        coin = value;
    }

    public void OnValueUpdate(int value)
    {
        if (!Owner.ActiveInHierarchy)
        {
            OnCoinUpdateNoCount(value);
            return;
        }

        int before = coin;
        plainCount?.Kill();
        if (txtCoin != null)
            plainCount = Tween.From(
                this,
                PlainCountTime,
                () => before,
                (from, progress) =>
                    txtCoin.Value = double.Lerp(from, value, progress).ToString("N0", CultureInfo.InvariantCulture)
            );
        txtProCoin?.DOCount(this, "{0}", coin, value, RichCountTime);
        if (value > coin)
            Flash();
        coin = value;
    }

    public void SetBlockClick(bool state)
    {
        blockClick = state;
        plusIcon?.SetActive(!state);
    }

    public void OnAddCoinClick()
    {
        if (!blockClick && currency is (Currency.Coin or Currency.Ticket))
            GUIManager.instan.CreatePopup(currency == Currency.Coin ? "PopupNotEnough" : "PopupNotEnoughTicket", true);
    }

    // A grant made without notice while it was hidden must not leave it behind.
    protected override void OnEnable() => Init();

    // Hiding cuts a count short, which would leave a stale balance for the next showing.
    protected override void OnDisable() => OnCoinUpdateNoCount(coin);

    void Flash()
    {
        effectEnd?.Kill();
        coinEffect?.SetActive(true);
        effectEnd = Tween.After(EffectTime, () => coinEffect?.SetActive(false), this);
    }
}
