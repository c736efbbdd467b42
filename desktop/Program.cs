/*
 * Runs the game from command line to exit code. Main parses the options and hands them to one
 * Play, which opens the player's folder and world; the other surrounds that world with a window,
 * sound and signal handling, then loops over frames until a quit is requested. Failures pass up
 * through both to Main, which reports them and returns 1.
 */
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
            DesktopServices.Alert(exception.Message);
            return Failed;
        }
        catch (Exception exception)
        {
            // Whatever else ends the game is told as well, and its whole trace kept where a terminal shows it.
            Console.Error.WriteLine(exception);
            DesktopServices.Alert($"Loose Ends had to stop: {exception.Message}");
            return Failed;
        }
    }

    static void Play(StartOptions options)
    {
        // Usable throws before the folder is opened, so Main can report a bad path in one
        // sentence.
        using var folder = new PlayerFolder(
            StartOptions.Usable(options.DataFolder ?? DesktopServices.UsualDataFolder())
        );
        using var world = folder.CreateWorld();
        try
        {
            Play(options, world);
        }
        catch when (!world.Prefs.ProgressGuarded)
        {
            // Nothing has told yet whether the save reads cleanly, so the backup is not given it.
            world.Store.KeepBackup();
            // Rethrown so that Main still reports it; the world is disposed only after this.
            throw;
        }
    }

    static void Play(StartOptions options, World world)
    {
        GameWarmUp.Begin();
        using var window = new GameWindow(
            backBuffer: GameWindow.BackBufferOf(
                world.Settings,
                warning => world.Logger.Write(LogLevel.Warning, warning)
            )
        );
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

        // The pacer's clock starts here, so the first NextFrame does not count the setup above.
        var pacer = new FramePacer();
        var collector = new IdleCollector();
        while (!world.QuitRequested)
        {
            window.PumpEvents(world);
            world.Step(pacer.NextFrame());
            if (world.Draws)
                window.Show(world);
            collector.AfterFrame(world.Input.IsHeld);
            // Rest comes last and sleeps only until the frame's deadline, so time spent collecting
            // shortens the sleep instead of lengthening the frame.
            pacer.Rest(world.Draws ? world.Clock.TargetFrameRate : FramePacer.HiddenFrameRate);
        }
    }
}
