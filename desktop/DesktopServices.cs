namespace LooseEnds.Desktop;

/// <summary>What the operating system lends the game besides a window: a folder, a language and a browser.</summary>
static unsafe class DesktopServices
{
    public static string UsualDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "LooseEnds"
        );

    public static void Connect(World world)
    {
        var device = world.Device;
        device.WatchThisMachine();
        device.LinkOpened += link =>
        {
            if (!SDL_OpenURL(link))
                Log.Warning($"The browser did not open {link}: {SDL_GetError()}");
        };
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return;
        device.Language = PtrToStringUTF8(locales[0].language) ?? device.Language;
        device.Region = PtrToStringUTF8(locales[0].country) ?? device.Region;
    }

    /// <summary>
    /// Shows a message to a player who started the game by its icon, and so has no terminal to read it in: on Windows
    /// always, elsewhere whenever standard error goes to no terminal. Where there is no display it shows nothing.
    /// </summary>
    public static void Alert(string message)
    {
        if (OperatingSystem.IsWindows() || Console.IsErrorRedirected)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, message, null);
    }
}
