namespace LooseEnds.Game;

/// <summary>A cost in its currency. With a board of its own, it turns grey while the player cannot pay.</summary>
public sealed class UIPriceView : Component
{
    public Image icon = null!;
    public Text txtValue = null!;
    public Image? priceBg;
    public CurrencyData? cost;

    /// <summary>A price on a board of its own.</summary>
    public static UIPriceView Tag(float width, float height)
    {
        var view = new UIPriceView
        {
            icon = Picture((Sprite?)null, height * 0.7f),
            txtValue = Label("", height * 0.54f, Tone.Night).UpTo(width - height * 1.1f),
        };
        var board = Box(Row(view.icon, view.txtValue).Spaced(8).At(Anchor.Center, 0, height * 0.06f))
            .Named("Price")
            .Sized(width, height);
        view.priceBg = board.Add<Image>();
        return board.Add(view);
    }

    /// <param name="key">The pack whose price is shown for a cost in real money.</param>
    public void SetValue(CurrencyData cost, int key)
    {
        this.cost = cost;
        icon.SetActive(cost.currency != Currency.RealMoney);
        icon.Sprite = GUIManager.instan.GetSprite(cost.currency.ToString());
        if (cost.currency == Currency.RewardAds)
            txtValue.SetTerm("claim_btn");
        else
            txtValue.Value =
                cost.currency == Currency.RealMoney ? VeltoSDKHelper.GetPackPrice(key) : cost.amount.ToString();
        FollowBalance();
    }

    /// <param name="balance">Of the cost's own currency. A video or real money needs none.</param>
    public void SetBG(int balance)
    {
        bool isShort = cost is { currency: not (Currency.RewardAds or Currency.RealMoney) } && balance < cost.amount;
        priceBg?.Sprite = GUIManager.instan.GetSprite(isShort ? "itemborder_greyboard" : "itemborder_blueboard");
    }

    protected override void OnEnable() => FollowBalance();

    protected override void OnDisable() => GameManager.inventoryData.OnCurrencyUpdate -= OnCurrencyUpdate;

    void FollowBalance()
    {
        if (cost == null || priceBg == null)
            return;
        SetBG(GameManager.inventoryData.GetCurrency(cost.currency));
        GameManager.inventoryData.OnCurrencyUpdate -= OnCurrencyUpdate;
        if (IsActiveAndEnabled)
            GameManager.inventoryData.OnCurrencyUpdate += OnCurrencyUpdate;
    }

    void OnCurrencyUpdate(Currency currency, int balance)
    {
        if (currency == cost?.currency)
            SetBG(balance);
    }
}
