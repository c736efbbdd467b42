using System.Net.NetworkInformation;

namespace LooseEnds.Engine;

/// <summary>What the game knows of the machine. The host fills it in; the defaults describe an ordinary one.</summary>
public sealed class DeviceProfile
{
    public int MemoryMegabytes { get; set; } = 8192;

    public int GraphicsMemoryMegabytes { get; set; }

    public long MaxGraphicsBufferBytes { get; set; }

    /// <summary>The two-letter code of the user's region.</summary>
    public string Region { get; set; } = "US";

    /// <summary>The two-letter code of the user's language.</summary>
    public string Language { get; set; } = "en";

    public bool IsOnline
    {
        get => Volatile.Read(ref field);
        set => Volatile.Write(ref field, value);
    } = true;

    /// <summary>Whether the machine has a motor to vibrate. A desktop has none; the host says so if it has.</summary>
    public bool CanVibrate { get; set; }

    /// <summary>Raised with a length in milliseconds.</summary>
    public event Action<long>? Vibrated;

    /// <summary>Raised with an http or https address, for the host to show in the browser.</summary>
    public event Action<string>? LinkOpened;

    /// <summary>Takes memory and reachability from the real machine, and keeps the latter up to date.</summary>
    public void WatchThisMachine()
    {
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
        try
        {
            NetworkChange.NetworkAvailabilityChanged += (_, change) => IsOnline = change.IsAvailable;
            IsOnline = NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A system that will not say is taken to be online; its requests fail by themselves if it is not.
        }
    }

    internal void Vibrate(long milliseconds) => Vibrated?.Invoke(milliseconds);

    internal void Open(Uri link) => LinkOpened?.Invoke(link.AbsoluteUri);
}
