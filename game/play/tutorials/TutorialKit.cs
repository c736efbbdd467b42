namespace LooseEnds.Game;

/// <summary>The pieces that tutorials are built from.</summary>
public static class TutorialKit
{
    const float HandSize = 210;

    /// <summary>From the tip of the hand's finger to the middle of its picture.</summary>
    static readonly Vector2 Palm = new Vector2(0.13f, -0.45f) * HandSize;

    /// <summary>A hand whose fingertip is the object's position.</summary>
    public static SceneObject Hand() =>
        Box(Picture("hand", HandSize).At(Anchor.Center, Palm.X, Palm.Y)).Named("Hand").Sized(0);

    /// <summary>A hand that keeps tapping on the object's position.</summary>
    public static SceneObject TappingHand() => Box(Hand().Having(new Idle { Pulse = 0.1f, Period = 0.8f })).Sized(0);

    /// <summary>A card that says what to do, with a picture beside it or not.</summary>
    public static SceneObject Advice(string term, string? picture = null) =>
        Row(picture is null ? null : Picture(picture, 130), Paragraph(term, 48).Sized(picture is null ? 860 : 720, 130))
            .Named("Advice")
            .Padded(new Insets(40, 26, 40, 26 + Shapes.CardLip))
            .On(Shape.Card, Tone.Cream);

    /// <summary>Where a point of the board appears in the interface.</summary>
    public static Vector3 OnCanvas(Vector3 onBoard) =>
        new(Screen.ToCanvas(GamePlayController.instan!.cameraMain.WorldToScreenPoint(onBoard).XY()), 0);

    [Resource("Misc/CircleSellected")]
    static SceneObject SelectionRing() =>
        BoardArt.Picture("node_target", 2, BoardArt.Markers).Having(new Idle { Pulse = 0.1f, Period = 1 });
}
