using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace LooseEnds.Sdk;

/// <summary>A certificate check that trusts one public key alone. While none is set it trusts nothing.</summary>
public class AcceptAllCertificatesSignedWithASpecificKeyPublicKey
{
    readonly string pinnedKey = Settings.Get("pinnedPublicKey");

    public bool ValidateCertificate(byte[] certificateData)
    {
        try
        {
            using var certificate = X509CertificateLoader.LoadCertificate(certificateData);
            return pinnedKey != "" && certificate.GetPublicKeyString() == pinnedKey;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }
}
