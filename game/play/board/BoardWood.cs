namespace LooseEnds.Game;

/// <summary>The wooden board under the nodes: a rectangle, or a disc for ring layouts.</summary>
public sealed class BoardWood : Component
{
    /// <summary>From the outermost nodes to the edge of the frame.</summary>
    const float Margin = 1.1f;

    const float FramePixel = 1f / 128;
    const float FrameRim = 32 * FramePixel;

    /// <summary>The front edge, which shows below the face.</summary>
    const float Lip = 0.2f;

    const float DiscPerRadius = 2.5f;
    const float InlayPerRadius = 3.3f;

    /// <summary>Added to a disc's diameter, so that even on a small ring the pins stay clear of the rim.</summary>
    const float DiscRim = 0.7f;

    /// <summary>The disc's share of its picture; the rest is shadow.</summary>
    const float DiscShare = 924f / 1024;

    SpriteRenderer frame = null!;
    SpriteRenderer grain = null!;

    /// <summary>The round board, then the inlay around the innermost of several rings.</summary>
    SpriteRenderer[] circleBgrs = [];

    /// <summary>What the wood covers, in X and Z.</summary>
    public Rect Extent { get; private set; }

    public static BoardWood Build()
    {
        var wood = new SceneObject("Wood").Add(
            new BoardWood
            {
                frame = BoardArt.Picture("board_frame", 0, BoardArt.Wood),
                grain = BoardArt.Picture("board_grain", 0, BoardArt.Grain),
                circleBgrs =
                [
                    BoardArt.Picture("board_round", 0, BoardArt.Wood),
                    BoardArt.Picture("board_inlay", 0, BoardArt.Grain),
                ],
            }
        );
        wood.frame.Sprite = new Sprite("board_frame", wood.frame.Sprite!.Texture) { Border = 190, Bleed = 56 };
        wood.frame.UnitSize = FramePixel;
        wood.Owner.With(wood.frame, wood.grain, wood.circleBgrs[0], wood.circleBgrs[1]);
        wood.Show(rectangle: false, rings: 0);
        return wood;
    }

    public void Resize(LevelData level)
    {
        if (BoardGeometry.LayoutOf(level) is NodeLayout.Ring or NodeLayout.Rings)
            ShowDisc(BoardGeometry.RingRadii(level));
        else
            ShowRectangle(BoardGeometry.Nodes(level));
    }

    void ShowRectangle(List<Vector3> nodes)
    {
        // As wide on both sides, because a shuffle may mirror the nodes.
        float halfWidth = nodes.Max(node => MathF.Abs(node.X));
        var face = Engine
            .Rect.Between(new(-halfWidth, nodes.Min(node => node.Z)), new(halfWidth, nodes.Max(node => node.Z)))
            .Grow(Margin);
        frame.Transform.LocalPosition = grain.Transform.LocalPosition = new Vector3(0, 0, face.Center.Y);
        frame.Size = face.Size;
        grain.Size = face.Grow(-FrameRim).Size;
        Extent = WithLip(face);
        Show(rectangle: true, rings: 0);
    }

    void ShowDisc(List<float> radii)
    {
        float diameter = MathF.Max(radii.Max() * DiscPerRadius + DiscRim, 2 * (radii.Max() + Margin));
        circleBgrs[0].Size = new Vector2(diameter / DiscShare);
        circleBgrs[1].Size = new Vector2(MathF.Min(radii.Min() * InlayPerRadius, diameter - Margin));
        Extent = WithLip(Engine.Rect.Around(Vector2.Zero, new Vector2(diameter)));
        Show(rectangle: false, radii.Count);
    }

    static Rect WithLip(Rect face) => face with { Y = face.Y - Lip, Height = face.Height + Lip };

    void Show(bool rectangle, int rings)
    {
        frame.SetActive(rectangle);
        grain.SetActive(rectangle);
        circleBgrs[0].SetActive(rings > 0);
        circleBgrs[1].SetActive(rings > 1);
    }
}
