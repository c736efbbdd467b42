namespace LooseEnds.Game;

/// <summary>
/// Everything that a pack holds, as pictures with their amounts. The amounts never shrink below a readable size:
/// when they do not fit side by side, they go on two or more rows, and the hollow grows downwards to hold them.
/// </summary>
public sealed class UIPackContents : Component
{
    const float Margin = 12;

    /// <summary>Each of several rows, as a share of the height that the hollow was built with for one.</summary>
    const float RowShare = 0.9f;

    /// <summary>An amount, as a share of its row's height.</summary>
    const float TextShare = 0.25f;

    /// <summary>The narrowest cell, as a share of its row's height, so that a short amount keeps a fair picture.</summary>
    const float NarrowestCell = 0.55f;

    float oneRow;

    /// <summary>How much taller than built the hollow now stands, for the card around it to grow by as much.</summary>
    public float Growth => Rect.Height - oneRow;

    /// <summary>A hollow of this size for one row.</summary>
    public static UIPackContents Strip(float width, float height) =>
        Column()
            .Named("Contents")
            .Spaced(0)
            .Sized(width, height)
            .On(Shape.Well, Tone.Cream)
            .Add(new UIPackContents { oneRow = height });

    public void Show(PackData pack)
    {
        Transform.DestroyChildren();
        Rect.Height = oneRow;
        var goods = GoodsOf(pack).ToList();
        if (goods is [var (onlySprite, onlyText)])
        {
            Owner.With(
                Row(
                    Picture(GUIManager.instan.GetSprite(onlySprite), oneRow * 0.8f),
                    Space(2 * Margin),
                    onlyText
                        .Styled(onlyText.Style with { Size = MathF.Max(SmallestTextSize, oneRow * 0.5f) })
                        .Tall(oneRow * 0.6f)
                        .UpTo(Rect.Width - oneRow * 1.4f)
                )
            );
            return;
        }
        var (rows, rowHeight, size) = Rows(goods);
        Rect.Height = rows.Count * rowHeight;
        foreach (var row in rows)
            Owner.With(Row([.. Cells(row, rowHeight, size)]).Spaced(0));
    }

    /// <summary>
    /// The fewest rows, the first the fullest, in which every amount fits: on one row at its full size if it can, else
    /// at the smallest; on more only when even that does not fit.
    /// </summary>
    (List<List<(string Sprite, Text Text)>> Rows, float RowHeight, float Size) Rows(
        List<(string Sprite, Text Text)> goods
    )
    {
        float room = Rect.Width - 2 * Margin;
        for (int count = 1; ; count++)
        {
            int Start(int row) => (row * goods.Count + count - 1) / count;
            var rows = Enumerable.Range(0, count).Select(row => goods[Start(row)..Start(row + 1)]).ToList();
            float rowHeight = count == 1 ? oneRow : oneRow * RowShare;
            foreach (float size in (float[])[MathF.Max(SmallestTextSize, rowHeight * TextShare), SmallestTextSize])
                if (count == goods.Count || rows.All(row => row.Sum(good => Need(good.Text, rowHeight, size)) <= room))
                    return (rows, rowHeight, size);
        }
    }

    IEnumerable<SceneObject> Cells(List<(string Sprite, Text Text)> row, float rowHeight, float size)
    {
        float spare = Rect.Width - 2 * Margin - row.Sum(good => Need(good.Text, rowHeight, size));
        foreach (var (sprite, text) in row)
        {
            float width = Need(text, rowHeight, size) + MathF.Max(spare, 0) / row.Count;
            float side = MathF.Min(width * 0.94f, rowHeight * 0.66f);
            yield return Box(
                    Picture(GUIManager.instan.GetSprite(sprite), side).Inside(Anchor.Top, 0, -rowHeight * 0.04f),
                    text.Wide(width - Margin).Inside(Anchor.Bottom, 0, rowHeight * 0.03f)
                )
                .Sized(width, rowHeight);
        }
    }

    /// <summary>The width that an amount takes at this size, which it is given first.</summary>
    static float Need(Text text, float rowHeight, float size)
    {
        text.Styled(text.Style with { Size = size }).Tall(size * 1.2f).UpTo(float.PositiveInfinity);
        return MathF.Max(text.Rect.Width + Margin, rowHeight * NarrowestCell);
    }

    static IEnumerable<(string Sprite, Text Text)> GoodsOf(PackData pack)
    {
        if (pack.isVIP)
            yield return ("vip", Words("pack_days", pack.dayVIP));
        if (pack.noAds || pack.noAds24h || pack.isVIP)
            yield return (
                "no_ads",
                Words(
                    pack.noAds ? "pack_forever"
                    : pack.isVIP ? "pack_no_ads"
                    : "pack_one_day"
                )
            );
        if (pack.isBattlePass)
            yield return ("calendar", Words("pack_pass"));
        foreach (var item in pack.itemDatas)
            yield return ($"{item.itemType}_{item.itemId}", Words("pack_skin"));
        foreach (var each in pack.currencies)
            yield return ($"{each.currency}", Words($"{each.amount}"));
        foreach (var each in pack.boosters)
            yield return ($"ico_{each.booster}", Words($"x{each.quantity}"));
    }

    static Text Words(string term, int value = 0) => Label("", on: Tone.Cream).SetTerm(term, ("VALUE", value));
}
