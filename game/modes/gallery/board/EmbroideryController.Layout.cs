namespace LooseEnds.Game;

// The board's origin is the middle of the rope board's top edge. The framed picture rises from behind the wood, band by
// band, past a beam that shows the phases. Lengths are in the board's own units, in which the picture is 10.24 wide.
public sealed partial class EmbroideryController
{
    const float BoardScale = 0.6f;
    const float PictureSide = 10.24f;
    const float FrameSide = 11.6f;

    /// <summary>The picture's centre in the first phase: at full rise its foot just clears the beam.</summary>
    const float PictureRest = 0.1f;

    const float YarnHeight = 2.3f;

    /// <summary>Half the width kept in view: the frame, the yarn, and room for the HUD's offer button beside them.</summary>
    const float Reach = 9.1f;

    const int FrameOrder = BoardArt.Wood - 10;
    static readonly Color Linen = Color.Rgb(0xE2CDA6);

    /// <summary>What the picture and its yarn add above the rope board, in the world's X and Z; null while it is hidden.</summary>
    public Rect? Extent
    {
        get
        {
            if (!panel.ActiveSelf)
                return null;
            float rise = isWin ? ExpandBrondelPhase[^1] : pictureParent.LocalPosition.Z;
            return Engine.Rect.Between(
                Transform.TransformPoint(new Vector3(-Reach, 0, 0)).XZ(),
                Transform.TransformPoint(new Vector3(Reach, 0, PictureRest + rise + FrameSide / 2)).XZ()
            );
        }
    }

    public static SceneObject Build(EmbroideryUI colorButtons)
    {
        var painter = Layer("Picture", 1).Owner.Add<EmbroideryPainter>();
        painter.targetRenderer = painter.Get<SpriteRenderer>()!;
        var canvas = Cover();
        var blank = Layer("Blank", 4);
        blank.Sprite = new Sprite("Blank", canvas.maskTexture);
        var cloth = new SceneObject("Cloth").With(
            BoardArt.Picture("picture_frame", FrameSide, FrameOrder),
            painter,
            BoardArt.Picture("picture_stitches", PictureSide, FrameOrder + 2),
            canvas,
            blank,
            BoardArt.Picture("picture_weave", PictureSide, FrameOrder + 5)
        );
        cloth.Transform.LocalPosition = Vector3.UnitZ * PictureRest;

        var (holder, threads, fluff) = (
            new SceneObject("Holder").With(cloth),
            new SceneObject("Threads"),
            new SceneObject("Fluff")
        );
        threads.Transform.LocalPosition = Vector3.UnitZ * YarnHeight;
        var phases = EmbroideryPhaseUI.Build();
        var panel = new SceneObject("Panel").With(holder, phases, threads, fluff);

        var board = new SceneObject("PictureBoard").With(panel);
        board.Transform.SetScale(BoardScale);
        board.Add(
            new RopeEffectPool
            {
                ropeEffectParent = threads.Transform,
                pixelEffectParent = fluff.Transform,
                Positions = [-5, 5],
            }
        );
        return board.Add(
            new EmbroideryController
            {
                panel = panel,
                pictureParent = holder.Transform,
                maskPlane = blank,
                embroideryPainter = painter,
                embroideryCanvas = canvas,
                embroideryUI = colorButtons,
                embroideryPhaseUI = phases,
            }
        );
    }

    static SpriteRenderer Layer(string name, int aboveFrame) =>
        new SceneObject(name).Add(
            new SpriteRenderer { Size = new Vector2(PictureSide), Order = FrameOrder + aboveFrame }
        );

    /// <summary>The canvas counts its rows from the far side, so it lies turned about; its sprite is turned back.</summary>
    static EmbroideryCanvas Cover()
    {
        var cover = Layer("Cover", 3);
        var linen = PixelArt.Paint(PictureAsset.Side, PictureAsset.Side, (_, _) => Linen);
        var canvas = new SceneObject("Canvas")
            .With(cover)
            .Add(new EmbroideryCanvas { maskRenderer = cover, maskTexture = linen });
        canvas.Transform.LocalRotation = cover.Transform.LocalRotation = Rotations.Euler(0, 180, 0);
        return canvas;
    }
}
