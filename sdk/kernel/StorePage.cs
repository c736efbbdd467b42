namespace LooseEnds.Sdk;

/// <summary>The store's details page of an app.</summary>
public static class StorePage
{
    /// <summary>Opens this game's page, or another app's. Nothing happens while the build names no store.</summary>
    public static void Open(string? packageId = null)
    {
        if (Settings.Get("storePageUrl") is { Length: > 0 } address)
            Device.OpenLink($"{address}?id={Uri.EscapeDataString(packageId ?? Settings.Get("packageId"))}");
    }
}
