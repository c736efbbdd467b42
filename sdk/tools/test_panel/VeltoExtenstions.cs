using System.Security.Cryptography;
using System.Text;

namespace LooseEnds.Sdk;

/// <summary>The identifier by which an ad network knows this device as a test device.</summary>
public static class VeltoExtenstions
{
    public const string TestDeviceKey = "test_device_id";

    /// <summary>The network prescribes this digest; it guards nothing.</summary>
    public static string GetAdmobTestDeviceID() =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Outside.Bridge.DeviceId)));

    public static void SetTestDeviceAdmob(bool remove)
    {
        var id = GetAdmobTestDeviceID().ToUpperInvariant();
        UIDebugLog.Log(id);
        if (remove)
            Prefs.Delete(TestDeviceKey);
        else
            Prefs.SetString(TestDeviceKey, id);
    }
}
