namespace LooseEnds.Engine;

/// <summary>The machine the game runs on.</summary>
public static class Device
{
    const string IdKey = "engine.deviceId";

    static DeviceProfile Profile => World.Current.Device;

    public static int MemoryMegabytes => Profile.MemoryMegabytes;

    public static int GraphicsMemoryMegabytes => Profile.GraphicsMemoryMegabytes;

    public static long MaxGraphicsBufferBytes => Profile.MaxGraphicsBufferBytes;

    /// <inheritdoc cref="DeviceProfile.Region"/>
    public static string Region => Profile.Region;

    /// <summary>Whether there is a network. Tests switch it off, and web requests then fail.</summary>
    public static bool IsOnline
    {
        get => Profile.IsOnline;
        set => Profile.IsOnline = value;
    }

    /// <summary>Names this installation. It is random, and says nothing of the hardware or the user.</summary>
    public static string Id
    {
        get
        {
            if (Prefs.GetString(IdKey).Length == 0)
                Prefs.SetString(IdKey, Guid.NewGuid().ToString("N"));
            return Prefs.GetString(IdKey);
        }
    }

    /// <summary>The player's data folder, for caches and exports.</summary>
    public static string DataFolder =>
        World.Current.DataFolder ?? throw new InvalidOperationException("This world has no data folder.");

    public static string AppVersion { get; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    /// <inheritdoc cref="DeviceProfile.CanVibrate"/>
    public static bool CanVibrate => Profile.CanVibrate;

    public static void Vibrate(long milliseconds) => Profile.Vibrate(milliseconds);

    /// <summary>Shows a web page in the browser. Anything but an http or https address is refused.</summary>
    public static bool OpenLink(string? url)
    {
        if (!Http.IsWebAddress(url))
        {
            Log.Warning($"The link '{url}' is not opened: it is not an http or https address.");
            return false;
        }
        Profile.Open(new Uri(url!));
        return true;
    }
}
