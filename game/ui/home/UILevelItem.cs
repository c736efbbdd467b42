namespace LooseEnds.Game;

/// <summary>One level on the home path: its badge, and the rope that leads on to the next.</summary>
public sealed class UILevelItem : Component
{
    /// <summary>The height between two levels.</summary>
    public const float Spacing = 215;
    const float Swing = 75;

    public Image bg = null!;

    /// <summary>The badges of the current level and of a later one.</summary>
    public Sprite[] bgs = [];

    /// <summary>The labels of the current level and of a later one.</summary>
    public Text[] txts = [];
    public Text txtValue = null!;

    /// <summary>The ropes that leave an even level and an odd one.</summary>
    public Image[] line = [];
    public Transform offset = null!;

    SceneObject halo = null!;

    public void SetData(int level, bool current)
    {
        bool isEven = level % 2 == 0;
        bg.Sprite = bgs[current ? 0 : 1];
        txtValue = txts[current ? 0 : 1];
        txts[0].SetActive(current);
        txts[1].SetActive(!current);
        txtValue.SetText("{0}", level);
        halo.SetActive(current);
        line[0].SetActive(isEven);
        line[1].SetActive(!isEven);
        offset.LocalPosition = new(isEven ? Swing : -Swing, 0, 0);
    }

    internal static UILevelItem Build()
    {
        float lean = float.RadiansToDegrees(MathF.Atan2(2 * Swing, Spacing));
        Image Rope(float turn) => Picture("home_rope", 280).At(Anchor.Center, 0, Spacing / 2).Turned(turn);
        var row = new UILevelItem
        {
            bg = Picture((Sprite?)null, 250),
            bgs = [Sprite.Named("home_level_current"), Sprite.Named("home_level_later")],
            txts =
            [
                Label("", 92, Tone.Gold).Sized(140, 110).At(Anchor.Center, 0, 8),
                Label("", 62).Sized(100, 80).At(Anchor.Center, 0, 6),
            ],
            line = [Rope(lean), Rope(-lean)],
            halo = Picture("rays", 520).Having(new Idle { Spin = -16 }),
        };
        var badge = Box(row.halo, row.bg, row.txts[0], row.txts[1]);
        row.offset = badge.Transform;
        return Box(row.line[0], row.line[1], badge).Named("Level").Add(row);
    }
}
