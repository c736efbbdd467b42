/*
 * Builds a chest picture with a hidden shine and plays its opening as one tween sequence. Build
 * ties the component to its pictures, and OpenAfter then waits, rattles the body, swaps in the
 * open sprite, shows the shine and lets the body spring back.
 */
namespace LooseEnds.Game;

/// <summary>A chest that rattles, bursts open and shines.</summary>
public sealed class ChestFigure : Component
{
    public const string LevelChest = "chest_wood";

    const float RattleTime = 0.8f;

    Image body = null!;
    SceneObject shine = null!;
    string sprite = "";

    public static ChestFigure Build(string sprite, float side)
    {
        var figure = new ChestFigure
        {
            sprite = sprite,
            body = Picture(sprite, side),
            shine = Box(
                    Picture("rays", side * 2.3f)
                        .Tinted(Tone.Gold.Light.WithAlpha(0.8f))
                        .Having(new Idle { Spin = -20 }),
                    Picture("glow", side * 1.7f).Tinted(Tone.Gold.Light),
                    Confetti.Burst()
                )
                .Hidden(),
        };
        return Box(figure.shine, figure.body).Named("Chest").Sized(side).Add(figure);
    }

    /// <summary>Rattles so as to spring open after that many real seconds.</summary>
    public void OpenAfter(float seconds)
    {
        var lid = body.Transform;
        // The rattle is part of the given time: for 1.4 seconds it waits 0.6 and rattles 0.8, so
        // seconds should be at least RattleTime.
        Tween
            .Sequence(this)
            .AppendInterval(seconds - RattleTime)
            .Append(lid.TweenShakeRotation(new Vector3(0, 0, 14), RattleTime, swings: 10))
            .Join(lid.TweenScale(new Vector3(1.16f, 0.84f, 1), RattleTime).Eased(Ease.InCubic))
            .AppendCall(() =>
            {
                // Needs a second sprite named after the closed one, such as chest_wood_open for
                // chest_wood.
                body.Sprite = Sprite.Named($"{sprite}_open");
                shine.SetActive(true);
                SoundManager.instan.PlaySound("key_unlock", 1);
            })
            .Append(lid.TweenScale(1, 0.7f).Eased(Ease.OutElastic))
            .InRealTime();
    }
}
