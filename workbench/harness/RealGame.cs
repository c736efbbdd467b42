using System.Diagnostics;

namespace LooseEnds.Workbench;

/// <summary>The real executable, running in a process of its own until it is killed by being disposed.</summary>
sealed class RealGame : IDisposable
{
    const string LevelStarted = "Start level";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly string logFile;
    readonly int olderLog;

    /// <param name="executable">
    /// A published game; without one, that of this build. The Windows build is started under Wine where it is not
    /// Windows, and finds the data folder through the drive that Wine gives to the whole file system.
    /// </param>
    public RealGame(string dataFolder, string? executable = null)
    {
        logFile = Path.Combine(dataFolder, "game.log");
        olderLog = ReadLog().Length;
        process = executable switch
        {
            null => Process.Start(
                "dotnet",
                [Path.Combine(AppContext.BaseDirectory, "LooseEnds.Desktop.dll"), "--data", dataFolder]
            ),
            _ when executable.EndsWith(".exe") && !OperatingSystem.IsWindows() => Process.Start(
                "wine",
                [executable, "--data", "Z:" + Path.GetFullPath(dataFolder).Replace('/', '\\')]
            ),
            _ => Process.Start(executable, ["--data", dataFolder]),
        };
    }

    /// <summary>What this run has logged so far.</summary>
    /// <summary>The game's process, which owns its window.</summary>
    public int Id => process.Id;

    public string Log => ReadLog() is var all && all.Length >= olderLog ? all[olderLog..] : all;

    public long PeakMegabytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64 >> 20;
        }
    }

    public void UntilLevel()
    {
        for (var clock = Stopwatch.StartNew(); !Log.Contains(LevelStarted); Thread.Sleep(10))
            if (process.HasExited || clock.Elapsed > Patience)
                throw new DriverException("The executable did not reach a level.");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    string ReadLog()
    {
        if (!File.Exists(logFile))
            return "";
        using var reader = new StreamReader(File.Open(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
