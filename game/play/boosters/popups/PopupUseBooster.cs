/*
 * Holds the game paused until the player taps a target that suits the booster. Update turns each
 * accepted tap into a ray and passes it to TryCut for ropes or to TryOn for locks, keys, bombs and
 * pins. Only when one of them reports success does OnUserBooster run and the popup go. A tap that
 * hits nothing suitable changes nothing, and closing resumes play without spending.
 */
namespace LooseEnds.Game;

/// <summary>
/// Waits for the tap that aims a booster. Arguments: its kind, then optionally the term that explains it and the action
/// that spends it.
/// </summary>
public sealed class PopupUseBooster : PopupBase
{
    public LevelController levelController = null!;
    public BoosterType boosterType;
    public Action? OnUserBooster;
    public Text txtContent = null!;

    Image icon = null!;
    SceneObject boardCover = null!;

    GamePlayController Play => levelController.Play;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // Must come before the pause, because Play is reached through levelController.
        levelController = GamePlayController.instan!.levelController;
        Play.PauseGame(false);
        // The kind is required: a missing or null first argument throws here, whereas the two
        // after it may be left out.
        boosterType = (BoosterType)args[0]!;
        icon.Sprite = Sprite.Named($"ico_{boosterType}");
        txtContent.SetTerm(args.At<string>(1) ?? "");
        OnUserBooster = args.At<Action>(2);
    }

    public void CloseClick()
    {
        Play.Resume();
        Dismiss();
    }

    protected override void Update()
    {
        base.Update();
        // The second half of a double click on a price must not aim what it has just bought.
        if (!Pointer.WentDown || IsOpening || Owner.World.Ui.HitTest(Pointer.Position) != boardCover)
            return;
        var ray = Play.cameraMain.ScreenPointToRay(Pointer.Position);
        // A cut asks the rope solver, since it needs the particle that was hit; the other kinds
        // need an object from the physics scene.
        if (boosterType == BoosterType.Cut ? TryCut(ray) : Physics.Raycast(ray, out var hit) && TryOn(hit.Owner))
        {
            OnUserBooster?.Invoke();
            Dismiss();
        }
    }

    bool TryCut(Ray ray)
    {
        // The hit must also belong to a rope in the level's list; a hit on another solver actor
        // counts as a miss.
        if (
            !levelController.solver.Raycast(ray, out var hit)
            || levelController.ropeControllers.Find(each => each.rope == hit.Actor) is not { } rope
        )
            return false;
        levelController.CutWithScissors(rope, hit.Particle);
        return true;
    }

    bool TryOn(SceneObject target)
    {
        switch (boosterType)
        {
            // A tap on the lock acts on its key, and one on the key itself does the same in the
            // next case. A key already unlocked matches neither, so the booster is not spent on
            // it.
            case BoosterType.RemoveLock when target.Get<LockController>()?.keyController is { unLocked: false } key:
                key.Unlock();
                break;
            case BoosterType.RemoveLock when target.Get<KeyController>() is { unLocked: false } key:
                key.UnlockAndCheck();
                break;
            case BoosterType.RemoveBomb when target.Get<BombController>() is { } bomb:
                levelController.RemoveBomb(bomb);
                // The effect takes its place from the bomb, so it is created before the bomb is
                // destroyed.
                EffectContainerManager.CreateEffect<Transform>("HammerEffectSmash", target.Transform.Position, 1);
                target.Destroy();
                UIBooster.UpdateBoosterView?.Invoke(false);
                break;
            case BoosterType.RemoveFixedPin when target.Get<NeoController>() is { isStaticNeo: true } pin:
                // The blow ends the pause.
                Play.BoosterHammer(pin);
                // Returns from inside the switch to pass over the Resume below, which the other
                // successful cases reach.
                return true;
            default:
                return false;
        }
        Play.Resume();
        return true;
    }

    [Resource("Popups/PopupUseBooster")]
    static PopupUseBooster Build() =>
        Popup<PopupUseBooster>(popup =>
        {
            popup.icon = Picture((Sprite?)null, 150).Having(new Idle { Sway = 7 });
            popup.txtContent = Paragraph("", 50).Sized(600, 150);
            var banner = Row(popup.icon, popup.txtContent, CloseButton(popup.CloseClick))
                .Padded(new Insets(36, 14, 36, 14 + Shapes.CardLip))
                .On(Shape.Card, Tone.Cream)
                .Blocking()
                .At(Anchor.Top, 0, -PopupGamePlay.TopHeight(GameManager.instan.gameMode) / 2 - 20);
            (popup.showEffect, popup.targetTween, popup.introCurve, popup.duration) = (
                true,
                banner.Transform,
                Ease.OutBack,
                0.3f
            );
            var board = new Insets(
                12,
                PopupGamePlay.TopHeight(GameManager.instan.gameMode) - 20,
                12,
                PopupGamePlay.BottomHeight - 30
            );
            // Update compares what lies under the pointer with this very cover, so a tap on the
            // banner or its close button does not aim.
            return Box(Spotlight.Rounded().Fill(board), popup.boardCover = Blocker(), banner).Fill();
        });
}
