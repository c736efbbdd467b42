/*
 * Plays one timed sequence over the level, then hands over to the HUD's real timer. Build prepares
 * the clock with its rays hidden; OnCreate fills in the phase's time, hides the timer and
 * schedules growth, ringing and flight. The end of the sequence shows the timer again and
 * dismisses the popup, so the two clocks take turns.
 */
namespace LooseEnds.Game;

/// <summary>Introduces the level timer: a clock rings in the middle of the screen and flies to its place in the HUD.</summary>
public sealed class PopupTimeIntro : PopupBase
{
    const float GrowTime = 0.35f;
    const float RingDelay = 0.1f;
    const float DepartureTime = 1.05f;
    const float FlightTime = 0.5f;

    public Image bg = null!;
    public SceneObject outLine = null!;
    public Transform clock = null!;
    public Text txtTime = null!;
    public Curve curve = Ease.InOutQuad;

    SkeletonGraphic figure = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        var play = GamePlayController.instan!;
        var timer = play.popupGamePlay!.timeObj;
        txtTime.Value = Utils.FomatTimeFromSec(play.GetTimeOfPhaseLevel());
        // Inactive until the flight lands, yet its position still serves as the goal of the flight
        // below.
        timer.SetActive(false);
        clock.SetScale(0.2f);
        Utils.PlayAnim(figure, "Idle", loop: true);
        // With these constants the clock grows from 0 to 0.35 s, the rays appear at 0.35 and it
        // rings at 0.45; from 1.05 to 1.55 it shrinks and flies while the shade fades. Real time
        // keeps this going while game time is stopped.
        Tween
            .Sequence(this)
            .Insert(0, clock.TweenScale(1, GrowTime))
            .InsertCall(GrowTime, () => outLine.SetActive(true))
            .InsertCall(GrowTime + RingDelay, () => Utils.PlayAnim(figure, "Ring", loop: false))
            .InsertCall(DepartureTime, () => Utils.PlayAnim(figure, "Idle", loop: true))
            .Insert(DepartureTime, clock.TweenScale(0.65f, FlightTime))
            .Insert(DepartureTime, bg.TweenFade(0, FlightTime))
            .Insert(DepartureTime, clock.TweenMove(timer.Transform.Position, FlightTime).Eased(curve))
            .InRealTime()
            .OnComplete(() =>
            {
                timer.SetActive(true);
                Dismiss();
            });
    }

    [Resource("Popups/PopupTimeIntro")]
    static PopupTimeIntro Build() =>
        Popup<PopupTimeIntro>(popup =>
        {
            popup.outLine = Picture("rays", 900).Tinted(Tone.Gold.Light).Having(new Idle { Spin = -20 }).Hidden();
            popup.figure = SceneObject
                .Ui("Clock")
                .At(Anchor.Top, 0, 50)
                .Scaled(2.6f)
                .Add(new SkeletonGraphic(PopupGamePlay.Clock));
            popup.txtTime = Caption("", 96).Colored(Tone.Violet.Lip).Sized(290, 130).At(Anchor.Center, 0, -20);
            var card = Plate(Shape.Card, Tone.Cream).Sized(332, 260).Holding(popup.txtTime, popup.figure);
            popup.clock = Box(popup.outLine, card).Transform;
            return Box(popup.bg = Dim(), popup.clock.Owner).Fill();
        });
}
