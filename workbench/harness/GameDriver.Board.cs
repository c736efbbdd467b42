namespace LooseEnds.Workbench;

// Playing a level with the pointer. Nodes count from 0 in creation order.
public sealed partial class GameDriver
{
    /// <summary>The first level that brings no tutorial and no offer.</summary>
    public const int QuietLevel = 2;

    public GamePlayController Play => GamePlayController.instan ?? throw new DriverException("No level is running.");
    public LevelController Board => Play.levelController;
    public int MovesLeft => Board.MovesLeft;
    public int Coins => GameManager.inventoryData.GetCurrency(Currency.Coin);
    public int Tickets => GameManager.inventoryData.GetCurrency(Currency.Ticket);

    /// <summary>Boots if need be, and plays a board of one's own as the classic level of that number.</summary>
    public GameDriver StartLevel(
        LevelData board,
        int? moves = null,
        int level = QuietLevel,
        int? coins = null,
        int? tickets = null,
        bool withLessons = false
    )
    {
        (board.level, board.moveCount) = (level, moves ?? board.moveCount);
        if (board.FindFault() is { } fault)
            throw new DriverException($"The board cannot be built: {fault}.");
        Reach(level, withLessons);
        GameManager.instan.totalLevel = Math.Max(GameManager.instan.totalLevel, level);
        ConfigsManager.SaveLevel(board, isChallenge: false, write: false, GameMode.classic);
        StartClassic();
        if (coins is { } coinBalance)
            GameManager.instan.SetCoin(coinBalance);
        if (tickets is { } ticketBalance)
            GameManager.inventoryData.SetCurrency(Currency.Ticket, ticketBalance, true);
        return this;
    }

    /// <summary>Boots if need be, and plays the shipped classic level of that number.</summary>
    public GameDriver StartLevel(int level, bool withLessons = false)
    {
        Reach(level, withLessons);
        return StartClassic();
    }

    /// <summary>Waits until a level takes input and its curtain has gone.</summary>
    public GameDriver UntilLevel() =>
        Until(
            () =>
                GamePlayController.instan is { TakesInput: true }
                && !Scenes.IsLoaded(GameScenes.Loading)
                && GUIManager.instan.GetPopup<PopupLoadingLevel>() == null
                && GUIManager.instan.GetPopup<PopupHideUI>() == null,
            what: "a level that takes input"
        );

    /// <summary>Where a pin standing on a node is on the screen, or a point beside it on the board.</summary>
    public Vector2 PointOf(int node, Vector2 offset = default) =>
        node >= 0 && node < Board.AllNodes.Count
            ? Play
                .cameraMain.WorldToScreenPoint(
                    Board.AllNodes[node].neoPos.Position + new Vector3(offset.X, 0, offset.Y)
                )
                .XY()
            : throw new DriverException($"There is no node {node}; the board has {Board.AllNodes.Count}.");

    /// <summary>The nodes on which a rope's first and second end stand.</summary>
    public (int First, int Second) EndsOf(int rope)
    {
        var ends = Board.ropeControllers.Single(each => each.id == rope).neoControllers;
        return (ends[0].baseNeo?.id ?? -1, ends[1].baseNeo?.id ?? -1);
    }

    /// <summary>Presses on a node and waits until the pin there, if it can be lifted, is up.</summary>
    /// <param name="grip">How far off its centre the pin is held, in scene units.</param>
    public GameDriver Lift(int node, Vector2 grip = default) =>
        UntilLevel().Press(PointOf(node, grip)).Until(() => Play.neoSelected is not { isMovingUp: true });

    /// <summary>Moves the pointer over a node and rests there until the pin has caught up.</summary>
    public GameDriver DragTo(int node, float seconds = 0.2f, Vector2 grip = default) =>
        MovePointer(PointOf(node, grip), seconds).Wait(0.06);

    /// <summary>Lets go where the pointer is.</summary>
    public GameDriver Drop() => Release(World.Input.Position);

    /// <summary>Takes the pin on one node to another, and waits for the board to settle.</summary>
    public GameDriver Move(int from, int to, float seconds = 0.2f, Vector2 grip = default) =>
        Lift(from, grip).DragTo(to, seconds, grip).Drop().UntilSettled();

    /// <summary>Waits until every end has landed, been judged and, if finished, left; or until play has stopped.</summary>
    public GameDriver UntilSettled()
    {
        // The check begins and the move is counted shortly after the landing.
        const double AfterLanding = 0.2;
        Until(() => !Board.HasEndInTheAir || Play.isPause, what: "the end to land").Wait(AfterLanding);
        return Until(() => Play.isGameOver || Play.isPause || IsBoardAtRest(), what: "the board to settle");
    }

    bool IsBoardAtRest() =>
        !Board.IsCheckRunning
        && !Board.isShuffle
        && Board.AllNodes.TrueForAll(node => node.neoController is not { block: true })
        && !Board.Owner.GetAllInChildren<KeyController>().Exists(key => key.unLocked);

    /// <param name="withLessons">Whether booster tutorials and pre-level boosters open as they do for a player.</param>
    void Reach(int level, bool withLessons)
    {
        if (!withLessons)
            SkipLessons();
        Prefs.SetInt("LEVEL", level - 1);
        // The board asked for is played, not a special level that an earlier win made due at the same count.
        SpecialLevel.Settle();
        holdsOffersBack = true;
        Boot();
    }

    /// <summary>A game that is still loading starts the level by itself.</summary>
    GameDriver StartClassic()
    {
        if (GamePlayController.instan != null)
        {
            GUIManager.instan.DestroyOtherPopup(null);
            GamePlayManager.instan!.StartPlay(GameMode.classic);
        }
        return UntilLevel();
    }
}
