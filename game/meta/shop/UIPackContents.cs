namespace LooseEnds.Game;

/// <summary>Everything that a pack holds, as a row of pictures with their amounts.</summary>
public sealed class UIPackContents : Component
{
    const float Margin = 12;

    /// <summary>A hollow of this size for the row, which shrinks to fit it.</summary>
    public static UIPackContents Strip(float width, float height) =>
        Row().Named("Contents").Spaced(0).Sized(width, height).On(Shape.Well, Tone.Cream).Add<UIPackContents>();

    public void Show(PackData pack)
    {
        Transform.DestroyChildren();
        var goods = GoodsOf(pack).ToList();
        if (goods is [var (onlySprite, onlyText)])
        {
            Owner.With(
                Picture(GUIManager.instan.GetSprite(onlySprite), Rect.Height * 0.8f),
                Space(2 * Margin),
                onlyText
                    .Styled(onlyText.Style with { Size = Rect.Height * 0.5f })
                    .Tall(Rect.Height * 0.6f)
                    .UpTo(Rect.Width - Rect.Height * 1.4f)
            );
            return;
        }
        float width = MathF.Min((Rect.Width - 2 * Margin) / Math.Max(goods.Count, 1), Rect.Height * 1.15f);
        float side = MathF.Min(width * 0.94f, Rect.Height * 0.66f);
        foreach (var (sprite, text) in goods)
            Owner.With(
                Box(
                        Picture(GUIManager.instan.GetSprite(sprite), side).At(Anchor.Center, 0, side * 0.14f),
                        text.Styled(text.Style with { Size = side * 0.38f })
                            .Sized(width - 12, side * 0.46f)
                            .At(Anchor.Center, 0, -side * 0.44f)
                    )
                    .Sized(width, Rect.Height)
            );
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
