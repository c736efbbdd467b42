namespace LooseEnds.Game;

/// <summary>The dot on the button of the gallery and challenges, shown while the player can afford a new picture.</summary>
public sealed class ChallengeWidgetUI : Component
{
    const float CheckDelay = 0.5f;

    public SceneObject notiObj = null!;

    public static SceneObject On(SceneObject button)
    {
        var dot = Badge("!", side: 44).At(Anchor.TopRight, -8, -10).Hidden();
        return button.Holding(dot).Having(new ChallengeWidgetUI { notiObj = dot });
    }

    protected override void Start() => GameManager.inventoryData.OnCurrencyUpdate += OnCurrencyUpdate;

    protected override void OnDestroy() => GameManager.inventoryData.OnCurrencyUpdate -= OnCurrencyUpdate;

    protected override void OnEnable() => CheckSoon();

    void OnCurrencyUpdate(Currency currency, int balance)
    {
        if (currency == Currency.Coin)
            CheckSoon();
    }

    void CheckSoon() => Tween.After(CheckDelay, () => notiObj.SetActive(GameManager.instan.CheckNotiGallery()), this);
}
