using System.Globalization;

namespace LooseEnds.Game;

/// <summary>The time left of a sale.</summary>
public static class SaleCountdown
{
    const string Format = "{0:D2}:{1:D2}:{2:D2}";

    public static IEnumerator<Wait> Run(long end, Text text, Action onEnd)
    {
        yield return Wait.For(Utils.CountDownTo(end, left => Show(text, left)));
        onEnd();
    }

    /// <summary>The hours are not limited to one day's.</summary>
    public static void Show(Text text, long seconds) =>
        text.Value = string.Format(
            CultureInfo.InvariantCulture,
            Format,
            seconds / 3600,
            seconds / 60 % 60,
            seconds % 60
        );

    /// <summary>A former price, struck out.</summary>
    public static SceneObject StruckOut(Text price) =>
        Row(price).Holding(Flat(Tone.Red.Base).Sized(price.Style.Size * 3.4f, 7).Turned(9).At(Anchor.Center));
}
