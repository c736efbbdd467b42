/*
 * Delivers a level pack from the cache or, failing that, from the network, as a coroutine that
 * waits while background tasks do the file work. A usable cached pack ends it without a request.
 * Otherwise the address is checked, the zip fetched, unpacked, stored and handed over. Run to its
 * end, it calls `finished` once, with null when no pack could be had.
 */
using System.Security.Cryptography;
using System.Text;

namespace LooseEnds.Services;

/// <summary>Fetches a zip over HTTP and keeps the latest good one in the data folder. Files are handled off the frame thread.</summary>
public sealed class CachedBundleDownloads : IBundleDownloads
{
    public const string Folder = "packs";
    const int MaxZipBytes = 32 << 20;
    const float TimeoutSeconds = 60;
    /// <summary>
    /// SHA-256 gives 32 bytes, which are 64 hexadecimal digits.
    /// </summary>
    const int HashLength = 64;

    public IEnumerator<Wait> Download(string url, string name, Action<Bundle?> finished)
    {
        // The name comes from outside, so only its hash may reach the file system.
        var file = Path.Combine(
            Device.DataFolder,
            Folder,
            $"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))}.zip"
        );
        // The cache is keyed by name alone, so a new address under an old name still gets the
        // cached pack. A null from ReadCached leads quietly to the download; a damaged zip throws,
        // is logged by Result, and leads there too.
        var cached = Background.Run(() => ReadCached(file) is { } zip ? Unpack(zip) : null);
        yield return Wait.For(cached);
        if (Result(cached, "The cached level pack") is { } kept)
        {
            finished(kept);
            yield break;
        }

        if (!TrustedAddress.Allows(url))
        {
            Refuse(TrustedAddress.Rule, finished);
            yield break;
        }
        var request = Http.Get(url, timeout: TimeoutSeconds, maxBytes: MaxZipBytes, refusal: TrustedAddress.Refusal);
        yield return request.Finished;
        if (!request.Ok)
        {
            Refuse(request.Error, finished);
            yield break;
        }

        var unpacked = Background.Run<Bundle?>(() => Unpack(request.Bytes));
        yield return Wait.For(unpacked);
        var bundle = Result(unpacked, "The downloaded level pack");
        if (bundle is not null)
        {
            // Reached only by a zip that has unpacked, so a bad download never replaces a good
            // pack. A failure to store is merely logged, and the player still gets the bundle.
            var stored = Background.Run<string?>(() => Store(file, request.Bytes));
            yield return Wait.For(stored);
            Result(stored, "The cache of level packs");
        }
        finished(bundle);
    }

    static void Refuse(string? reason, Action<Bundle?> finished)
    {
        Log.Warning($"The level pack is not downloaded: {reason}");
        finished(null);
    }

    static byte[]? ReadCached(string file) =>
        new DirectoryInfo(Path.GetDirectoryName(file)!).LinkTarget is null
            ? PlainFile.Read(file, MaxZipBytes)
            : throw new IOException($"{Folder} is a link, and the game reads nothing through one.");

    /// <summary>
    /// An empty archive counts as a failure, which keeps it from being delivered or cached.
    /// </summary>
    static Bundle Unpack(byte[] zip) =>
        Bundle.Unpack(zip) is var bundle && bundle.Names.Any()
            ? bundle
            : throw new InvalidDataException("It holds no files.");

    // The folder is the player's too: only the game's own earlier packs are deleted, and nothing goes through a link.
    static string Store(string file, byte[] zip)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (folder.LinkTarget is not null)
            throw new IOException($"{Folder} is a link, and the game writes nothing through one.");
        PlainFile.SetAsideUnlessRegular(file, file + ".old");
        // Written under another name and then moved, so an interrupted write leaves a partial
        // draft and not a partial zip. The delete clears such a leftover, on which CreateNew would
        // fail.
        var draft = Path.ChangeExtension(file, "draft");
        File.Delete(draft);
        using (var written = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            written.Write(zip);
        File.Move(draft, file, overwrite: true);
        // Runs after the move, so the old pack survives if writing the new one fails. Packs of
        // other names go too, leaving one.
        foreach (
            var older in folder.GetFiles().Where(entry => IsOwnPack(entry) && entry.Name != Path.GetFileName(file))
        )
            older.Delete();
        return file;
    }

    /// <summary>
    /// Demands a 64-digit lowercase hash as the name, so "notes.zip" is left alone, as is a file
    /// set aside as ".old".
    /// </summary>
    static bool IsOwnPack(FileInfo entry) =>
        entry.LinkTarget is null
        && Path.GetFileNameWithoutExtension(entry.Name) is { Length: HashLength } hash
        && hash.All(char.IsAsciiHexDigitLower)
        && Path.GetExtension(entry.Name) is ".zip" or ".draft";

    /// <summary>
    /// Call only once the task has finished, or reading its Result would block the frame thread. A
    /// failure becomes a warning and null; GetBaseException gets the real message out of the task's
    /// AggregateException.
    /// </summary>
    static T? Result<T>(Task<T?> work, string subject)
        where T : class
    {
        if (work.Exception is null)
            return work.Result;
        Log.Warning($"{subject} cannot be used: {work.Exception.GetBaseException().Message}");
        return null;
    }
}
