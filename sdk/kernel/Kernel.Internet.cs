namespace LooseEnds.Sdk;

// The internet watch: one check each period while connected, idle from a loss until it is rescheduled.
public partial class Kernel
{
    const float FastestCheckSeconds = 0.2f;

    public static Action? OnInternetDisconnected;

    /// <summary>True when the game must pause, false when it may resume.</summary>
    public static Action<bool>? NeedPauseGame;

    /// <summary>Seconds between checks; 0 or less switches the watch off.</summary>
    public static int timeGapCheckInternet = 30;

    public bool autoCheckInternet;
    Routine? waitCheckInternet;

    public static bool IsInternetConnection() => Device.IsOnline;

    public static void StartCheckConnectInternet() => kernel.CheckConnectInternet();

    public void CheckConnectInternet()
    {
        if (IsInternetConnection())
        {
            WaitCheckInternet();
            Log.Info("Check Internet: Ok");
            return;
        }
        Log.Info("Check Internet: disconnect");
        waitCheckInternet?.Stop();
        waitCheckInternet = null;
        OnInternetDisconnected?.Invoke();
    }

    public void WaitCheckInternet()
    {
        if (waitCheckInternet is null && timeGapCheckInternet > 0)
            waitCheckInternet = StartRoutine(CheckInternetAfter(timeGapCheckInternet));
    }

    IEnumerator<Wait> CheckInternetAfter(int seconds)
    {
        yield return Wait.Seconds(seconds < 2 ? FastestCheckSeconds : seconds);
        waitCheckInternet = null;
        CheckConnectInternet();
    }
}
