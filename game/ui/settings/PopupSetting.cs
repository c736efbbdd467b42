namespace LooseEnds.Game;

/// <summary>The switches for music, sound and vibration, and the ways to the languages, a replay, privacy and feedback.</summary>
public sealed partial class PopupSetting : PopupBase
{
    const string FeedbackSetting = "feedbackFormUrl";
    const float ResumeDelay = 0.1f;

    public Toggle musicToggle = null!;
    public Toggle soundToggle = null!;
    public Toggle vibrateToggle = null!;

    /// <summary>The vibration switch with its caption, shown only where the machine can vibrate.</summary>
    public SceneObject vibrateOption = null!;

    /// <summary>Set when the level is being left or replayed, so that closing does not resume it.</summary>
    public bool replay;
    public SceneObject homeBtn = null!;
    public SceneObject replayBtn = null!;
    public UINativeAds nativeAds = null!;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        Init();
        homeBtn.SetActive(false);
        vibrateOption.SetActive(Device.CanVibrate);
        replayBtn.SetActive(
            GamePlayController.instan != null
                && GameManager.instan.gameMode is not (GameMode.challenge or GameMode.gallery)
        );
        VeltoSDKHelper.LogShowUI("user", "settings", "ingame", "settings", "open");
        nativeAds.Show();
    }

    public override void OnDismiss()
    {
        VeltoSDKHelper.ShowCloseAds("settings", "close_setting");
        SoundManager.instan.PlaySound("Touch");
        base.OnDismiss();
        if (!replay && GamePlayController.instan is { } play)
            Utils.DoAction(play, play.Resume, ResumeDelay);
        VeltoSDKHelper.LogShowUI("user", "settings", "ingame", "settings", "close");
        nativeAds.Hide();
    }

    /// <summary>Shows the stored settings, without storing or reporting them again.</summary>
    public void Init()
    {
        musicToggle.SetSilently(SettingHelper.GetMusicState());
        soundToggle.SetSilently(SettingHelper.GetSoundState());
        vibrateToggle.SetSilently(SettingHelper.GetVibrationState());
    }

    public void LogToggle(bool isOn, string shortcut) =>
        new VeltoLogClickIconShortcut
        {
            shortcut = shortcut + (isOn ? "_on" : "_off"),
            level = GameManager.GetLevelLog(),
            placement = GameManager.Placement(),
            mode = VeltoSDKHelper.GetGameMode(),
        }.Post();

    public void ReplayClick() => Leave("replay", Replay);

    public void OnHomeClick() => Leave("back_home", GoHome);

    public void Replay()
    {
        GamePlayController.instan?.isGameOver = true;
        GamePlayController.instan?.ReplayFromPhase(1);
    }

    public void GoHome() => GamePlayController.instan?.GoHome();

    public void OnlanguageClick()
    {
        Dismiss();
        GUIManager.instan.CreatePopup<PopupLanguages>();
    }

    /// <summary>Says where the player's data is kept, which needs no network; the full page is one tap further.</summary>
    public void OpenPolicyClick() => GUIManager.instan.CreatePopup<PopupPolicy>();

    public void OpenRateClick() => Device.OpenLink(Settings.Get(FeedbackSetting));

    protected override void OnDisable() => VeltoSDKHelper.LogSpentTime("settings", "ingame", "settings", spentTime);

    void OnMusicToggle(bool isOn)
    {
        SettingHelper.SetMusicState(isOn);
        LogToggle(isOn, "music");
    }

    void OnSoundToggle(bool isOn)
    {
        SettingHelper.SetSoundState(isOn);
        LogToggle(isOn, "sound");
    }

    void OnVibrateToggle(bool isOn)
    {
        SettingHelper.SetVibrationState(isOn);
        LogToggle(isOn, "vibrate");
    }

    void Leave(string placement, Action then)
    {
        replay = true;
        Dismiss();
        VeltoSDKHelper.ShowInterAds("settings", placement, then);
    }
}
