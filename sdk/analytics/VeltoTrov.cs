namespace LooseEnds.Sdk;

/// <summary>Holds the id maker that is not tied to a controller.</summary>
public static class VeltoTrov
{
    /// <summary>Makes user ids: the time in milliseconds and a random tail.</summary>
    public class Util
    {
        const string AUTO_ID_ALPHABET = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        const int AUTO_ID_LENGTH = 24;

        public static string generateVeltoTrovUserID() =>
            $"{(long)(Dates.UtcNow - DateTime.UnixEpoch).TotalMilliseconds}-{_AutoId()}";

        public static string _AutoId() =>
            new([
                .. Enumerable
                    .Range(0, AUTO_ID_LENGTH)
                    .Select(_ => AUTO_ID_ALPHABET[Chance.Range(0, AUTO_ID_ALPHABET.Length)]),
            ]);
    }
}
