using static LooseEnds.Engine.Kit;

namespace LooseEnds.Services;

public sealed partial class FullScreenAdCard
{
    /// <summary>Above everything of the game's, its loading overlay included.</summary>
    const int SortingOrder = 1000;

    Text tip = null!;
    Image picture = null!;
    PushButton closeButton = null!;
    Meter? countdown;
    int shownSeconds = -1;

    SceneObject Build() =>
        Canvas
            .Create("Advertisement", SortingOrder)
            .Holding(
                Flat(Tone.Teal.Outline).FillWindow().Blocking(),
                Picture("glow", 2400).Tinted(Tone.Teal.Base.WithAlpha(0.7f)),
                Picture("rays", 2300).Tinted(Tone.Teal.Light.WithAlpha(0.25f)).Having(new Idle { Spin = 5 }),
                Tag(Tone.Night, "ad_placeholder", 76).Inside(Anchor.TopLeft, 40, -58),
                closeButton = CloseButton(AdClose).Inside(Anchor.TopRight, -40, -40),
                Column(
                        Tappable(
                            TitledPanel(
                                Ribbon("ad_tip", Tone.Blue),
                                null,
                                Space(30),
                                Showcase(picture = Picture("hand", 420)),
                                tip = Paragraph("", 62).Tall(250)
                            ),
                            AdClick
                        ),
                        rewardAfter is null ? null : countdown = ProgressBar(820, 100)
                    )
                    .Spaced(70)
            )
            .Having(this);

    void ShowProgress()
    {
        closeButton.SetActive(CanClose);
        if (countdown is null || rewardAfter is not { } length)
            return;
        countdown.Fill.FillAmount = Maths.Clamp01(watched / length);
        var seconds = HasPaid ? 0 : (int)MathF.Ceiling(length - watched);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        countdown.Label.SetTerm(HasPaid ? "ad_reward_earned" : "ad_reward_in", ("VALUE", seconds));
        if (!HasPaid)
            return;
        closeButton.Surface!.Tone = Tone.Green;
        closeButton.Having(new Idle { Pulse = 0.08f, Period = 0.9f });
    }
}
