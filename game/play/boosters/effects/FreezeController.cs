/*
 * Runs the look of a freeze: a burst of ice first, then the HUD's freeze bar, then a frosted
 * border with falling flakes. Creating the effect starts it, since Awake calls SetFreeze(true).
 * Both later steps are delayed tweens tied to this component, so SetFreeze(false) can cancel them
 * before they fire. Nothing in this class ends the freeze by itself; a caller must do so.
 */
namespace LooseEnds.Game;

/// <summary>The frost around the screen while the freeze runs.</summary>
public sealed class FreezeController : Component
{
    const float BarDelay = 0.5f;
    const float BarTime = 14.5f;
    const float FrostDelay = 0.775f;

    public Image bg = null!;
    public ParticleSystem[] iceParticles = [];
    public ParticleSystem introEffect = null!;
    public float fadeTime = 0.3f;
    /// <summary>
    /// Follows the frost and not the request: it turns true 0.775 seconds after SetFreeze(true),
    /// and false as soon as hiding begins, while the border is still fading.
    /// </summary>
    public bool isFreeze;

    public void SetFreeze(bool value)
    {
        // Stops a fade left from an earlier call. An old fade-out that ran to its end would switch
        // the border off in the middle of a new freeze.
        Tween.KillAll(bg);
        // A freeze that a new level cuts short must not frost that level over.
        Tween.KillAll(this);
        introEffect.SetActive(value);
        if (!value)
        {
            Hide();
            return;
        }
        // The bar starts half a second in and is given 14.5, so it ends 15 seconds after the call.
        // Without a controller or HUD by then, the step does nothing.
        Tween.After(BarDelay, () => GamePlayController.instan?.popupGamePlay?.ActiveFreeze(BarTime), this);
        Tween.After(FrostDelay, Show, this);
    }

    public void Show()
    {
        isFreeze = true;
        bg.SetActive(true);
        bg.Alpha = 0;
        bg.TweenFade(1, fadeTime);
        foreach (var ice in iceParticles)
            ice.SetActive(true);
    }

    public void Hide()
    {
        isFreeze = false;
        // The border stays active until its fade ends, as switching it off at once would cut the
        // fade short.
        bg.TweenFade(0, fadeTime).OnComplete(() => bg.SetActive(false));
        foreach (var ice in iceParticles)
            ice.SetActive(false);
    }

    protected override void Awake() => SetFreeze(true);

    [Resource("Effects/FreezeEffect")]
    static SceneObject Build()
    {
        // The parts are set before the component is attached, because Awake uses them straight
        // away.
        var freeze = new FreezeController
        {
            bg = SceneObject.Ui("Frost").FillWindow().Hidden().Add(new Image { Sprite = Sprite.Named("frost") }),
            iceParticles = [Flurry("snowflake", rate: 9, fall: 150), Flurry("sparkle", rate: 12, fall: 20)],
            introEffect = Box()
                .Hidden()
                .Add(
                    new ParticleSystem
                    {
                        Sprites = [Sprite.Named("ice"), Sprite.Named("snowflake"), Sprite.Named("snowflake")],
                        Burst = 44,
                        Speed = (500, 2200),
                        Drag = 2.2f,
                        Spin = (-240, 240),
                        StartSize = (60, 150),
                        StartLifetime = (0.7f, 1.1f),
                    }
                ),
        };
        return Box(freeze.bg, freeze.iceParticles[0], freeze.iceParticles[1], freeze.introEffect).Fill().Having(freeze);
    }

    static ParticleSystem Flurry(string sprite, float rate, float fall) =>
        Box()
            .Hidden()
            .Add(
                new ParticleSystem
                {
                    Sprites = [Sprite.Named(sprite)],
                    Rate = rate,
                    Loops = true,
                    ShapeScale = Display.ReferenceSize,
                    Direction = (245, 285),
                    Speed = (fall / 2, fall),
                    Spin = (-60, 60),
                    StartSize = (26, 64),
                    StartLifetime = (1.5f, 3),
                    FadeIn = 0.25f,
                }
            );
}
