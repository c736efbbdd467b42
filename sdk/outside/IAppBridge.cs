namespace LooseEnds.Sdk;

/// <summary>What the operating system's application framework tells about this installation.</summary>
public interface IAppBridge
{
    /// <summary>Asks for the package's signatures, the way of older systems.</summary>
    const int SignaturesFlag = 64;

    /// <summary>Asks for the package's current signing certificates.</summary>
    const int SigningCertificatesFlag = 134217728;

    string DeviceId { get; }
    string PackageId { get; }
    int ApiLevel { get; }

    /// <summary>The entries of the application's manifest.</summary>
    IReadOnlyDictionary<string, string> MetaData { get; }

    IEnumerable<byte[]> GetCertificates(int flag);

    /// <summary>A framework class by its full name; none when it is not loaded.</summary>
    IBridgeClass? FindClass(string name);
}

/// <summary>The static members of a framework class.</summary>
public interface IBridgeClass
{
    /// <exception cref="MissingMemberException">The class has no such field.</exception>
    object? GetStatic(string field);

    /// <exception cref="MissingMemberException">The class has no such method.</exception>
    object? CallStatic(string method, bool withContext);
}

public static partial class Outside
{
    public static IAppBridge Bridge { get; set; } = null!;
}
