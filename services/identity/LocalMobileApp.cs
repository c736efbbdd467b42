namespace LooseEnds.Services;

/// <summary>The mobile service on a desktop: it depends on nothing, so it is always available.</summary>
public sealed class LocalMobileApp : IMobileApp, IInstallations
{
    public string ProjectId => Settings.Get("cloudProjectId");
    public IInstallations Installations => this;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task<string> GetIdAsync() => Task.FromResult(RandomId.Kept("installation"));
}
