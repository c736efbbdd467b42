/*
 * Checks how a level pack named by the remote value remote_level_data is chosen, fetched, cached
 * and read. Launch writes that value and starts the SDK against a local TestServer, Read asks
 * DownloadLevelManager for one file of the pack, and Phases lists the outcomes that the download
 * reported. The server's request list shows what really went over the network. TestGame.Run plays
 * its steps in order, and later steps rely on the cache and preferences that earlier ones left.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using LooseEnds.Services;
using static LooseEnds.Tests.SdkRun;

namespace LooseEnds.Tests;

public class LevelPackTests
{
    /// <summary>
    /// One sound file, one cut off and one blank, so a single pack shows that a bad file does not
    /// spoil its neighbours.
    /// </summary>
    static byte[] Pack => Bundle.Pack(("numbers.json", "[1,2]"), ("malformed.json", "[1,"), ("blank.json", ""));

    /// <summary>
    /// The fallback gives [0], which no file of the pack holds, so reading [0] means that the file
    /// was absent or unreadable.
    /// </summary>
    static int[]? Read(string file) => Kernel.Resolve<DownloadLevelManager>()!.GetData<int[]>(file, _ => [0]);

    /// <summary>
    /// Splitting at the quotes leaves the first quoted value at index 1: a line ending in :'start'
    /// yields start.
    /// </summary>
    static IEnumerable<string> Phases => Events("download_level_data").Select(line => line.Split('\'')[1]);

    /// <summary>
    /// StartSdk returns once the values are fetched; the extra second lets the pack download that
    /// follows them end. The space between the last two braces is needed, since a double brace
    /// would close an interpolation in this kind of string.
    /// </summary>
    static void Launch(GameDriver game, string url) =>
        game.StartSdk($$"""{"remote_level_data":{"url":"{{url}}"} }""").Wait(1);

    /// <summary>
    /// The first number in the name is the pack's start: level 201 still takes pack_201_250 and 202
    /// does not. ALLLEVEL is taken at 230, while a name with neither numbers nor that word is
    /// refused even at level 0.
    /// </summary>
    [Theory]
    [InlineData("pack_201_250", 201, true)]
    [InlineData("pack_201_250", 202, false)]
    [InlineData("pack_ALLLEVEL", 230, true)]
    [InlineData("pack_first_last", 0, false)]
    public void A_new_pack_is_for_players_who_have_not_passed_its_start(string name, int level, bool taken)
    {
        using var server = new TestServer();
        var url = server.Serve($"/{name}", Pack);
        TestGame.Run(game =>
        {
            // The level must be set before the launch, because the choice is made while the SDK
            // starts.
            FireBaseController.UserPropertyLevel = level;
            Launch(game, url);
            Assert.Equal(taken ? [1, 2] : [0], Read("numbers")!);
            Assert.All(["malformed", "blank", "absent"], file => Assert.Equal([0], Read(file)!));
        });
        // A pack that is not taken must not be requested at all, rather than fetched and then
        // dropped.
        Assert.Equal(taken ? 1 : 0, server.Requests.Count);
    }

    [Fact]
    public void A_pack_is_downloaded_once_and_again_only_if_its_cache_is_damaged()
    {
        using var server = new TestServer();
        var url = server.Serve("/pack_1_50", Pack);
        // Each use must report exactly one start and one success, also when the pack comes from
        // the cache and the server is not asked.
        Action<GameDriver> usesPack = game =>
        {
            Launch(game, url);
            Assert.Equal([1, 2], Read("numbers")!);
            Assert.Equal(["start", "success"], Phases);
            // Level 30 is past the start of pack_1_50, so a new pack would be declined from here
            // on; the later uses must still get this one, even when it has to be downloaded again.
            FireBaseController.UserPropertyLevel = 30;
        };
        TestGame.Run(
            usesPack,
            usesPack,
            _ =>
            {
                var cached = Assert.Single(
                    Directory.GetFiles(Path.Combine(Device.DataFolder, CachedBundleDownloads.Folder))
                );
                Assert.Matches(@"^[0-9a-f]{64}\.zip$", Path.GetFileName(cached));
                File.WriteAllText(cached, "damaged");
            },
            usesPack,
            game =>
            {
                // The outer JSON is sound but the value inside it is not, so the cached value must
                // go on naming the earlier address.
                game.StartSdk("""{"remote_level_data":"{oops"}""").Wait(1);
                Assert.Contains(url, Prefs.GetString("CACHED_REMOTE_VALUE"));
            }
        );
        // The first use and the one after the damage make one request each; the second use and the
        // malformed value add none.
        Assert.Equal(2, server.Requests.Count);
    }

    [Theory]
    [InlineData("http://packs.example/pack_1_50")]
    [InlineData("file:///packs/pack_1_50")]
    public void An_untrusted_address_is_never_asked(string url) =>
        TestGame.Run(game =>
        {
            Launch(game, url);
            Assert.Equal(["start", "failed"], Phases);
            Assert.Contains(game.Logs, line => line.Contains("Only https"));
        });

    [Fact]
    public void A_pack_is_fetched_through_a_redirect_only_to_a_trusted_address()
    {
        using var server = new TestServer();
        var pack = server.Serve("/stored/pack_1_50", Pack);
        var elsewhere = pack.Replace("127.0.0.1", "0.0.0.0");
        TestGame.Run(
            game =>
            {
                Launch(game, server.Redirect("/pack_1_50", elsewhere));
                Assert.Equal(["start", "failed"], Phases);
                Assert.Contains(game.Logs, line => line.Contains("The redirect to 0.0.0.0 is refused: Only https"));
            },
            game =>
            {
                Launch(game, server.Redirect("/moved/pack_1_50", "/stored/pack_1_50", 301));
                Assert.Equal([1, 2], Read("numbers")!);
            }
        );
        // The relative 301 redirect makes this one request. Had the refused hop been followed,
        // there would be two.
        Assert.Single(server.Requests, request => request.Path == "/stored/pack_1_50");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Storing_a_pack_deletes_only_the_games_earlier_packs_and_nothing_through_a_link(bool folderIsLink)
    {
        using var server = new TestServer();
        var url = server.Serve("/pack_1_50", Pack);
        // These files stand outside the game's folder and must keep their text in both cases.
        using var elsewhere = new TempFolder().With("photo.zip", "mine").With("notes.txt", "mine");
        string[] kept = [];
        TestGame.Run(
            _ =>
            {
                var packs = Path.Combine(Device.DataFolder, CachedBundleDownloads.Folder);
                // In one case the whole pack folder is a link. In the other it is a real folder
                // with a foreign zip, an earlier pack, and a link that is named like a pack.
                if (folderIsLink)
                {
                    Directory.CreateSymbolicLink(packs, elsewhere.Path);
                    return;
                }
                Directory.CreateDirectory(packs);
                File.WriteAllText(Path.Combine(packs, "photo.zip"), "mine");
                File.WriteAllText(Path.Combine(packs, $"{new string('a', 64)}.zip"), "an earlier pack");
                File.CreateSymbolicLink(Path.Combine(packs, $"{new string('b', 64)}.zip"), elsewhere["notes.txt"]);
            },
            game =>
            {
                Launch(game, url);
                Assert.Equal([1, 2], Read("numbers")!);
                kept =
                [
                    .. Directory
                        .GetFiles(Path.Combine(Device.DataFolder, CachedBundleDownloads.Folder))
                        .Select(Path.GetFileName)
                        .Order()!,
                ];
            }
        );
        Assert.Equal(
            ["mine", "mine"],
            new[] { "photo.zip", "notes.txt" }.Select(file => File.ReadAllText(elsewhere[file]))
        );
        // The stored name is the hash of the address's last segment alone, so the server's
        // changing port does not affect it.
        var stored = $"{Convert.ToHexStringLower(SHA256.HashData("pack_1_50"u8))}.zip";
        // Through a linked folder nothing is stored or deleted, though the pack was still readable
        // in that run. In a real folder only the 'a' file goes: photo.zip lacks a hash name, and
        // the 'b' entry is a link.
        string[] expected = folderIsLink
            ? ["notes.txt", "photo.zip"]
            : [$"{new string('b', 64)}.zip", stored, "photo.zip"];
        Assert.Equal(expected.Order(), kept);
    }

    [Fact]
    public void Only_the_pinned_key_is_accepted() =>
        TestGame.Run(_ =>
        {
            // Each call makes a fresh key under the same subject, so the two certificates differ
            // in their key and not in their name.
            static X509Certificate2 NewCertificate() =>
                new CertificateRequest("CN=packs", ECDsa.Create(), HashAlgorithmName.SHA256).CreateSelfSigned(
                    Dates.UtcNow,
                    Dates.UtcNow.AddDays(1)
                );

            using X509Certificate2 pinned = NewCertificate(),
                other = NewCertificate();
            Settings.Set("pinnedPublicKey", pinned.GetPublicKeyString());
            var check = new AcceptAllCertificatesSignedWithASpecificKeyPublicKey();
            // The bytes [1, 2] are no certificate at all; the check must answer false for them
            // instead of throwing.
            Assert.Equal(
                [true, false, false],
                new[] { pinned.RawData, other.RawData, [1, 2] }.Select(check.ValidateCertificate)
            );
        });
}
