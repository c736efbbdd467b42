using LooseEnds.Startup;

namespace LooseEnds.Desktop;

static class Program
{
    const int Failed = 1;

    static int Main(string[] arguments)
    {
        LargeBlocks.MapApart();
        try
        {
            Play(StartOptions.Parse(arguments));
            return 0;
        }
        catch (Exception exception) when (exception is CannotStartException or DataFolderInUseException)
        {
            Console.Error.WriteLine(exception.Message);
            // A second copy is most often started by its icon, by a player who does not see the first.
            DesktopServices.Alert(exception.Message, onLinux: exception is DataFolderInUseException);
            return Failed;
        }
    }

    static void Play(StartOptions options)
    {
        using var folder = new PlayerFolder(
            StartOptions.Usable(options.DataFolder ?? DesktopServices.UsualDataFolder())
        );
        using var world = folder.CreateWorld();
        GameWarmUp.Begin();
        using var window = new GameWindow(backBuffer: GameWindow.BackBufferOf(world.Settings));
        using var speaker = new Speaker(world.Audio);
        using var stopSignals = new StopSignals(world);
        DesktopServices.Connect(world);
        window.Fit(world);
        window.Describe(world.Device);
        window.SetIcon(Sprite.Find("app_icon")?.Texture as VectorTexture);

        Launcher.Prepare();
        if (options.Scene is not { } scene)
            Launcher.Boot();
        else if (world.Scenes.IsDefined(scene))
            Scenes.Load(scene);
        else
            throw new CannotStartException($"Loose Ends has no scene called \"{scene}\".");

        var pacer = new FramePacer();
        var collector = new IdleCollector();
        while (!world.QuitRequested)
        {
            window.PumpEvents(world);
            world.Step(pacer.NextFrame());
            if (world.Draws)
                window.Show(world);
            collector.AfterFrame(world.Input.IsHeld);
            pacer.Rest(world.Draws ? world.Clock.TargetFrameRate : FramePacer.HiddenFrameRate);
        }
    }
}
