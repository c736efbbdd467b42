namespace LooseEnds.Sdk;

/// <summary>Covers and pauses the game when the network is lost, until it is back or the player goes on without it.</summary>
public partial class NoInternetPanel : Component
{
    const float PollSeconds = 0.5f;

    public PushButton continueButton = null!;
    public SceneObject popup = null!;

    public void OnNoInternet()
    {
        if (popup.ActiveSelf)
            return;
        popup.SetActive(true);
        Kernel.NeedPauseGame?.Invoke(true);
        StartRoutine(Poll());
    }

    public virtual void OnContinueClick()
    {
        if (!popup.ActiveSelf)
            return;
        popup.SetActive(false);
        Kernel.kernel.WaitCheckInternet();
        Kernel.NeedPauseGame?.Invoke(false);
    }

    protected override void Start()
    {
        popup.SetActive(false);
        Kernel.OnInternetDisconnected += OnNoInternet;
    }

    protected override void OnDestroy() => Kernel.OnInternetDisconnected -= OnNoInternet;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            CloseIfConnected();
    }

    protected override void OnApplicationPause(bool paused) => OnApplicationFocus(!paused);

    void CloseIfConnected()
    {
        if (Kernel.IsInternetConnection())
            OnContinueClick();
    }

    IEnumerator<Wait> Poll()
    {
        while (popup.ActiveSelf)
        {
            yield return Wait.Seconds(PollSeconds);
            CloseIfConnected();
        }
    }
}
