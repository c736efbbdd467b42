namespace LooseEnds.Game;

/// <summary>One racer's lane. It is twice as long as the race: the start line is half way up it, the target at its top.</summary>
public sealed class RaceRoad : Component
{
    public const float Width = 144;

    /// <summary>From the start line to the target, and from there to the top of the track's picture.</summary>
    public const float Run = 640;
    public const float FinishDepth = 100;

    const float MoveDelay = 0.25f;
    const float MoveTime = 0.5f;

    public RaceItem raceItem = null!;
    public Curve curve = Ease.OutCubic;

    public RectTransform rectTransform => Rect;

    public static RaceRoad Build()
    {
        var piece = RaceItem.Build().At(Anchor.Bottom, 0, Run);
        return Box(piece).Named("Road").Sized(Width, 2 * Run).Add(new RaceRoad { raceItem = piece });
    }

    public void SetData(RaceMember racer, int lane)
    {
        const int Range = RaceEvent.raceRange;
        raceItem.SetData(racer, lane);
        long won = Math.Clamp((long)racer.value - RaceEvent.targetWin + Range, 0, Range);
        float height = (won + Range) / (2f * Range) * rectTransform.Height;
        Tween
            .Value(raceItem, raceItem.Rect.AnchoredY, height, MoveTime, y => raceItem.Rect.AnchoredY = y)
            .Delayed(MoveDelay)
            .Eased(curve);
    }
}

/// <summary>A racer's piece: a face in a cart with a lane number. Its name stands at the foot of its lane.</summary>
public sealed class RaceItem : Component
{
    /// <summary>Given by the group: a name is wider than a lane, so it cannot travel with the cart.</summary>
    public Text txtName = null!;
    public Text txtRank = null!;
    public SceneObject dust = null!;
    public Image icon = null!;
    public Surface rankBg = null!;

    public static RaceItem Build()
    {
        var item = new RaceItem
        {
            icon = Picture((Sprite?)null, 92).At(Anchor.Center, 0, -6),
            txtRank = Label("", SmallestTextSize, Tone.Night).At(Anchor.Center, 0, 56),
            dust = Space()
                .At(Anchor.Center, 0, -80)
                .Hidden()
                .Having(
                    new ParticleSystem
                    {
                        Sprites = [Sprite.Named("smoke")],
                        Rate = 30,
                        Duration = 0.7f,
                        Direction = (240, 300),
                        Speed = (60, 160),
                        StartSize = (30, 60),
                        StartLifetime = 0.5f,
                        LeavesTrail = true,
                    }
                ),
        };
        return Box(item.dust, Picture("race_cart", 176), item.icon, item.txtRank).Named("Racer").Add(item);
    }

    public void SetData(RaceMember racer, int lane)
    {
        txtRank.SetText("#{0}", lane);
        txtName.ShowPlayerName(racer.name);
        icon.Sprite = GUIManager.instan.GetSprite($"avt_{racer.avtId}");
        rankBg.Tone = racer.avtId == 0 ? Tone.Gold : Tone.Night;
        txtName.Style = txtName.Style with { Outline = rankBg.Tone.Outline };
        dust.SetActive(true);
    }
}
