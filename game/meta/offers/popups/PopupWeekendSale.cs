namespace LooseEnds.Game;

/// <summary>The weekend's pack, with the time left until Monday.</summary>
public sealed class PopupWeekendSale() : OfferPopup(PauseRule.LevelAware)
{
    public long timeEnd;
    public Text timeTxt = null!;

    protected override string TimeName => "weekend_sale";

    // The countdown starts here, not on enabling: it may close the popup at once, which must undo the pause.
    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        PostOpening(OpenBy, $"sale_{iapKey}");
        timeEnd = WeekendSale.GetUnixTimeNextMonday();
        StartRoutine(CountDown());
    }

    protected override void OnGranted() => WeekendSale.Buy();

    IEnumerator<Wait> CountDown()
    {
        while (WeekendSale.IsWeekend() && Dates.UnixSeconds < timeEnd)
        {
            long now = Dates.UnixSeconds;
            SaleCountdown.Show(timeTxt, timeEnd - now);
            yield return Wait.Until(() => Dates.UnixSeconds != now);
        }
        Dismiss();
    }

    [Resource("Popups/PopupWeekendSale")]
    static PopupWeekendSale Build() =>
        Build<PopupWeekendSale>(
            ShopItemKey.WeekendSale,
            "pitch_weekend",
            popup => Clock(popup.timeTxt = Label("", 46))
        );
}
