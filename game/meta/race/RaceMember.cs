namespace LooseEnds.Game;

/// <summary>One racer. The player is number 0 and is never stored.</summary>
public sealed class RaceMember
{
    public const string You = "You";

    public string name = "";

    /// <summary>The level reached.</summary>
    public int value;
    public int avtId;

    public static RaceMember CreateRandomOther(string name, int index, int value) =>
        new()
        {
            name = name,
            avtId = index,
            value = value,
        };

    public static RaceMember CreateMySelf() => new() { name = You, value = GameManager.instan.GetLevel() };
}

static class PlayerNames
{
    /// <summary>The player's own name follows the language; a computer player's shows as it is.</summary>
    public static void ShowPlayerName(this Text label, string name)
    {
        if (name == RaceMember.You)
            label.SetTerm(name);
        else
            label.Value = name;
    }
}
