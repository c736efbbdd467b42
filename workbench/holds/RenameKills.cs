using System.Diagnostics;

namespace LooseEnds.Workbench;

/// <summary>What a start finds that makes it replace the save or its backup, by renames that a kill can fall between.</summary>
enum Replacement
{
    SoundSave,
    MissingSave,
    DamagedSave,
    ForeignSave,
}

/// <summary>Kills a start just before each rename by which it replaces a file, in a process of its own.</summary>
static class RenameKills
{
    const int Killed = 128 + 9;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Leaves the save of a folder that has a sound backup as this replacement finds it.</summary>
    public static void Spoil(Replacement replacement, string folder)
    {
        var save = Path.Combine(folder, DiskSaveStore.SaveName);
        switch (replacement)
        {
            case Replacement.MissingSave:
                foreach (var suffix in (string[])["", "-wal", "-shm", "-journal"])
                    File.Delete(save + suffix);
                break;
            case Replacement.DamagedSave:
                File.WriteAllBytes(save, [.. File.ReadAllBytes(save).Reverse()]);
                break;
            case Replacement.ForeignSave:
                SaveSpoiling.Spoil(SaveDamage.OtherTable, save);
                break;
        }
    }

    /// <summary>
    /// Starts once on the folder, in a process that kills itself just before its rename number <paramref name="at"/>,
    /// counted from 1. False when it made fewer renames than that, and so ended by itself.
    /// </summary>
    public static bool KillAt(string folder, int at)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(
            host,
            [typeof(RenameKills).Assembly.Location, "save", "replace", folder, "--kill-at", $"{at}"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new DriverException($"A start that was to be killed at rename {at} hangs.");
        }
        return process.ExitCode switch
        {
            0 => false,
            Killed => true,
            var code => throw new DriverException($"The start ended with {code}: {output.Result}{errors.Result}"),
        };
    }

    [Verb("save replace")]
    static Outcome Run(Arguments arguments)
    {
        var killAt = arguments.Allow("kill-at").Get("kill-at", 0);
        var renames = 0;
        SaveFile.Renaming = () =>
        {
            if (++renames == killAt)
                Process.GetCurrentProcess().Kill();
        };
        using (var folder = new PlayerFolder(arguments.Plain(0, "The data folder")))
        using (var world = folder.CreateWorld())
        {
            // The first frame of a start changes a key or two.
            Prefs.SetInt("opened", Prefs.GetInt("opened") + 1);
            world.Step(0.01);
        }
        return new Outcome(new { renames });
    }
}
