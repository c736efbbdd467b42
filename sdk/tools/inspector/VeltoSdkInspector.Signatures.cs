/*
 * Lists the SHA-1 and SHA-256 fingerprints of the app's signing certificates. The API level picks
 * the flag for the bridge: 32 still uses SignaturesFlag, 33 uses SigningCertificatesFlag. An error
 * is logged, and the caller gets the fingerprints gathered up to then, perhaps none.
 */
using System.Security.Cryptography;

namespace LooseEnds.Sdk;

/// <summary>The fingerprints of one signing certificate.</summary>
public sealed record SignatureInfo(string sha1, string sha256);

public sealed partial class VeltoSdkInspector
{
    const int LastApiLevelWithSignatures = 32;

    public List<SignatureInfo> GetSignatureInfos()
    {
        List<SignatureInfo> infos = [];
        try
        {
            var bridge = Outside.Bridge;
            var flag =
                bridge.ApiLevel > LastApiLevelWithSignatures
                    ? IAppBridge.SigningCertificatesFlag
                    : IAppBridge.SignaturesFlag;
            foreach (var certificate in bridge.GetCertificates(flag))
                infos.Add(new(Fingerprint(SHA1.HashData(certificate)), Fingerprint(SHA256.HashData(certificate))));
        }
        catch (Exception error)
        {
            LogInfo("GetSignatures error: " + error.Message);
        }
        return infos;
    }

    /// <summary>
    /// The bytes 10 and 255 become "0a:ff".
    /// </summary>
    static string Fingerprint(byte[] digest) => string.Join(':', digest.Select(part => $"{part:x2}"));
}
