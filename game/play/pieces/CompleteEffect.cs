/*
 * Shows a particle burst that matches the pin skin. SetOn looks up the recipe registered under the
 * skin's number and creates the figure from it as a child, replacing the one before. Burst is the
 * recipe for skin 0 and the fallback for skins that have none, and LockController also calls it
 * directly for its opening effect.
 */
namespace LooseEnds.Game;

/// <summary>The burst where a rope has left the board, dressed for the pin skin.</summary>
public sealed class CompleteEffect : Component
{
    public const float Duration = 1.75f;

    /// <summary>
    /// No skin has been shown at -1, so the first SetOn with a skin of 0 or more builds a figure.
    /// </summary>
    int shownSkin = -1;
    SceneObject? figure;

    public static SceneObject Build() => new SceneObject("CompleteEffect").Add<CompleteEffect>();

    public void SetOn(int skin)
    {
        // Asking for the same skin again keeps the figure instead of building it anew.
        if (skin == shownSkin)
            return;
        figure?.Destroy();
        // If no Complete_7 is registered, skin 7 gets the burst of skin 0. It is still remembered
        // as 7, so the next call for it returns early.
        var recipe =
            Resources.Find<Func<SceneObject>>($"CompleteEffect/Complete_{skin}")
            ?? Resources.Template("CompleteEffect/Complete_0")!;
        figure = SceneObject.Create(recipe, Transform);
        shownSkin = skin;
    }

    [Resource("CompleteEffect/Complete_0")]
    public static SceneObject Burst() =>
        new SceneObject("Burst").With(
            BoardArt.Spray(Flash("glow", size: 2.6f, endScale: 1.5f, lifetime: 0.3f)),
            BoardArt.Spray(Flash("shock_ring", size: 0.9f, endScale: 3.6f, lifetime: 0.4f)),
            BoardArt.Spray(
                new()
                {
                    Sprites = [Sprite.Named("star"), Sprite.Named("sparkle")],
                    Burst = 10,
                    Speed = (4.5f, 8),
                    Drag = 4,
                    StartSize = (0.4f, 0.7f),
                    EndScale = 0.3f,
                    StartLifetime = (0.5f, 0.8f),
                    Spin = (-240, 240),
                }
            ),
            BoardArt.Spray(
                new()
                {
                    Sprites = BoardArt.Confetti,
                    Colors = BoardArt.PartyColors,
                    Burst = 14,
                    Speed = (3, 9),
                    Drag = 3.5f,
                    Gravity = 5,
                    StartSize = (0.2f, 0.32f),
                    StartLifetime = (0.7f, 1.1f),
                    Spin = (-360, 360),
                    Flutter = (1, 3),
                }
            )
        );

    static ParticleSystem Flash(string sprite, float size, float endScale, float lifetime) =>
        new()
        {
            Sprites = [Sprite.Named(sprite)],
            Burst = 1,
            StartSize = size,
            EndScale = endScale,
            StartLifetime = lifetime,
            FadeOut = 0.8f,
        };
}
