namespace LooseEnds.Sdk;

/// <summary>Asks, or obliges, the player to update when a remote value names a newer version.</summary>
public partial class ForceUpdate : Component
{
    public SceneObject popupForceUpdate = null!;
    public SceneObject closeBtn = null!;

    /// <summary>Reads "Update" where the build names a store, and "Play on" where it does not.</summary>
    public PushButton updateBtn = null!;

    /// <summary>Asks for the update only where there is a store to get it from.</summary>
    public Text message = null!;
    public bool autoCheckOnStart;
    public string iOSAppID = "";
    public ForceUpdateData? data;
    public Action? callback;

    /// <summary>The check has found this version recent enough.</summary>
    public bool updated;

    public static ForceUpdate? instan
    {
        get => field.Alive();
        private set;
    }

    public void CheckForceUpdate()
    {
        data ??= ReadRemote();
        if (data is not { set: true } || !autoCheckOnStart)
            return;
        if (!Version.TryParse(data.version, out var required))
        {
            Log.Warning("The remote value force_update names no version.");
            return;
        }
        updated = Version.Parse(Device.AppVersion) >= required;
        if (updated)
            return;
        popupForceUpdate.SetActive(true);
        closeBtn.SetActive(data.canClose && data.interval != 0);
        updateBtn.Label!.SetTerm(CanReachStore ? UpdateTerm : PlayOnTerm);
        message.SetTerm(CanReachStore ? MessageTerm : MessageWithoutStoreTerm);
    }

    /// <summary>
    /// A build without a store page has nowhere to send the player, so even a mandatory update lets them play on
    /// rather than hold them before a button that does nothing.
    /// </summary>
    public void OnContinueClick()
    {
        if (data is { interval: not 0 } || !CanReachStore)
            OnCloseClick();
        StorePage.Open();
    }

    public void OnCloseClick()
    {
        popupForceUpdate.SetActive(false);
        var once = callback;
        callback = null;
        once?.Invoke();
    }

    /// <summary>A hook for games that ask again as levels start; this one asks only at start-up.</summary>
    public void OnStartLevel(int level, Action? callback) { }

    protected override void Awake() => instan = this;

    protected override void Start()
    {
        popupForceUpdate.SetActive(false);
        if (FireBaseController.FireBaseRemoteReady)
            CheckForceUpdate();
        else
            SharedRemoteConfigController.OnInitialized.Action += _ => CheckForceUpdate();
    }

    static bool CanReachStore => StorePage.Address().Length > 0;

    static ForceUpdateData? ReadRemote()
    {
        var text = RemoteConfigHelper.GetValueString(RemoteConfigKey.force_update);
        if (!Json.TryRead<ForceUpdateData>(text, out var read) && text != "")
            Log.Warning("The remote value force_update is malformed.");
        return read;
    }
}

/// <summary>The remote value that says which versions must, or should, be updated.</summary>
public class ForceUpdateData
{
    public bool set;

    /// <summary>0 makes the update mandatory: the popup cannot be left.</summary>
    public int interval;

    /// <summary>The lowest acceptable version.</summary>
    public string version = "";
    public bool canClose;
}
