namespace LooseEnds.Game;

/// <summary>Runs what happens on each visit to the home scene.</summary>
public sealed class HomeManager : Component
{
    const float VipRewardDelay = 1;

    public static event Action? OnGoHome;

    public Transform homePopupContainer = null!;
    public HomeNavGroup homeNavGroup = null!;

    /// <summary>Present exactly while the home scene is loaded.</summary>
    public static HomeManager? instan
    {
        get => field.Alive();
        private set;
    }

    /// <summary>Called when the background skin may have changed. Home has scenery of its own, so nothing follows.</summary>
    public void SetBackground() { }

    protected override void Awake() => instan = this;

    protected override void Start()
    {
        GameManager.CheckNoAds24h();
        SoundManager.instan.PlayMusic("home_menu_music");

        // Not tied to this scene: a player who leaves at once is still paid.
        Tween.After(VipRewardDelay, GameManager.CheckDailyVIPReward);
        OnGoHome?.Invoke();
    }
}
