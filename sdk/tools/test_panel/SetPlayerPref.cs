namespace LooseEnds.Sdk;

/// <summary>Edits one stored text with a field and a button.</summary>
public sealed class SetPlayerPref : Component
{
    public string playerPrefKey = VeltoExtenstions.TestDeviceKey;
    public required InputField input;
    public required PushButton button;

    protected override void Start()
    {
        input.Text = Prefs.GetString(playerPrefKey);
        button.Clicked += () => Prefs.SetString(playerPrefKey, input.Text);
    }
}
