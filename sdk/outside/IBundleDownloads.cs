namespace LooseEnds.Sdk;

/// <summary>Downloads bundles and keeps them for launches without a network.</summary>
public interface IBundleDownloads
{
    /// <summary>Steps that hand over the bundle cached under the name, else the one at the address, else null.</summary>
    IEnumerator<Wait> Download(string url, string name, Action<Bundle?> finished);
}
