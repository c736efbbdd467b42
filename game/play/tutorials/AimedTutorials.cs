namespace LooseEnds.Game;

/// <summary>The lesson of a booster that is aimed: after its button, a lit spot on the board is to be tapped.</summary>
public abstract class AimedTutorial(int step) : ForcedTutorial(step)
{
    const float HoleSize = 280;

    public PushButton holeBtn = null!;
    public SceneObject textPanel = null!;

    Transform hole = null!;

    /// <summary>The point of the board to aim at; null on a board that has nothing for this booster.</summary>
    protected abstract Vector3? Target { get; }

    public override void OnClickBooster()
    {
        if (Target is null)
        {
            Finish();
            Play.Resume();
            return;
        }
        firstObj.SetActive(false);
        hole.Owner.SetActive(true);
        textPanel.SetActive(true);
        LateUpdate();
    }

    public void OnHoleClick()
    {
        Strike();
        Finish();
    }

    /// <summary>Uses the booster on the target. Its effect ends the pause.</summary>
    protected abstract void Strike();

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (Target is { } target)
            hole.Position = TutorialKit.OnCanvas(target);
    }

    protected SceneObject Content(BoosterType kind, string advice)
    {
        var circle = Picture("ring", HoleSize * 1.1f)
            .Tinted(Tone.Gold.Light)
            .Having(new Idle { Pulse = 0.04f, Period = 0.8f });
        holeBtn = Tappable(Box().Sized(HoleSize), OnHoleClick);
        hole = Box(Spotlight.Round(HoleSize), circle, holeBtn, TutorialKit.TappingHand()).Hidden().Transform;
        textPanel = TutorialKit.Advice(advice, $"ico_{kind}").Inside(Anchor.Top, 0, -170).Hidden();
        return Content(kind, Dim(), Box(hole.Owner, textPanel).Fill());
    }
}

/// <summary>Teaches the scissors, on the first rope.</summary>
public sealed class PopupForceTutCut() : AimedTutorial(step: 3)
{
    /// <summary>Counted along the rope, not in the solver.</summary>
    const int Particle = 7;

    protected override Vector3? Target =>
        Board.ropeControllers is [var first, ..] ? first.rope.GetRenderPosition(Particle) : null;

    protected override void Strike()
    {
        var first = Board.ropeControllers[0];
        Board.CutWithScissors(first, first.rope.SolverIndex(Particle));
        SoundManager.instan.PlaySound("Slice_1", 1);
    }

    [Resource("Popups/PopupForceTutCut")]
    static PopupForceTutCut Build() => Popup<PopupForceTutCut>(popup => popup.Content(BoosterType.Cut, "tutorial_cut"));
}

/// <summary>Teaches the hammer, on the first end of the third rope.</summary>
public sealed class PopupForceTutHammer() : AimedTutorial(step: 5)
{
    public NeoController? staticNeo;

    protected override Vector3? Target => staticNeo?.Transform.Position;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // A quick player may have cleared an earlier rope while the lesson waited for an offer.
        staticNeo = Board.ropeControllers.ElementAtOrDefault(2)?.neoControllers[0] is { isStaticNeo: true } pin
            ? pin
            : Board.Ends.FirstOrDefault(end => end.isStaticNeo);
    }

    protected override void Strike() => Play.BoosterHammer(staticNeo!);

    [Resource("Popups/PopupForceTutHammer")]
    static PopupForceTutHammer Build() =>
        Popup<PopupForceTutHammer>(popup => popup.Content(BoosterType.RemoveFixedPin, "tutorial_hammer"));
}
