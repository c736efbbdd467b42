namespace LooseEnds.Services;

/// <summary>What a placeholder advertisement says: a playing tip and its picture.</summary>
sealed record AdTip(string Term, string Picture)
{
    static readonly AdTip[] All =
    [
        new("ad_tip_top", "hand"),
        new("ad_tip_cut", "scissors"),
        new("ad_tip_key", "key"),
        new("ad_tip_moves", "ico_AddMove"),
        new("ad_tip_bomb", "bomb"),
        new("ad_tip_daily", "ico_GiftBox"),
    ];

    static int shown;

    /// <summary>Shows the next tip. They take turns, which leaves the game's source of chance undisturbed.</summary>
    public static void ShowNext(Text text, Image picture)
    {
        var tip = All[shown++ % All.Length];
        text.SetTerm(tip.Term);
        picture.Sprite = Sprite.Named(tip.Picture);
    }
}
