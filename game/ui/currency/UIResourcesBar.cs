using CoinUIState = LooseEnds.Game.PopupBase.CoinUIState;

namespace LooseEnds.Game;

/// <summary>The coin and ticket counters, which follow the inventory while they are shown.</summary>
public sealed class UIResourcesBar : Component
{
    public UICurrency uICoin = null!;
    public UICurrency uITicket = null!;

    /// <summary>Whether this is the scene's shared bar and not a popup's own.</summary>
    public bool isInstance;

    public static UIResourcesBar? instan
    {
        get => field.Alive();
        private set;
    }

    public void SetBlockClick(bool state)
    {
        uICoin.SetBlockClick(state);
        uITicket.SetBlockClick(state);
    }

    public void OnCurrencyUpdate(Currency currency, int value)
    {
        if (currency == Currency.Coin)
            uICoin.OnValueUpdate(value);
        else if (currency == Currency.Ticket)
            uITicket.OnValueUpdate(value);
    }

    /// <summary>Shows what the popup with the focus asks for, in front of all popups.</summary>
    internal void Apply(CoinUIState state, Transform popupContainer)
    {
        if (state == CoinUIState.DCare)
            return;
        SetActive(state != CoinUIState.Hide);
        if (state == CoinUIState.Hide)
            return;

        Transform.Parent!.SetParent(popupContainer);
        Transform.Parent.SetAsLastSibling();
        SetBlockClick(state is CoinUIState.ShowOnly or CoinUIState.BothTicket);
        bool coins = state is CoinUIState.ShowCoin or CoinUIState.ShowOnly;
        uICoin.SetActive(coins);
        uITicket.SetActive(!coins);
    }

    /// <summary>Makes way for a popup's own bar.</summary>
    internal void GiveWay()
    {
        SetActive(false);
        uICoin.SetActive(false);
        uITicket.SetActive(false);
    }

    protected override void Awake()
    {
        if (isInstance)
            instan = this;
    }

    protected override void OnEnable()
    {
        GameManager.inventoryData.OnCurrencyUpdate += OnCurrencyUpdate;
        uICoin.Init();
        uITicket.Init();
    }

    protected override void OnDisable() => GameManager.inventoryData.OnCurrencyUpdate -= OnCurrencyUpdate;
}
