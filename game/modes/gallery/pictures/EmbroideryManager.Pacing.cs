/*
 * Compares the time since the last reset with a gap taken from remote config. Start in the other
 * part arranges for LoadConfig to set the gap, and the board calls ResetLastTimeShowInters as each
 * picture starts.
 */
namespace LooseEnds.Game;

// Keeps the interstitials between a picture's phases apart.
public sealed partial class EmbroideryManager
{
    const float ConfigDelay = 1;
    const int DefaultTimeGap = 30;
    const int ImplausibleTimeGap = 5;

    /// <summary>The least seconds between two interstitials.</summary>
    public int timeGap;
    public DateTime lastShowInters;

    public void LoadConfig()
    {
        int remote = VeltoSDKHelper.GetRemoteInt("gallery_time_gap", DefaultTimeGap);
        // A gap of 5 or less, zero and negatives included, becomes 30; 6 is kept.
        timeGap = remote <= ImplausibleTimeGap ? DefaultTimeGap : remote;
        Log.Info($"ravik: gallery time_gap = {timeGap}");
    }

    public void ResetLastTimeShowInters()
    {
        lastShowInters = Dates.Now;
        Log.Info($"ravik: gallery reset last show inters, time_gap = {timeGap}");
    }

    public bool CheckShowInters()
    {
        double elapsed = (Dates.Now - lastShowInters).TotalSeconds;
        if (elapsed <= timeGap)
            Log.Info($"ravik: gallery check show inters {elapsed}/{timeGap}");
        return elapsed > timeGap;
    }
}
