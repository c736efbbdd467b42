using static System.FormattableString;

namespace LooseEnds.Sdk;

/// <summary>Keeps the label on its object showing a remote value.</summary>
public sealed class TextRemoteConfig : Component
{
    /// <summary>Game seconds left to the remote values to arrive.</summary>
    const float SettlingTime = 3;

    public RemoteConfigKey key;
    public bool useString;
    public string stringKey = "";

    Text? label;

    protected override void Start() => label = Get<Text>();

    protected override void Update()
    {
        if (Time.Now <= SettlingTime)
            return;
        label?.Value = useString
            ? Invariant($"{key}= {stringKey} {RemoteConfigHelper.GetValueDouble(stringKey)}")
            : Invariant($"{key}= {RemoteConfigHelper.GetValueDouble(key)}");
    }
}
