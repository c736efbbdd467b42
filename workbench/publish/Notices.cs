/*
 * Builds one text that lists the packages of a build and then prints their licence texts. For
 * reads the dependency file and turns its libraries into folders under the package root; Describe
 * makes a line for each from its manifest, and IsNotice picks out the notice files. A package
 * whose licence has no text to print stops the whole job with an exception.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace LooseEnds.Workbench;

/// <summary>Gathers the third-party notices of a published build from the very packages that went into it.</summary>
/// <param name="licenseFolder">The texts of the licences that packages only name, and of what they carry inside.</param>
sealed class Notices(string packageRoot, string licenseFolder)
{
    const string RuntimePrefix = "runtimepack.";

    public string For(string dependencyFile)
    {
        // Projects are left out. A key such as runtimepack.Some.Lib/1.2.0 becomes some.lib/1.2.0,
        // where the slash separates two folder levels.
        var packages = JsonNode.Parse(File.ReadAllText(dependencyFile))!["libraries"]!
            .AsObject()
            .Where(library => (string?)library.Value!["type"] != "project")
            .Select(library => Path.Combine(packageRoot, library.Key.Replace(RuntimePrefix, "").ToLowerInvariant()))
            .ToList();
        // The licence folder comes first, so a package's identical copy is dropped and the
        // folder's title stays.
        var texts = Directory
            .GetFiles(licenseFolder)
            .Order()
            .Concat(packages.SelectMany(Directory.GetFiles).Where(IsNotice))
            .Select(file => (Title: Path.GetFileNameWithoutExtension(file), Text: File.ReadAllText(file)))
            .DistinctBy(notice => notice.Text);
        return $"Loose Ends is made with the following software.\n\n{string.Join('\n', packages.Select(Describe))}\n"
            + string.Concat(texts.Select(notice => $"\n\n==== {notice.Title} ====\n\n{notice.Text}"));
    }

    static bool IsNotice(string file) =>
        Path.GetFileNameWithoutExtension(file).ToUpperInvariant() is "LICENSE" or "THIRD-PARTY-NOTICES";

    string Describe(string package)
    {
        var manifest = XDocument.Load(Directory.GetFiles(package, "*.nuspec").Single());
        // Matching on the local name finds a field whatever XML namespace the manifest declares.
        string? Field(string name) =>
            manifest.Descendants().FirstOrDefault(element => element.Name.LocalName == name)?.Value;
        var license = Field("license");
        if (!File.Exists(Path.Combine(licenseFolder, $"{license}.txt")) && !Directory.GetFiles(package).Any(IsNotice))
            throw new IOException($"There is no text for the licence '{license}' of {Field("id")} in {licenseFolder}.");
        return $"{Field("id")} {Field("version")} ({license}): {Field("copyright") ?? Field("authors")}";
    }
}
