namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    const float PickCooldown = 0.5f;
    const float DropCooldown = 0.25f;

    public int targetLayer = Layers.Mask(Layers.Pin, Layers.Node);

    /// <summary>Marks the node that the held end came from.</summary>
    public Transform fillNode = null!;

    /// <summary>Marks the node that the held end would land on.</summary>
    public Transform outlineNode = null!;

    /// <summary>The game time before which no end can be picked.</summary>
    public float nextClick;
    public float spentTime;

    float mZCoord;
    Vector3 mOffset;

    public NeoController? neoSelected
    {
        get => field.Alive();
        private set;
    }

    /// <summary>Whether a press would now pick the end under it.</summary>
    public bool TakesInput => !isGameOver && !isPause && Time.Now > nextClick;

    bool IsPointerOverUi => Owner.World.Ui.HitTest(Pointer.Position) != null;

    public float GetLevelPlayTime() => spentTime;

    /// <summary>Keeps picks away for at least this long. A longer block that is running stays.</summary>
    public void AddNextClick(float time) => nextClick = MathF.Max(nextClick, Time.Now + time);

    public void SetOutLineNode(Vector3 pos) => ShowMarker(outlineNode, pos);

    public void FinishDetectNode()
    {
        fillNode.Owner.SetActive(false);
        outlineNode.Owner.SetActive(false);
    }

    public Vector3 GetMouseWorldPos() => cameraMain.ScreenToWorldPoint(new Vector3(Pointer.Position, mZCoord));

    /// <param name="moveCount">The moves that are left.</param>
    public void UpdateMoveCount(int moveCount, bool eff)
    {
        if (MakingLevel)
            return;
        popupGamePlay?.UpdateMoveCount(moveCount, eff);
        OnMoveUpdate?.Invoke(moveCount);
    }

    public void DropNeo() => LetGo(static end => end.OnDrop());

    /// <summary>Puts a held end back where it came from: an interruption must not cost a move.</summary>
    public void ReturnNeo() => LetGo(static end => end.MoveToBaseNeo(false));

    protected override void Update()
    {
        KeepBoardFramed();
        if (isGameOver || isPause)
        {
            ReturnNeo();
            return;
        }

        spentTime += Time.Delta;
        if (Pointer.WentDown && TakesInput && neoSelected == null && !IsPointerOverUi)
            Touch();
        if (neoSelected is { isMovingUp: false } held)
            held.MoveToPos((GetMouseWorldPos() + mOffset) with { Y = held.Transform.Position.Y });
        if (!Pointer.IsHeld)
            DropNeo();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            ReturnNeo();
    }

    void Touch()
    {
        if (!Physics.Raycast(cameraMain.ScreenPointToRay(Pointer.Position), out var hit, float.MaxValue, targetLayer))
            return;
        SetStaticRopes(false);
        if (hit.Collider.Get<NeoController>() is { } end && end.ReadyToSelect())
            Pick(end);
        else if (hit.Collider.Get<NodeController>() is { isAdsNode: true } node)
            Open("PopupUnlockNode", (Action)node.RemoveAdsNode, null);
    }

    void Pick(NeoController end)
    {
        nextClick = Time.Now + PickCooldown;
        neoSelected = end;
        levelController.selectingANeo = true;
        mZCoord = cameraMain.WorldToScreenPoint(end.Transform.Position).Z;
        mOffset = end.Transform.Position - GetMouseWorldPos();
        if (!MakingLevel)
            levelController.StopCheckRate();
        if (end.baseNeo != null)
            ShowMarker(fillNode, end.baseNeo.Transform.Position);
        OnSelectNeo?.Invoke(end);
        // Last, because a bomb that the lift sets off drops the end again at once.
        end.MoveUp();
    }

    void LetGo(Action<NeoController> land)
    {
        if (neoSelected is not { } end)
            return;
        OnDropNeo?.Invoke(end);
        Booster.blockBooster = true;
        nextClick = Time.Now + DropCooldown;
        land(end);
        neoSelected = null;
        levelController.OnDropANeo();
        SetStaticRopes(true);
    }

    static void ShowMarker(Transform marker, Vector3 position)
    {
        marker.Position = position;
        marker.Owner.SetActive(true);
        marker.KillTweens();
        marker.SetScale(0.6f);
        marker.TweenScale(1, 0.16f).Eased(Ease.OutBack);
    }
}
