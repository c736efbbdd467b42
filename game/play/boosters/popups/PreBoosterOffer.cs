namespace LooseEnds.Game;

/// <summary>What the two offers of extra moves at the start of a level share.</summary>
public abstract class PreBoosterOffer : TicketOfferHost
{
    protected const string Place = "prebooster";

    /// <summary>Play was paused before the popup opened, and stays so after it.</summary>
    public bool gameIsPause;
    public int moveAdd;
    public Text txtLevel = null!;
    public Text txtMoves = null!;
    public Image icon = null!;

    protected static GamePlayController Play => GamePlayController.instan!;

    /// <summary>Who analytics says has closed it.</summary>
    protected abstract string ClosedBy { get; }

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        gameIsPause = Play.isPause;
        Play.PauseGame(true);
        moveAdd = VeltoSDKHelper.GetRemoteInt("prebooster_move_add", 5);
        txtLevel = Owner.GetAllInChildren<Text>().Find(text => text.Term == "level_param")!;
        // Named as the HUD names the level: a special level by its own number.
        if (GameManager.instan.gameMode == GameMode.circle && Play.levelData is { } special)
            txtLevel.SetTerm("hud_special_level", ("LEVEL", $"{special.level}"));
        else
            txtLevel.SetTerm("level_param", ("LEVEL", $"{GameManager.GetLevelLog()}"));
        txtMoves.SetTerm("prebooster_moves", ("VALUE", moveAdd));
        ShowOffers();
        VeltoSDKHelper.LogShowUI("auto", Place, Place, Place, "open");
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        if (!gameIsPause)
            Play.Resume();
        VeltoSDKHelper.LogShowUI(ClosedBy, Place, Place, Place, "close");
    }

    protected virtual void ShowOffers() { }

    protected void SendMoves(int move) => Play.BoosterAddMove(icon.Transform.Position, move);

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime(Place, Place, Place, spentTime);

    protected SceneObject Content(string term, SceneObject buttons) =>
        Column(Showcase(icon = Picture("ico_AddMove", 270)), txtMoves = Amount("", 88), Paragraph(term, 48), buttons);
}
