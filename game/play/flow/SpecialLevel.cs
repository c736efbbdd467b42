namespace LooseEnds.Game;

/// <summary>
/// The special level that a won classic level has made due. It stays due until it is won or turned down, so that
/// leaving the game at the win, at its chest or at the offer does not pass it by.
/// </summary>
public static class SpecialLevel
{
    const string DueKey = "SPECIAL_LEVEL_DUE";

    /// <summary>
    /// Due at the count of levels passed that its win reached, while special levels are on; any other count has gone
    /// past it.
    /// </summary>
    public static bool IsDue =>
        Prefs.GetInt(DueKey) is > 0 and var due
        && due == GameManager.instan.GetLevel()
        && VeltoSDKHelper.GetRemoteBool("circle_mode", false);

    public static void MakeDue() => Prefs.SetInt(DueKey, GameManager.instan.GetLevel());

    public static void Settle() => Prefs.Delete(DueKey);
}
