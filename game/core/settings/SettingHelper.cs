/*
 * Reads and writes three on/off settings in Prefs, and raises an event when one is set. The
 * setters share Switch, which stores the value and then notifies; nothing is cached, so the
 * getters read the stored value at each call. Two helpers shake the device and the camera.
 */
namespace LooseEnds.Game;

/// <summary>The player's switches for sound, music and vibration. Each event tells whether its switch is now on.</summary>
public static class SettingHelper
{
    public const string SoundKey = "SOUND_KEY";
    public const string MusicKey = "MUSIC_KEY";
    public const string VibrationKey = "VIBRATE_KEY";
    const int ShakeSwings = 10;

    public static event Action<bool>? OnSoundMuteChanged;
    public static event Action<bool>? OnMusicMuteChanged;
    public static event Action<bool>? OnVibrationChanged;

    /// <summary>
    /// Until the player chooses, sound is on and music is off; the vibration default comes from
    /// GameConfig.
    /// </summary>
    public static bool GetSoundState() => GetBoolValue(SoundKey, true);

    public static bool GetMusicState() => GetBoolValue(MusicKey, false);

    public static bool GetVibrationState() => GetBoolValue(VibrationKey, GameConfig.vibrationDefault);

    /// <summary>
    /// Hands over the listeners subscribed at this moment; the argument is null if there are none.
    /// </summary>
    public static void SetSoundState(bool state) => Switch(SoundKey, state, OnSoundMuteChanged);

    public static void SetMusicState(bool state) => Switch(MusicKey, state, OnMusicMuteChanged);

    public static void SetVibrationState(bool state) => Switch(VibrationKey, state, OnVibrationChanged);

    /// <summary>
    /// Any stored number above 0 counts as on; 0 and negative numbers count as off.
    /// </summary>
    public static bool GetBoolValue(string key, bool defaultValue) => Prefs.GetInt(key, defaultValue ? 1 : 0) > 0;

    public static void SetBoolValue(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    /// <summary>Turns all three on.</summary>
    public static void Restore()
    {
        // Goes through the setters, so that listeners hear of all three, even of a switch that was
        // already on.
        SetSoundState(true);
        SetMusicState(true);
        SetVibrationState(true);
    }

    /// <summary>
    /// Asks the player's switch at each call, so callers need not check it themselves.
    /// </summary>
    public static void Vibrations(long milis)
    {
        if (GetVibrationState())
            Device.Vibrate(milis);
    }

    /// <summary>
    /// Moves the picture, not the device, and so does not depend on the vibration switch.
    /// </summary>
    public static void VibraCamera(Transform transform, float strength, float duration) =>
        transform.TweenShake(new Vector3(strength), duration, ShakeSwings);

    /// <summary>
    /// Stores first, so that a listener calling the getter sees the new state. The event is raised
    /// even if the state is unchanged.
    /// </summary>
    static void Switch(string key, bool state, Action<bool>? changed)
    {
        SetBoolValue(key, state);
        changed?.Invoke(state);
    }
}
