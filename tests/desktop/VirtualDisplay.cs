using System.Diagnostics;
using System.Runtime.InteropServices;
using LooseEnds.Desktop;
using Xunit.Sdk;

namespace LooseEnds.Tests;

/// <summary>
/// A virtual X display of the tests' own, whose software renderer keeps a window's picture after a swap, as the
/// imitations of other drivers assume. The window's library finds it through the process's environment. It is started
/// once, by the first that asks for it, and serves the whole run: the window's library, once started, is not to be
/// sent to another display.
/// </summary>
public sealed class VirtualDisplay
{
    public const string Server = "Xvfb";

    static readonly Lazy<Process> Shared = new(Start);

    /// <summary>Whether the server is on the search path.</summary>
    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, Server)));

    /// <summary>
    /// Null where a window with OpenGL opens on a display of this kind, or else why not: a server may run where the
    /// machine has no OpenGL to draw with.
    /// </summary>
    public static string? WhyNoWindow()
    {
        try
        {
            new VirtualDisplay().Open();
            using var window = new GameWindow(new Vector2(16, 16));
            return null;
        }
        catch (CannotStartException exception)
        {
            return $"No window opens on a virtual display: {exception.Message}";
        }
        catch (Exception exception) when (exception is InvalidOperationException or XunitException)
        {
            return $"{Server} does not start a virtual display: {exception.Message}";
        }
    }

    /// <summary>Starts the display unless it runs, and makes it the one that windows open on.</summary>
    public void Open() => _ = Shared.Value;

    static Process Start()
    {
        Assert.True(OperatingSystem.IsLinux(), $"{Server} runs only on Linux.");
        var start = new ProcessStartInfo(Server)
        {
            // The server picks a free display and writes its number on standard output once it takes connections.
            ArgumentList = { "-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException($"{Server} is needed for the window's tests: {exception.Message}");
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrEmpty(number), $"{Server} did not start.");
        Assert.Equal(0, SetVariable("DISPLAY", $":{number}", overwrite: 1));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(server);
        return server;
    }

    static void Stop(Process server)
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    // The runtime keeps a copy of the environment of its own; the display's library reads the C library's.
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetVariable(string name, string value, int overwrite);
}
