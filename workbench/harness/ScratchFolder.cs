namespace LooseEnds.Workbench;

/// <summary>A new, empty folder that goes when it is disposed.</summary>
sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("loose-ends-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
