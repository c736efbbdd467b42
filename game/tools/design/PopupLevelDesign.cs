namespace LooseEnds.Game;

/// <summary>The testers' and designers' panel, behind a password. Its own labels are in English only.</summary>
public sealed partial class PopupLevelDesign : DesignPopup
{
    const int PresetTime = 15;

    public string levelSaveKey = "DesignLevelKey";
    public LevelController? levelController;
    public int level;

    /// <summary>This panel has started a level, whose number its level field then keeps.</summary>
    public bool loadOldLevel;

    /// <summary>Whether the password that is set now has been given on this installation.</summary>
    public static bool IsUnlocked => DesignKey.Proves(designPassword);

    static string designPassword => Settings.Get(nameof(designPassword));

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        Transform.SetAsLastSibling();
        levelController = Play?.levelController;
        colorOption.Options =
        [
            .. Enum.GetValues<RopeColor>().Where(color => color < RopeColor.MAX).Select(color => $"{color}"),
        ];
        if (!loadOldLevel)
        {
            Show(levelInput, level = Prefs.GetInt(levelSaveKey, 1));
            Show(timeInput, PresetTime);
        }
        showFPStoggle.SetSilently(FpsOverlay?.Owner.ActiveSelf == true);
        hideUIToggle.SetSilently(SpareEntrance?.Owner.ActiveSelf == true);
        galleryColorToggle.SetSilently(EmbroideryController.instance?.embroideryUI.isTest == true);
        bombButton.Interactable = levelController?.BombCount(checkData: false) > 0;
        passwordInput.Text = "";
        ShowLock();
    }

    /// <summary>While no password is set, no text is the right one.</summary>
    public void OnEnterClick()
    {
        string typed = passwordInput.Text;
        passwordInput.Text = "";
        if (designPassword.Length == 0 || typed != designPassword)
        {
            Dismiss();
            PopupToast.Cretate("design_wrong_password");
            return;
        }
        DesignKey.Keep(typed);
        ShowLock();
    }

    public void SwitchScene() => ShowTracking();

    public void ShowTracking() => Kernel.AddOnScreenDebugLog();

    public void LogSdkInfo() => Kernel.ShowSdkInfo();

    public void ShowFPS(bool isOn) => FpsOverlay?.SetActive(isOn);

    public void SetUI(bool isOn)
    {
        Play?.popupGamePlay?.SetActive(!isOn);
        UIResourcesBar.instan?.Transform.Parent?.Owner.SetActive(!isOn);
        // The HUD carries the way back in here, so a hidden button stands in for it meanwhile.
        SpareEntrance?.SetActive(isOn);
    }

    public void SetGalleryColorButton(bool isOn) => EmbroideryController.instance?.embroideryUI.ShowCheat(isOn);

    static ShowFPSMobile? FpsOverlay => Scenes.FindAll<ShowFPSMobile>(includeInactive: true).FirstOrDefault();

    static UiCheatBtn? SpareEntrance => Scenes.FindAll<UiCheatBtn>(includeInactive: true).FirstOrDefault();

    void ShowLock()
    {
        passObj.SetActive(!IsUnlocked);
        controls.SetActive(IsUnlocked);
    }
}
