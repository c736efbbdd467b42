namespace LooseEnds.Game;

/// <summary>
/// Makes the player use a new booster once, without taking it from their stock. Argument: its <see cref="UIBooster"/>.
/// </summary>
public abstract class ForcedTutorial(int step) : Tutorial("booster", step)
{
    /// <summary>A copy of the booster's button, above the dimmed screen.</summary>
    public PushButton mainBtn = null!;
    public UIBooster uIBooster = null!;

    /// <summary>All that belongs to the first step, in which the button is to be tapped.</summary>
    public SceneObject firstObj = null!;

    Transform buttonPlace = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        Play.PauseGame(true);
        uIBooster = args.At<UIBooster>(0)!;
        uIBooster.Hide();
    }

    public override void OnDismiss()
    {
        uIBooster.Show();
        base.OnDismiss();
    }

    public abstract void OnClickBooster();

    /// <summary>Ends the lesson once its booster has been used, or has nothing to act on.</summary>
    protected void Finish()
    {
        uIBooster.MarkTaught();
        Dismiss();
    }

    protected override void LateUpdate()
    {
        buttonPlace.Position = uIBooster.Transform.Position;
        buttonPlace.LocalScale = uIBooster.Transform.WorldScale;
        mainBtn.Rect.Size = uIBooster.Rect.Size;
    }

    /// <param name="shade">What darkens the level.</param>
    /// <param name="later">The second step, if there is one.</param>
    protected SceneObject Content(BoosterType kind, SceneObject shade, SceneObject? later = null)
    {
        mainBtn = UIBooster.Tile(kind, OnClickBooster);
        var glow = Picture("rays", 460).Tinted(Tone.Gold.Light).Having(new Idle { Spin = -30 });
        buttonPlace = Box(glow, mainBtn, TutorialKit.TappingHand().At(Anchor.Center, 44, 16).Turned(65)).Transform;
        var introduction = TitledPanel(
            Ribbon("tutorial_new_booster", Tone.Blue),
            null,
            Showcase(Picture($"ico_{kind}", 280)),
            Amount($"booster_{kind}", 84),
            Paragraph($"booster_{kind}_des", 48)
        );
        introduction.At(Anchor.Center, 0, -40);
        (showEffect, targetTween, introCurve) = (true, introduction.Transform, Ease.OutBack);
        return Box(Blocker(), firstObj = Box(shade, introduction, buttonPlace.Owner).Fill(), later).Fill();
    }
}
