/*
 * Publishes the desktop project once per runtime, each into a subfolder named after it. Run checks
 * the requested runtimes, and Publish then writes the icons, calls dotnet, deletes the symbol
 * files and adds the licence notices. That order matters: the build is handed the icon's path, and
 * the notices are drawn from the .deps.json that the build leaves behind.
 */
namespace LooseEnds.Workbench;

/// <summary>Builds a self-contained folder of the game for each platform, with its content, icon and notices.</summary>
static class PublishVerb
{
    static readonly string[] Runtimes = ["linux-x64", "win-x64", "osx-arm64"];

    static string Desktop => Path.GetFullPath(Path.Combine(ContentFiles.ShippedFolder, "..", "desktop"));

    [Verb("publish")]
    static Outcome Run(Arguments arguments)
    {
        var root = Path.GetFullPath(arguments.Allow("runtime").Plain(0, "The folder to publish into"));
        var runtimes = arguments.Text("runtime")?.Split(',') ?? Runtimes;
        // Checked before anything is built, so a mistyped runtime does not surface after a long
        // build of the others.
        if (runtimes.Except(Runtimes).FirstOrDefault() is { } unknown)
            throw new UsageException($"{unknown} is not one of {string.Join(", ", Runtimes)}.");
        // ToList makes the builds happen here, one after another, and not when the outcome is
        // read.
        return new Outcome(
            new { published = runtimes.Select(runtime => Publish(runtime, Path.Combine(root, runtime))).ToList() }
        );
    }

    static string Publish(string runtime, string folder)
    {
        // The icons are written before the build, so even a run that stopped halfway must have its
        // folder emptied before the next.
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            throw new UsageException($"{folder} is not empty; files of an older build must not be shipped.");
        Console.Error.WriteLine($"Publishing {runtime}...");
        Directory.CreateDirectory(folder);
        var icon = Path.Combine(folder, "icon.ico");
        File.WriteAllBytes(icon, AppIcon.Ico());
        File.WriteAllBytes(Path.Combine(folder, "icon.png"), AppIcon.Png(512));

        Command.Run(
            "dotnet",
            "publish",
            Desktop,
            "-c",
            "Release",
            "-r",
            runtime,
            "--self-contained",
            "-o",
            folder,
            $"-p:GameIcon={icon}"
        );

        // The native libraries' packages bring symbol files of their own.
        foreach (var symbols in Directory.GetFiles(folder, "*.pdb", SearchOption.AllDirectories))
            File.Delete(symbols);
        // Asks MSBuild for the package folder, since it can differ between machines; Trim removes
        // the line break after the printed value.
        var packages = Command.Run("dotnet", "msbuild", Desktop, "-getProperty:NuGetPackageRoot").Trim();
        var notices = new Notices(packages, Path.Combine(Desktop, "licenses"));
        File.WriteAllText(
            Path.Combine(folder, "THIRD-PARTY-NOTICES.txt"),
            notices.For(Directory.GetFiles(folder, "*.deps.json").Single())
        );
        return folder;
    }
}
