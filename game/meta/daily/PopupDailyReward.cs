/*
 * Works out which day of a seven-day reward week it is and shows one pooled row for each day.
 * OnCreate finds today's place, starts a new week in DailyRewardManager when the week number has
 * changed, and then has Init build the rows. While the popup is open,
 * GameManager.OnActiveBattlePass leads back to Init, so a pass gained meanwhile redraws the rows
 * and hides the button. Build fills the fields that OnCreate and Init use, so it has to run before
 * them.
 */
namespace LooseEnds.Game;

/// <summary>The calendar of this week, counted in UTC days from the first play.</summary>
public sealed class PopupDailyReward : PopupBase
{
    const int Days = 7;

    public Transform container = null!;

    /// <summary>Today, from 1 to 7; 0 when the clock lies before the first play.</summary>
    public int currDay;
    public UIProgressBar progressBar = null!;
    public ScrollView scroll = null!;
    public PushButton activeBattlePassbtn = null!;

    public override void OnCreate(object?[] args)
    {
        scroll.Vertical = false;
        base.OnCreate(args);
        DailyRewardManager.LoadData();
        int days = (LoginCounter.GetNetTime().Date - GameManager.timeStartPlay.Date).Days;
        // Day 0 gives 1, day 6 gives 7, and day 9 gives 9 % 7 + 1 = 3.
        currDay = days < 0 ? 0 : days % Days + 1;
        // The negative case comes first because -1 / 7 is 0 in whole numbers and would pass for
        // the first week.
        if (days < 0)
            PopupToast.Cretate("You are offline!");
        else if (days / Days != DailyRewardManager.week)
        {
            // Any difference counts, so skipped weeks cost a single reset: day 23 belongs to week
            // 3, whatever week was stored.
            DailyRewardManager.week = days / Days;
            DailyRewardManager.ResetWeek();
        }
        progressBar.SetData(currDay, Days);
        Init();
        GameManager.OnActiveBattlePass += ActiveBattlePass;
    }

    public override void OnShowEffectFinish() => scroll.Vertical = true;

    public override void OnDismiss()
    {
        GameManager.OnActiveBattlePass -= ActiveBattlePass;
        base.OnDismiss();
    }

    public void Init()
    {
        // Init runs again when the pass is activated; without emptying the container, seven more
        // rows would join the old ones.
        PoolingManager.CleanContainer(container);
        for (int day = 1; day <= Days; day++)
            PoolingManager.instan.CreateObject<DailyRewardDay>(container).SetData(day, currDay);
        activeBattlePassbtn.SetActive(!GameManager.isBattlePass);
    }

    public void ActiveBattlePass() => Init();

    public void OnActiveBattlePassClick() => GUIManager.instan.CreatePopup("PopupDailyPass");

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Covers a popup that is destroyed without being dismissed; taking off a handler that is
        // already gone does nothing.
        GameManager.OnActiveBattlePass -= ActiveBattlePass;
    }

    [Resource("Popups/PopupDailyReward")]
    static PopupDailyReward Build() =>
        Dialog<PopupDailyReward>(
            "daily_title",
            popup =>
            {
                var rows = Column().Spaced(10).Padded(new Insets(0, 8)).Pooling(() => DailyRewardDay.Build());
                popup.container = rows.Transform;
                return Column(
                        popup.progressBar = ProgressMeter(ContentWidth, 56),
                        Row(Heading(Tone.Blue, "daily_free"), Heading(Tone.Gold, "daily_pass")).Spaced(140),
                        popup.scroll = Scroller(rows).Sized(ContentWidth + 30, Days * (DailyRewardItem.Height + 10) + 6)
                    )
                    .Spaced(14);
            },
            close: popup => popup.Dismiss,
            ribbon: Tone.Blue,
            below: popup =>
                popup.activeBattlePassbtn = Button(Tone.Gold, "daily_get_pass", popup.OnActiveBattlePassClick, "crown")
                    .Sized(640, 136)
        );

    static SceneObject Heading(Tone tone, string term) =>
        Plate(Shape.Capsule, tone)
            .Sized(DailyRewardItem.Width, 66)
            .Holding(Label(term, 38, tone).Fill(new Insets(24, 2, 24, 10)));
}
