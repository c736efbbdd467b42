using System.Security.Cryptography;
using System.Text;

namespace LooseEnds.Game;

/// <summary>
/// The proof, kept on this installation, that the design password has been typed here: a random salt and a slow hash
/// of the password under it. It neither tells the password nor can be written without it, and it proves nothing once
/// the password is changed or removed.
/// </summary>
static class DesignKey
{
    const string Key = "Velto";
    const int SaltBytes = 16;
    const int HashBytes = 32;
    const int Rounds = 100_000;

    /// <summary>The last check, for the hash is slow on purpose and the hidden buttons ask at every tap.</summary>
    static (string Proof, string Password, bool Holds)? lastCheck;

    public static bool Proves(string password)
    {
        if (password.Length == 0 || !Prefs.HasKey(Key))
            return false;
        string proof = Prefs.GetString(Key);
        if (lastCheck is { } check && check.Proof == proof && check.Password == password)
            return check.Holds;
        bool holds = Check(proof, password);
        lastCheck = (proof, password, holds);
        return holds;
    }

    public static void Keep(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        Prefs.SetString(Key, $"{Convert.ToHexStringLower(salt)}:{Convert.ToHexStringLower(Hash(password, salt))}");
    }

    static bool Check(string proof, string password)
    {
        var parts = proof.Split(':');
        if (parts.Length != 2)
            return false;
        try
        {
            var (salt, hash) = (Convert.FromHexString(parts[0]), Convert.FromHexString(parts[1]));
            return salt.Length == SaltBytes
                && hash.Length == HashBytes
                && CryptographicOperations.FixedTimeEquals(hash, Hash(password, salt));
        }
        catch (FormatException)
        {
            return false;
        }
    }

    static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Rounds, HashAlgorithmName.SHA256, HashBytes);
}
