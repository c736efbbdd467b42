namespace LooseEnds.Tests;

/// <summary>A folder that lasts as long as a test: a data folder, or an overlay for the content.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("loose-ends-test-").FullName;

    /// <summary>The full path of a file in this folder.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    public TempFolder With(string name, string text)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(this[name])!);
        File.WriteAllText(this[name], text);
        return this;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
