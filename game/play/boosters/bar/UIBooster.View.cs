using System.Globalization;

namespace LooseEnds.Game;

public sealed partial class UIBooster
{
    public const float Side = 190;

    public Text txtQuantity = null!;
    public Text txtLevelUnlock = null!;
    public SceneObject icon = null!;
    public SceneObject quantityObj = null!;

    /// <summary>The "get more" badge, in place of a count of 0.</summary>
    public SceneObject adsIcon = null!;
    public SceneObject lockObj = null!;

    PushButton button = null!;

    public static UIBooster Build(BoosterType kind, int levelUnlock, int costx3)
    {
        var booster = new UIBooster
        {
            boosterType = kind,
            levelUnlock = levelUnlock,
            costx3 = costx3,
        };
        booster.button = Tile(kind, () => booster.ClickBooster("booster_bar"));
        booster.icon = booster.button.Icon!;
        booster.quantityObj = Badge("0").At(Anchor.BottomRight, -16, 18);
        booster.txtQuantity = booster.quantityObj.GetInChildren<Text>(true)!;
        booster.adsIcon = GetMoreTag();
        booster.txtLevelUnlock = Label("", SmallestTextSize, Tone.Grey)
            .SetTerm("Lvl.{0}", ("0", levelUnlock))
            .Fill(new Insets(2, Side - 78, 2, 30));
        booster.lockObj = Plate(Shape.Button, Tone.Grey)
            .Fill()
            .Holding(Picture("lock", 100).At(Anchor.Center, 0, 30), booster.txtLevelUnlock);
        booster.button.Face!.Owner.With(booster.lockObj, booster.quantityObj, booster.adsIcon);
        return booster.button.Named(kind.ToString()).Owner.Add(booster);
    }

    /// <summary>
    /// Gives the button less width in a crowded bar, keeping its height. Its texts keep their size: only the "get
    /// more" tag breaks into two lines when its words no longer fit on one.
    /// </summary>
    public void Narrow(float width)
    {
        Rect.Width = width;
        adsIcon.Wide(width - 2 * TagMargin);
    }

    const float TagMargin = 2;

    /// <summary>A green tag across the foot of the tile, which grows upwards when its words take two lines.</summary>
    static SceneObject GetMoreTag() =>
        Column(Paragraph("get more", SmallestTextSize, Tone.Green))
            .Named("GetMore")
            .Padded(new Insets(2, 4, 2, 4 + SmallestTextSize * Shapes.LipShare))
            .Wide(Side - 2 * TagMargin)
            .On(Shape.Button, Tone.Green)
            .Inside(Anchor.Bottom, 0, -14)
            .Stretching();

    /// <summary>A booster's picture on its golden tile, named after the handler. A narrow tile keeps its picture inside the hollow.</summary>
    public static PushButton Tile(BoosterType kind, Action onClick)
    {
        var tile = IconButton(Tone.Gold, $"ico_{kind}", onClick, Side);
        Plate(Shape.Well, Tone.Cream)
            .Fill(new Insets(17, 17, 17, 36))
            .Owner.Place(tile.Face)
            .Transform.SetAsFirstSibling();
        tile.Rect.LayoutChanged += () =>
            tile.Icon!.Sized(MathF.Min(tile.Rect.Height * IconShare, tile.Rect.Width * NarrowIconShare));
        return tile;
    }

    const float IconShare = 0.68f;
    const float NarrowIconShare = 0.76f;

    public void Hide()
    {
        forceHide = true;
        UpdateLockState();
    }

    public void Show()
    {
        forceHide = false;
        UpdateLockState();
    }

    public void UpdateLockState()
    {
        icon.SetActive(isUnLock && !forceHide);
        lockObj.SetActive(!isUnLock && !forceHide);
        UpdateData();
    }

    public void UpdateData()
    {
        txtQuantity.Value = quantity.ToString(CultureInfo.InvariantCulture);
        quantityObj.SetActive(isUnLock && !forceHide && availble);
        adsIcon.SetActive(isUnLock && !forceHide && !availble);
    }

    /// <summary>Shows the button only in levels that give it something to do.</summary>
    public void CheckBoosterView(bool startPhase)
    {
        var (board, mode) = (Play.levelController, Play.gameMode);
        switch (boosterType)
        {
            case BoosterType.RemoveBomb:
                ShowForTargets(board.BombCount(checkData: startPhase), startPhase);
                break;
            case BoosterType.RemoveLock:
                ShowForTargets(startPhase ? board.CheckLockCountData() : board.LockCount().Count, startPhase);
                break;
            case BoosterType.RemoveFixedPin:
                SetActive(board.HasFixedPin(checkInData: true));
                break;
            case BoosterType.ReplayPhase2:
                SetActive(Play.GetPhase() >= 2);
                break;
            case BoosterType.Shuffle:
                SetActive(mode is not (GameMode.circle or GameMode.gallery));
                break;
            case BoosterType.AddMove:
                SetActive(mode != GameMode.gallery);
                break;
            case BoosterType.SkipLevel:
                // In any other mode it would pass a classic level and not the one on the board.
                SetActive(mode == GameMode.classic);
                break;
        }
    }

    /// <summary>A button whose last target has gone is greyed, so that the bar does not shift during a level.</summary>
    void ShowForTargets(int targets, bool startPhase)
    {
        button.Interactable = targets > 0;
        if (startPhase || targets > 0)
            SetActive(targets > 0);
    }
}
