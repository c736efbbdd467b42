/*
 * Flies a picked-up bonus to the HUD and pays it out only on landing. The caller creates the
 * effect, places it and calls Active, which starts one jump tween towards the HUD's add-move
 * effect. The tween's completion credits the level and destroys the object, so each instance
 * serves a single flight.
 */
namespace LooseEnds.Game;

/// <summary>Carries extra moves to the HUD's counter, and adds them when it arrives.</summary>
public sealed class AddMoveTrail : Component
{
    const float FlightTime = 0.45f;
    const float JumpHeight = 200;
    const int SecondsAdded = 30;

    public Transform? target;

    public void Active(int moveAdd)
    {
        var play = GamePlayController.instan!;
        target = play.popupGamePlay!.addMoveEff.Transform;
        Transform
            .TweenJump(target.Position, JumpHeight, 1, FlightTime)
            .WithId(PopupGamePlay.AddMoveTweenId)
            .OnComplete(() =>
            {
                // A level not limited by moves gets a fixed 30 seconds instead, whatever moveAdd
                // says.
                if (play.IsLevelConditionMove())
                    play.levelController.AddMoves(moveAdd, true);
                else
                    play.AddTime(SecondsAdded);
                Owner.Destroy();
            });
    }

    [Resource("Effects/AddMoveTrail")]
    static SceneObject Build() =>
        Box(
                Box().Having(Wake("glow", [Tone.Green.Light, Tone.Blue.Light], (150, 190), speed: 0)),
                Box().Having(Wake("sparkle", [Color.White, Tone.Gold.Light], (40, 90), speed: 260)),
                Picture("ico_AddMove", 150)
            )
            .Having(new AddMoveTrail());

    /// <summary>
    /// With speed 0 the particles get no speed of their own and stay behind the flying icon; 260
    /// scatters them at anything from 0 to 260.
    /// </summary>
    static ParticleSystem Wake(string sprite, Color[] colors, Between size, float speed) =>
        new()
        {
            Sprites = [Sprite.Named(sprite)],
            Colors = colors,
            Rate = 90,
            Loops = true,
            LeavesTrail = true,
            Speed = (0, speed),
            StartSize = size,
            EndScale = 0.2f,
            StartLifetime = 0.28f,
        };
}
