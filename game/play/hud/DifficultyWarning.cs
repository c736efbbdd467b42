/*
 * Builds two full-screen banner popups that differ only in caption, picture and tone, each
 * registered under its own resource path.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Game;

/// <summary>The banners that announce a hard or an extreme level. The play controller takes them down.</summary>
static class DifficultyWarning
{
    [Resource("Popups/PopupHardWarning")]
    static SceneObject Hard() => Build("level_hard", "warning", Tone.Red);

    [Resource("Popups/PopupExtremeWarning")]
    static SceneObject Extreme() => Build("level_extreme", "flame", Tone.Pink);

    static SceneObject Build(string term, string picture, Tone tone)
    {
        var dim = Dim();
        var banner = Column(Showcase(Picture(picture, 380), tone.Base.WithAlpha(0.7f)), Ribbon(term, tone));
        // The banner and the dim are handed over as separate targets, so the intro can treat them
        // apart; its OutBack curve overshoots slightly before settling.
        var popup = new PopupBase
        {
            showEffect = true,
            targetTween = banner.Transform,
            introCurve = Ease.OutBack,
            bgrTween = dim,
            coinState = PopupBase.CoinUIState.Hide,
        };
        return Box(dim, banner).Fill().Having(popup);
    }
}
