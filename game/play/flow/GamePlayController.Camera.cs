namespace LooseEnds.Game;

public sealed partial class GamePlayController
{
    const float LowestCamera = 16.5f;
    const float CameraHeadroom = 1.1f;
    const float ReferenceWidth = 720;
    const float ReferenceHeight = 1280;
    const float VeryTallScreen = 2.35f;

    /// <summary>The most canvas units that a scene unit may cover, so that a tiny board does not look blown up.</summary>
    const float GreatestZoom = 172;
    const float SideMargin = 30;

    /// <summary>Any lower, a lifted pin would pass through the camera.</summary>
    const float LowestDesignerCamera = 5;

    /// <summary>How far a designer has raised the camera. The framing must not make up for it.</summary>
    float designerLift;

    /// <summary>Raises the camera with the size of the board.</summary>
    public void SetCamera()
    {
        if (MakingLevel || levelData == null)
            return;
        var span = GameManager.instan.gameMode == GameMode.circle ? RingSpan(levelData) : GridSpan(levelData);
        float visibleHeight = MathF.Max(ReferenceHeight, Screen.Size.Y * ReferenceWidth / Screen.Size.X);
        float distance = MathF.Max(1, MathF.Max(span.X / ReferenceWidth, span.Y / visibleHeight)) * LowestCamera;
        cameraMain.Transform.LocalPosition = cameraMain.Transform.LocalPosition with { Y = CameraHeadroom * distance };
        designerLift = 0;
        KeepBoardFramed();
    }

    /// <summary>Zooms out, or in for a negative distance, until the next level starts.</summary>
    public void LiftCamera(float distance)
    {
        if (cameraMain.Transform.Position.Y + distance < LowestDesignerCamera)
            return;
        cameraMain.Transform.Position += Vector3.UnitY * distance;
        designerLift += distance;
    }

    static Vector2 RingSpan(LevelData record)
    {
        float radius = BoardGeometry.RingRadii(record).Max();
        return radius * new Vector2(Screen.Size.Y / Screen.Size.X > VeryTallScreen ? 250 : 200, 150);
    }

    Vector2 GridSpan(LevelData record)
    {
        const float Pitch = BoardGeometry.CellSize + BoardGeometry.CellSpacing;
        var span = new Vector2(Pitch * (record.column - 1) + 100, Pitch * (record.row - 1) + 200);
        return gameMode == GameMode.fullScreen ? span * new Vector2(0.8f, 0.7f) : span;
    }

    /// <summary>
    /// Zooms and slides the picture until the wood, with any picture above it, fills the room between the HUD and the booster bar. It runs in every
    /// frame, because the window and the banner below the play area can change at any time.
    /// </summary>
    void KeepBoardFramed()
    {
        var wood = levelController.board.Extent;
        if (wood.IsEmpty)
            return;
        if (EmbroideryController.instance?.Extent is { } picture)
            wood = Engine.Rect.Between(Vector2.Min(wood.Min, picture.Min), Vector2.Max(wood.Max, picture.Max));
        float unit = Screen.PixelsPerUnit;
        var room = Engine.Rect.Between(
            Screen.PlayArea.Min + new Vector2(SideMargin, PopupGamePlay.BottomHeight) * unit,
            Screen.PlayArea.Max - new Vector2(SideMargin, PopupGamePlay.TopHeight(gameMode)) * unit
        );
        var fit = room.Size / wood.Size;
        float zoom = MathF.Min(MathF.Min(fit.X, fit.Y), GreatestZoom * unit);

        // Only the gallery moves the camera off the board's centre on purpose; a shake must stay visible.
        var eye = new Vector2(0, gameMode == GameMode.gallery ? 1 : 0);
        float height = cameraMain.Transform.Position.Y - designerLift;
        cameraMain.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(Screen.Size.Y / 2 / (zoom * height)));
        cameraMain.LensShift = (room.Center - (wood.Center - eye) * zoom) / Screen.Size - new Vector2(0.5f);
    }
}
