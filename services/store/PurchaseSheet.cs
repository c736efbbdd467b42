/*
 * Asks whether to buy a product and calls onBuy if the player agrees. Show builds the sheet, fades
 * it in and only then lets it take an answer; either button goes through TryClose, which accepts
 * the first answer, fades out and destroys the owner.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Services;

/// <summary>The test store's question. It is deaf while it fades in and out, so a double click counts once.</summary>
public sealed class PurchaseSheet : Component
{
    /// <summary>Above the game and its banner, under a full-screen advertisement.</summary>
    const int SortingOrder = 990;
    const float FadeTime = 0.3f;

    Action onBuy = null!;
    UiGroup look = null!;

    public bool TakesAnswer { get; private set; }

    public static PurchaseSheet Show(string title, string price, Action onBuy)
    {
        var sheet = new PurchaseSheet { onBuy = onBuy };
        // Build has to run before Fade, since it sets look.
        sheet.Build(title, price).KeepAcrossScenes();
        sheet.Fade(0, 1, () => sheet.TakesAnswer = true);
        return sheet;
    }

    void StoreBuy()
    {
        // The purchase goes through as the fade-out begins, without waiting for its end.
        if (TryClose())
            onBuy();
    }

    void StoreCancel() => TryClose();

    bool TryClose()
    {
        if (!TakesAnswer)
            return false;
        TakesAnswer = false;
        Fade(1, 0, () => Owner.Destroy());
        return true;
    }

    void Fade(float from, float to, Action then)
    {
        // Set at once, so the sheet does not appear at another alpha before the tween's first
        // step.
        look.Alpha = from;
        Tween.Value(this, from, to, FadeTime, alpha => look.Alpha = alpha).InRealTime().OnComplete(then);
    }

    SceneObject Build(string title, string price)
    {
        var panel = TitledPanel(
            Ribbon("store_title", Tone.Teal),
            null,
            Well(Picture("shop", 190), Caption(title, 56).UpTo(ContentWidth - 60), Amount(price, 96)),
            Paragraph("store_notice"),
            Row(
                Button(Tone.Red, "store_cancel", StoreCancel).Sized(366, 150),
                Button(Tone.Green, "store_buy", StoreBuy).Sized(366, 150)
            )
        );
        look = Box(Dim(), panel).Fill().Add<UiGroup>();
        // The blocking box lies outside look, so it fills the window at once and does not fade
        // with the panel.
        return Canvas.Create("Store", SortingOrder).Holding(Box().FillWindow().Blocking(), look).Having(this);
    }
}
