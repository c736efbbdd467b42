using System.Diagnostics;

namespace LooseEnds.Workbench;

/// <summary>
/// Starts the game on a save in a small memory disk, leaving it from nothing to more than the save needs of free
/// space, and reads what is left with room to spare. The disk is mounted in a private mount namespace, inside a user
/// namespace of its own where the kernel lets any user make one, or else as root.
/// </summary>
static class FullDisk
{
    const int Page = 4096;
    const int Keys = 40;
    const int ValueLength = 1500;
    const string DiskSize = "4m";
    const string Mounted = "mount -t tmpfs -o size=$0 loose-ends \"$1\" && shift && exec \"$@\"";

    /// <summary>As any user, then as root alone can.</summary>
    static readonly string[][] Namespaces =
    [
        ["-r", "-m"],
        ["-m"],
    ];

    /// <summary>The first namespaces in which a disk could be mounted, or why none could.</summary>
    static readonly Lazy<(string[]? Namespace, string Trouble)> Mountable = new(() =>
    {
        if (!OperatingSystem.IsLinux())
            return (null, "Only Linux mounts a disk of a process's own.");
        using var folder = new ScratchFolder();
        var trouble = "";
        foreach (var kinds in Namespaces)
        {
            var (exitCode, output) = InPrivateDisk(kinds, folder.Path, ["true"]);
            if (exitCode == 0)
                return (kinds, "");
            trouble += $"unshare {string.Join(' ', kinds)}: {output.Trim()} ";
        }
        return (null, trouble.Trim());
    });

    public static bool CanMount => Mountable.Value.Namespace is not null;

    /// <summary>Why no disk could be mounted.</summary>
    public static string WhyNot => Mountable.Value.Trouble;

    /// <summary>Each free space that cost a start its save, its backup or its last frame; empty when none did.</summary>
    public static List<string> Sweep()
    {
        using var disk = new ScratchFolder();
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var (exitCode, output) = InPrivateDisk(
            Mountable.Value.Namespace ?? throw new InvalidOperationException(WhyNot),
            disk.Path,
            [host, typeof(FullDisk).Assembly.Location, "save", "full-disk", disk.Path]
        );
        return exitCode == 0 ? [] : [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }

    static (int ExitCode, string Output) InPrivateDisk(string[] namespaces, string folder, string[] command)
    {
        var start = new ProcessStartInfo(
            "unshare",
            [.. namespaces, "--propagation", "private", "sh", "-c", Mounted, DiskSize, folder, .. command]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output.Result + errors);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }

    [Verb("save full-disk")]
    static Outcome Run(Arguments arguments)
    {
        var disk = arguments.Plain(0, "A folder on a disk of its own");
        var (template, data) = (Path.Combine(disk, "template"), Path.Combine(disk, "data"));
        var player = Enumerable
            .Range(0, Keys)
            .ToDictionary(key => $"key{key}", key => (Preference?)Preference.Of(new string('a', ValueLength)));
        Start(template, player);
        Start(template, new() { ["key0"] = Preference.Of("newer") });
        var (saved, _) = Read(Alone(template, DiskSaveStore.SaveName, disk));
        var (backedUp, _) = Read(Alone(template, DiskSaveStore.BackupName, disk));
        var size = Directory.GetFiles(template).Sum(file => new FileInfo(file).Length);
        var faults = new List<string>();
        var free = 0L;
        for (; free <= 3 * size + 16 * Page; free += Page)
        {
            CopyFolder(template, data);
            var filler = Path.Combine(disk, "filler");
            using (var fill = File.Create(filler))
                Fill(fill, new DriveInfo(disk).AvailableFreeSpace - free);
            try
            {
                Start(data, new() { ["last"] = Preference.Of((int)free) });
            }
            finally
            {
                File.Delete(filler);
            }
            if (Judge(data, disk, saved, backedUp) is { } fault)
                faults.Add($"{free} bytes free: {fault}");
            Directory.Delete(data, recursive: true);
        }
        return new Outcome(
            new
            {
                saveBytes = size,
                freeSpacesTried = free / Page,
                faults,
            },
            faults.FirstOrDefault()
        );
    }

    /// <summary>A start, a frame, and a quit.</summary>
    static void Start(string folder, Dictionary<string, Preference?> frame)
    {
        using var store = new DiskSaveStore(folder);
        store.Commit(frame);
    }

    /// <summary>The save must hold the player's values, and the backup them or the values that it held before.</summary>
    static string? Judge(
        string folder,
        string disk,
        IReadOnlyDictionary<string, Preference> saved,
        IReadOnlyDictionary<string, Preference> backedUp
    )
    {
        var (save, trouble) = Read(Alone(folder, DiskSaveStore.SaveName, disk));
        save.Remove("last");
        if (trouble is not null || !SameValues(save, saved))
            return $"the save holds {save.Count} of the player's {saved.Count} values {trouble}";
        var (backup, backupTrouble) = Read(Alone(folder, DiskSaveStore.BackupName, disk));
        return backupTrouble is null && (SameValues(backup, saved) || SameValues(backup, backedUp))
            ? null
            : $"the backup holds {backup.Count} values {backupTrouble}";
    }

    /// <summary>
    /// A copy of one file and its side files, as the save of a folder of its own, where no backup stands in for it and
    /// reading it changes nothing that is judged.
    /// </summary>
    static string Alone(string folder, string name, string disk)
    {
        var alone = Path.Combine(disk, "alone");
        if (Directory.Exists(alone))
            Directory.Delete(alone, recursive: true);
        Directory.CreateDirectory(alone);
        foreach (var file in Directory.GetFiles(folder, name + "*").Where(file => !file.Contains(".draft")))
            File.Copy(file, Path.Combine(alone, DiskSaveStore.SaveName + Path.GetFileName(file)[name.Length..]));
        return alone;
    }

    static (Dictionary<string, Preference> Values, string? Trouble) Read(string folder)
    {
        using var store = new DiskSaveStore(folder);
        var notice = store.TakeNotice();
        return (new(store.Load()), notice is { ForThePlayer: true } ? $"({notice.Term}: {notice.Details})" : null);
    }

    static bool SameValues(
        IReadOnlyDictionary<string, Preference> read,
        IReadOnlyDictionary<string, Preference> saved
    ) => read.Count == saved.Count && saved.All(entry => read.GetValueOrDefault(entry.Key) == entry.Value);

    static void Fill(FileStream file, long bytes)
    {
        var block = new byte[Page];
        for (var written = 0L; written < bytes; written += Page)
            file.Write(block, 0, (int)Math.Min(Page, bytes - written));
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
