/*
 * Lays out one day of the calendar, with the free reward on the left, the day marker in the middle
 * and the pass reward on the right. Build creates the empty row, and SetData fills it and passes
 * the same two numbers to both items, which work out their own claim state.
 */
namespace LooseEnds.Game;

/// <summary>One row of the calendar: the day's number between its two rewards.</summary>
public sealed class DailyRewardDay : Component
{
    public DailyRewardItem normalReward = null!;
    public DailyRewardItem battlePassReward = null!;
    public Text txtDay = null!;
    public Image passDayImage = null!;
    public Image dayPass = null!;
    public int day;
    public bool isDayPass;

    public static DailyRewardDay Build()
    {
        var row = new DailyRewardDay
        {
            normalReward = DailyRewardItem.Build(isBattlePass: false),
            battlePassReward = DailyRewardItem.Build(isBattlePass: true),
            txtDay = Label("", 50, Tone.Night).Fill(new Insets(10, 6, 10, 14)),
            passDayImage = Flat(Tone.Green.Base).Sized(20, DailyRewardItem.Height + 10),
            dayPass = Picture((Sprite?)null, 104),
        };
        var marker = Box(
                Flat(Tone.Cream.Lip).Sized(20, DailyRewardItem.Height + 10),
                row.passDayImage,
                row.dayPass.Holding(row.txtDay)
            )
            .Sized(104);
        return Row(row.normalReward, marker, row.battlePassReward).Spaced(18).Add(row);
    }

    /// <summary>
    /// The current day counts as reached: with currDay 3, days 1 to 3 get the green strip and
    /// button, and day 4 gets the wooden one without the strip.
    /// </summary>
    public void SetData(int day, int currDay)
    {
        (this.day, isDayPass) = (day, currDay >= day);
        txtDay.SetText("{0}", day);
        passDayImage.SetActive(isDayPass);
        normalReward.SetData(day, currDay);
        battlePassReward.SetData(day, currDay);
        dayPass.Sprite = GUIManager.instan.GetSprite(isDayPass ? "btn_Level_Green" : "btn_Level_Wood");
    }
}
