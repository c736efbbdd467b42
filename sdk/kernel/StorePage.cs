namespace LooseEnds.Sdk;

/// <summary>The store's details page of an app.</summary>
public static class StorePage
{
    /// <summary>This game's page, or another app's; empty while the build names no store.</summary>
    public static string Address(string? packageId = null) =>
        Settings.Get("storeUrl") is { Length: > 0 } address
            ? $"{address.TrimEnd('/')}/store/apps/details?id={Uri.EscapeDataString(packageId ?? Settings.Get("packageId"))}"
            : "";

    public static void Open(string? packageId = null)
    {
        if (Address(packageId) is { Length: > 0 } page)
            Device.OpenLink(page);
    }
}
