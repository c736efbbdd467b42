/*
 * Lessons whose booster works on the first tap, with no spot to aim at. Content builds the copied
 * button, whose tap calls OnClickBooster; that ends the lesson through Finish and only then runs
 * the booster through Play. The two counter lessons use a spotlight as their shade, the shuffle a
 * plain one.
 */
namespace LooseEnds.Game;

/// <summary>The lesson of a booster that acts on the HUD's counter, which stays lit.</summary>
public abstract class CounterTutorial() : ForcedTutorial(step: 4)
{
    public Spotlight holeTime = null!;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        holeTime.Transform.Position = Play.popupGamePlay!.moveObj.Transform.Position + Vector3.UnitY * 12;
    }

    /// <summary>
    /// The spotlight is stored while the layout is built, so LateUpdate can already move it.
    /// </summary>
    protected SceneObject Content(BoosterType kind) => Content(kind, holeTime = Spotlight.Rounded().Sized(280, 256));
}

/// <summary>Teaches the extra moves.</summary>
public sealed class PopupForceTutAddMove : CounterTutorial
{
    public override void OnClickBooster()
    {
        // Read before Finish dismisses the popup that owns this button.
        var from = mainBtn.Transform.Position;
        Finish();
        Play.Resume();
        Play.BoosterAddMove(from, UIBooster.MovesAdded);
    }

    [Resource("Popups/PopupForceTutAddMove")]
    static PopupForceTutAddMove Build() => Popup<PopupForceTutAddMove>(popup => popup.Content(BoosterType.AddMove));
}

/// <summary>Teaches the freeze.</summary>
public sealed class PopupForceTutFreeze : CounterTutorial
{
    public override void OnClickBooster()
    {
        Finish();
        Play.Resume();
        Play.BoosterFreeze();
    }

    [Resource("Popups/PopupForceTutFreeze")]
    static PopupForceTutFreeze Build() => Popup<PopupForceTutFreeze>(popup => popup.Content(BoosterType.Freeze));
}

/// <summary>Teaches the shuffle.</summary>
public sealed class PopupForceTutShuffle() : ForcedTutorial(step: 4)
{
    public override void OnClickBooster()
    {
        Finish();
        // Resume is called only when the shuffle returns false; otherwise the pause is left in
        // place here.
        if (!Play.BoosterShuffle())
            Play.Resume();
    }

    [Resource("Popups/PopupForceTutShuffle")]
    static PopupForceTutShuffle Build() =>
        Popup<PopupForceTutShuffle>(popup => popup.Content(BoosterType.Shuffle, Dim()));
}
