namespace LooseEnds.Services;

/// <summary>A placeholder advertisement over the whole window. It takes all input and counts real time.</summary>
public sealed partial class FullScreenAdCard : Component
{
    float closeAfter;
    float? rewardAfter;
    float watched;

    public event Action? Displayed;
    public event Action? Clicked;
    public event Action? Earned;
    public event Action? Closed;

    /// <summary>The card on screen, if any.</summary>
    public static FullScreenAdCard? Current
    {
        get => field.Alive();
        private set;
    }

    public bool CanClose => watched >= closeAfter;
    public bool HasPaid { get; private set; }
    public bool OwesReward => rewardAfter is not null && !HasPaid;

    public static FullScreenAdCard Open(float closeAfter, float? rewardAfter)
    {
        var card = new FullScreenAdCard { closeAfter = closeAfter, rewardAfter = rewardAfter };
        card.Build().KeepAcrossScenes();
        return Current = card;
    }

    protected override void Awake()
    {
        AdTip.ShowNext(tip, picture);
        ShowProgress();
    }

    protected override void Start() => Displayed?.Invoke();

    protected override void Update()
    {
        watched += Time.RealDelta;
        var pays = !HasPaid && watched >= rewardAfter;
        HasPaid |= pays;
        ShowProgress();
        if (pays)
            Earned?.Invoke();
    }

    void AdClick()
    {
        AdTip.ShowNext(tip, picture);
        Clicked?.Invoke();
    }

    void AdClose()
    {
        Owner.Destroy();
        Closed?.Invoke();
    }
}
