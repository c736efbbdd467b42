namespace LooseEnds.Sdk;

/// <summary>This installation as the mobile service knows it.</summary>
public interface IMobileApp
{
    /// <summary>The cloud project the service is configured with.</summary>
    string ProjectId { get; }
    IInstallations Installations { get; }
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}

/// <summary>Hands out the id of this installation.</summary>
public interface IInstallations
{
    Task<string> GetIdAsync();
}

/// <summary>Whether the mobile service can run on this device.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

/// <summary>A failure that the mobile service reports with a code of its own.</summary>
public sealed class MobileServiceException(int errorCode, string message) : Exception(message)
{
    public int ErrorCode => errorCode;
}
