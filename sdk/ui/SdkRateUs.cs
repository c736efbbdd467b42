namespace LooseEnds.Sdk;

/// <summary>A reusable star-rating popup. What a rating leads to is up to the action scripts attached to it.</summary>
public partial class SdkRateUs : Component
{
    public readonly ReactiveInt star = new();
    public int starOnEnable;
    public List<IntScript> starScripts = [];
    public List<SdkActionScript> onRateUs = [];
    public SceneObject rateUs = null!;
    public SceneObject feedBack = null!;
    public Action? onCloseAction;
    public bool showRateUsOnEnable;
    public bool deactivateOnAwake = true;
    public PushButton? additionalCloseButton;

    public static SdkRateUs? Instance
    {
        get => field.Alive();
        private set;
    }

    public void ShowRateUs()
    {
        SetActive(true);
        rateUs.SetActive(true);
        feedBack.SetActive(false);
    }

    public void ChooseStar(int nStar) => star.Value = nStar;

    public void RateUs() => onRateUs.ForEach(script => script.StartAction(star.Value));

    public void ShowFeedbackForm()
    {
        rateUs.SetActive(false);
        feedBack.SetActive(true);
    }

    public void Close()
    {
        rateUs.SetActive(false);
        feedBack.SetActive(false);
        if (deactivateOnAwake)
            SetActive(false);
        onCloseAction?.Invoke();
        additionalCloseButton?.Click();
    }

    /// <summary>A handler for a close control that must do nothing of its own.</summary>
    public void HandlerCloseClick() { }

    protected override void Awake()
    {
        Instance = this;
        star.Subscribe(value => starScripts.ForEach(script => script.OnChanged(value)));
        if (deactivateOnAwake)
            SetActive(false);
    }

    protected override void OnEnable()
    {
        star.Value = starOnEnable;
        if (showRateUsOnEnable)
            ShowRateUs();
    }
}
