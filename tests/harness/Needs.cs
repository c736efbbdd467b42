using System.Runtime.InteropServices;

namespace LooseEnds.Tests;

/// <summary>What a test needs of the machine that not every machine that builds the game has.</summary>
public enum Need
{
    /// <summary>A small disk of the test's own, mounted in namespaces that the kernel lets it make.</summary>
    PrivateDisk,

    /// <summary>Pipes and links to devices in a folder, made with the C library's mkfifo.</summary>
    UnixFiles,

    /// <summary>A folder that is locked itself, beside its lock file.</summary>
    LockedFolders,

    /// <summary>A virtual X display of the test's own, with OpenGL, to open a real window in.</summary>
    VirtualDisplay,
}

/// <summary>
/// Where a need is not met, the test is skipped and says why; a run with <see cref="EveryTest"/> set, as CI's is, runs
/// it anyway, to fail there.
/// </summary>
static class Needs
{
    public const string EveryTest = "LOOSE_ENDS_EVERY_TEST";

    static readonly Lazy<string?> UnixFiles = new(() =>
        OperatingSystem.IsWindows() ? "Windows keeps pipes out of folders, and lets few users make links."
        : !NativeLibrary.TryLoad("libc", typeof(Needs).Assembly, null, out var library)
            ? "There is no C library libc to make a pipe with."
        : !NativeLibrary.TryGetExport(library, "mkfifo", out _) ? "The C library has no mkfifo to make a pipe with."
        : !File.Exists("/dev/zero") ? "There is no /dev/zero to link to."
        : null
    );

    static readonly Lazy<string?> Display = new(() =>
        !OperatingSystem.IsLinux() ? "Only Linux starts a virtual display of a test's own."
        : !VirtualDisplay.IsInstalled ? $"{VirtualDisplay.Server} is not installed to start a virtual display with."
        : VirtualDisplay.WhyNoWindow()
    );

    /// <summary>Null where the need is met, or where every test must run.</summary>
    public static string? WhyNot(Need need)
    {
        if (Environment.GetEnvironmentVariable(EveryTest) is { Length: > 0 } and not "0")
            return null;
        return need switch
        {
            Need.PrivateDisk => FullDisk.CanMount
                ? null
                : $"No small disk of its own can be mounted: {FullDisk.WhyNot}",
            Need.UnixFiles => UnixFiles.Value,
            Need.LockedFolders => FolderHandle.IsUsed ? null : "Only Linux and macOS lock a folder itself.",
            Need.VirtualDisplay => Display.Value,
            _ => throw new ArgumentOutOfRangeException(nameof(need)),
        };
    }
}

/// <summary>A fact that is skipped where its need is not met.</summary>
public sealed class FactNeedingAttribute : FactAttribute
{
    public FactNeedingAttribute(Need need) => Skip = Needs.WhyNot(need);
}

/// <summary>A theory that is skipped where its need is not met.</summary>
public sealed class TheoryNeedingAttribute : TheoryAttribute
{
    public TheoryNeedingAttribute(Need need) => Skip = Needs.WhyNot(need);
}
