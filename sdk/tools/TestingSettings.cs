namespace LooseEnds.Sdk;

/// <summary>The testers' switches. They live in memory only.</summary>
public static class TestingSettings
{
    /// <summary>Silences the SDK log's levelled calls, the chattiest first.</summary>
    public static int DebugLevel { get; set; }
    public static bool TurnOffBanner { get; set; }
    public static bool TurnOffOnFocusAds { get; set; }
    public static bool SkipRewarded { get; set; }
    public static bool InternetConnected { get; set; }
    public static bool DebugBreak { get; set; }
    public static bool DebugBreak1 { get; set; }
    public static bool CopyPaste { get; set; }
    public static bool DrawPointMap { get; set; }
    public static bool UiLogEnable { get; set; }
    public static bool AlwaysNewDay { get; set; }
    public static int EpochDayAdd { get; set; }
    public static int Param1 { get; set; }
}
