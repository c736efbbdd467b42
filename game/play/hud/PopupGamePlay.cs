/*
 * Shows the running level over the board: buttons that fit the mode, the level number, a clock or
 * a move counter, phase markers and the rope count. State is pushed in through the setters, and
 * their order matters. SetGameMode goes first because SetLevel and SetRopeOfPhase read gameMode,
 * and SetLevel goes before SetRopeOfPhase because it settles the color in which the clock is
 * drawn. SetRopeOfPhase then restarts the rope count, which OnCollectARope raises and RopeRemain
 * reads. OnCreate subscribes to the no-ads updates through WatchNoAds, and OnDestroy ends that
 * subscription.
 */
using System.Globalization;

namespace LooseEnds.Game;

/// <summary>The display over the board. It owns no rules: the play controller pushes the level's state into it.</summary>
public partial class PopupGamePlay : PopupBase
{
    /// <summary>Groups the animations of added moves and time, which a new level cancels.</summary>
    public const string AddMoveTweenId = "AddMoveTrail";

    /// <summary>The controls, which go away when the level ends.</summary>
    public SceneObject hideGroup = null!;

    /// <summary>The row along the bottom that holds the booster buttons.</summary>
    public SceneObject boosterBar = null!;
    public UIBooster[] uIBoosters = [];
    public BoosterOfferController? boosterOfferController;

    /// <summary>Holds passing effects, and is emptied when another popup covers the HUD.</summary>
    public Transform effectContainer = null!;
    public Text txtLevel = null!;
    public Text txtSpecial = null!;
    public SceneObject replayBtn = null!;
    public SceneObject challengeBtn = null!;
    public SceneObject backChallengeBtn = null!;
    public SceneObject backGalleryBtn = null!;
    public SceneObject challengeObj = null!;
    public SceneObject exitSpecialBtn = null!;
    public Transform mocContainer = null!;
    /// <summary>
    /// Paired by index with highlightObjs: UpdatePhase reads one entry here for each highlight, so
    /// this list must be at least as long.
    /// </summary>
    public List<Transform> mocObjs = [];
    public List<Transform> highlightObjs = [];

    public GameMode gameMode;
    public LevelData? levelData;
    public LevelDifficulty levelType;
    public int currPhase;
    public int ropeOfPhase;
    public int ropeCollected;

    SceneObject homeBtn = null!;
    SceneObject levelPlate = null!;
    SceneObject shortcuts = null!;

    public override Survival Survives => Survival.AsHud;

    protected static GamePlayController Play => GamePlayController.instan!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        freezeFill.SetActive(false);
        CheckShowOfferBtn();
        // Without a time condition the default color is whatever the move counter was laid out
        // with. With one, SetLevel takes it from timeColor by difficulty.
        if (!conditionTime)
            txtCountDefaultColor = txtMoveCount.Style.Fill;
        ShowStillClock();
        WatchNoAds();
    }

    public override void OnPopupUnder()
    {
        base.OnPopupUnder();
        addMoveEff.SetActive(false);
        // Moves that have been paid for arrive at once rather than being lost with their trail.
        Tween.KillAll(AddMoveTweenId, complete: true);
        // Follows the completion of the tweens, so none of that group is still running when the
        // effects are destroyed.
        effectContainer.DestroyChildren();
    }

    public void SetGameMode(GameMode mode)
    {
        gameMode = mode;
        homeBtn.SetActive(mode is GameMode.classic or GameMode.fullScreen);
        // Goes through the virtual method so that PopupGamePlayChallenge, where a replay costs a
        // video, can keep the button in a challenge.
        replayBtn.SetActive(OffersReplayIn(mode));
        challengeBtn.SetActive(mode == GameMode.classic);
        backChallengeBtn.SetActive(mode == GameMode.challenge);
        challengeObj.SetActive(mode == GameMode.challenge);
        backGalleryBtn.SetActive(mode == GameMode.gallery);
        exitSpecialBtn.SetActive(mode == GameMode.circle);
        txtSpecial.SetActive(mode == GameMode.circle);
        txtLevel.SetActive(mode is not (GameMode.circle or GameMode.gallery));
        levelPlate.SetActive(mode != GameMode.gallery);
        shortcuts.SetActive(mode != GameMode.gallery);
    }

    /// <summary>The plain replay starts a classic level, which would throw the player out of a challenge or a picture.</summary>
    protected virtual bool OffersReplayIn(GameMode mode) => mode is not (GameMode.challenge or GameMode.gallery);

    public void SetLevel(LevelData levelData)
    {
        // Also ends the polling that WatchNoAds started. The event subscription stays, and the
        // offer button is refreshed at the end of this method.
        StopAllRoutines();
        this.levelData = levelData;
        (gameMode == GameMode.circle ? txtSpecial : txtLevel).SetParameter("LEVEL", Digits(levelData.level));
        // Must precede the color lookup below, which uses the difficulty as its index.
        levelType = levelData.GetLevelType();
        ShowStillClock();
        if (conditionTime)
            txtCountDefaultColor = timeColor[(int)levelType];
        txtTime.Colored(txtCountDefaultColor);
        addMoveEff.SetActive(false);
        boosterOfferController?.OnStartLevel(levelData.moveCount);
        CheckShowOfferBtn();
    }

    public void SetRopeOfPhase(int ropes)
    {
        (ropeOfPhase, ropeCollected) = (ropes, 0);
        // A positive limit makes the phase timed: 90 shows the clock and hides the move counter.
        // With 0 the move counter shows instead, except in the gallery, which then shows neither.
        int timeLimit = Play.GetTimeOfPhaseLevel();
        timeObj.SetActive(timeLimit > 0);
        moveObj.SetActive(timeLimit <= 0 && gameMode != GameMode.gallery);
        if (timeLimit > 0)
            txtTime.Colored(txtCountDefaultColor).Value = Utils.FomatTimeFromSec(timeLimit);
    }

    public void SetUIGroup(bool state)
    {
        hideGroup.SetActive(state);
        UIResourcesBar.instan?.SetActive(state && coinState != CoinUIState.Hide);
        if (!state)
            ShowStillClock();
    }

    public void UpdatePhase(int phase)
    {
        currPhase = phase;
        mocContainer.Owner.SetActive(true);
        foreach (var (index, highlight) in highlightObjs.Index())
        {
            // Only X is copied, so each highlight keeps its own height while lining up with its
            // marker.
            highlight.Position = highlight.Position with { X = mocObjs[index].Position.X };
            // Lights the phases already passed: phase 2 lights indexes 0 and 1, and phase 0 lights
            // none.
            highlight.Owner.SetActive(index < phase);
        }
        FinishFreeze();
    }

    public void OnWinPhase(int phase)
    {
        // Only the number moves on here; the highlights follow at the next UpdatePhase.
        currPhase = phase + 1;
        boosterOfferController?.OnWinLevel();
    }

    /// <summary>
    /// Null when no button in uIBoosters has this type.
    /// </summary>
    public UIBooster? GetUIBooster(BoosterType kind) => Array.Find(uIBoosters, button => button.boosterType == kind);

    public void OnCollectARope(int count) => ropeCollected += count;

    public int TotalRope() => ropeOfPhase;

    public int RopeRemain() => ropeOfPhase - ropeCollected;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Brings back the controls that SetUIGroup(false) may have hidden before the HUD was
        // disabled.
        hideGroup.SetActive(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Kernel.Resolve<AdsManager>()?.OnNoAdsUpdate -= SetNoadsBtn;
    }

    static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
