/*
 * Puts things in the data folder that bear the name of a game file but are folders, pipes, links
 * or hard links, and checks that the game neither hangs on them nor reads or changes what lies
 * outside. Make creates each kind, usually pointing it at a file in a second folder whose contents
 * are compared at the end. Starts that could block run inside WithoutHanging, which turns an
 * endless wait into a failed test. The first test examines PlainFile by itself; the later ones go
 * through settings, saves, cached packs, journals and the lock file.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using LooseEnds.Services;

namespace LooseEnds.Tests;

/// <summary>
/// Files of the data folder that are not what their names say: folders, pipes, links, links to an endless device, and
/// files that a hard link shares with a place outside the folder.
/// </summary>
public class OddFileTests
{
    /// <summary>
    /// These are constants so that they can serve in attributes and as switch labels. In the first
    /// test they are also the names of the files themselves.
    /// </summary>
    const string Pipe = "pipe",
        Endless = "link to /dev/zero",
        Link = "link",
        HardLink = "hard link",
        Folder = "folder";

    [FactNeeding(Need.UnixFiles)]
    public void Only_a_regular_file_that_is_no_link_and_has_one_name_is_the_folder_s_own()
    {
        using var folder = new TempFolder().With("plain", "{}").With("outside/notes.txt", "mine");
        (string Kind, string? Oddity)[] cases =
        [
            ("plain", null),
            ("absent", null),
            (Folder, "is a folder"),
            (Pipe, "is a pipe"),
            (Link, "is a link"),
            (HardLink, "has 2 names"),
            ("link to a folder", "is a link"),
            ("link that leads nowhere", "is a link"),
        ];
        // The plain file exists already, and the absent one must not be made.
        foreach (var (kind, _) in cases.Where(entry => entry.Kind is not "plain" and not "absent"))
            Make(folder[kind], kind, folder["outside/notes.txt"]);

        Assert.All(
            cases,
            entry =>
            {
                var (path, what) = (folder[entry.Kind], $"{entry.Kind}: {PlainFile.Oddity(folder[entry.Kind])}");
                // An ordinary or absent file must have no oddity at all. For the rest, the oddity
                // must name the kind, and reading must fail with the same words instead of
                // returning data.
                Assert.True(
                    entry.Oddity is null
                        ? PlainFile.Oddity(path) is null
                        : PlainFile.Oddity(path)?.Contains(entry.Oddity) == true
                            && Assert
                                .Throws<IOException>(() => PlainFile.Read(path, 100))
                                .Message.Contains(entry.Oddity),
                    what
                );
                // Only reading is at stake in a copy that the game set aside, and a second name does not change it.
                Assert.True(
                    (PlainFile.Oddity(path, countingNames: false) is null)
                        == entry.Kind is "plain" or "absent" or HardLink,
                    what
                );
            }
        );
        // The shipped content may be laid out with links.
        Assert.Equal("mine"u8.ToArray(), PlainFile.ReadFollowingLinks(folder[Link], 100));

        // Set aside, each is moved whole, a link as a link, and what is outside stays as it was.
        foreach (var (kind, _) in cases)
            PlainFile.SetAsideUnlessRegular(folder[kind], folder[kind] + ".old");
        // What is expected afterwards: ordinary files keep their names, odd ones carry ".old", and
        // the absent file leaves nothing behind. The hard link counts as odd here because of its
        // second name.
        string[] left =
        [
            "outside",
            .. cases
                .Where(entry => entry.Kind != "absent")
                .Select(entry => entry.Oddity is null ? entry.Kind : entry.Kind + ".old"),
        ];
        // A directory listing has no promised order, so both sides are sorted the same way.
        Assert.Equal(
            left.Order(StringComparer.Ordinal),
            Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
        // The moved link must still point to the folder outside, which shows that the link was
        // moved and not its target.
        Assert.Equal(
            ("mine", folder["outside"]),
            (File.ReadAllText(folder["outside/notes.txt"]), new FileInfo(folder["link to a folder.old"]).LinkTarget)
        );
    }

    [TheoryNeeding(Need.UnixFiles)]
    [InlineData(Folder)]
    [InlineData(Link)]
    [InlineData(HardLink)]
    public void A_start_reads_neither_settings_nor_remote_values_that_are_no_plain_file(string kind)
    {
        using var folder = new TempFolder();
        // The files outside hold valid JSON with telling values, so if a link were followed, the
        // value "outside" would show up in the game.
        using var elsewhere = new TempFolder()
            .With("settings.json", """{"designPassword":"outside"}""")
            .With("remote.json", """{"outside_value":"outside"}""");
        foreach (var file in new[] { "settings.json", LocalRemoteValues.FileName })
            Make(folder[file], kind, elsewhere[file]);

        TestGame.Run(
            new RunOptions { DataFolder = folder.Path },
            game =>
            {
                // The start must run on to a level despite the odd files, and the log must name
                // each of them.
                game.Boot().UntilLevel();
                Assert.Equal("", Settings.Get("designPassword"));
                Assert.DoesNotContain("outside", Prefs.GetString("services.remoteValues"));
                foreach (var file in new[] { "settings.json", LocalRemoteValues.FileName })
                    Assert.Contains(game.Logs, line => line.Contains($"{file} is not a"));
            }
        );
        // The file outside must also be unchanged, for a write through a link or hard link would
        // alter it.
        Assert.Equal("""{"designPassword":"outside"}""", File.ReadAllText(elsewhere["settings.json"]));
    }

    /// <summary>
    /// The cases cover the save, its write-ahead log and the drafts of save and backup. Whichever
    /// is odd, level 25 must still be found and level 26 stored.
    /// </summary>
    [TheoryNeeding(Need.UnixFiles)]
    [InlineData("save.db", Folder)]
    [InlineData("save.db", HardLink)]
    [InlineData("save.db-wal", Folder)]
    [InlineData("save.db-wal", HardLink)]
    [InlineData("save.db.draft", Folder)]
    [InlineData("backup.db.draft", Folder)]
    public void A_save_file_that_is_no_plain_file_is_set_aside_and_the_progress_is_saved(string file, string kind)
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder().With("notes.txt", "mine");
        var save = folder[DiskSaveStore.SaveName];
        void PlayOnce(Action<World> play)
        {
            using var data = new PlayerFolder(folder.Path);
            using var world = data.CreateWorld();
            play(world);
        }
        // Takes up to five waiting notices; those beyond the last are null, so a null in first
        // place means that there was none.
        string?[] Notices(World world) => [.. Enumerable.Range(0, 5).Select(_ => world.Store.TakeNotice()?.Term)];

        PlayOnce(_ => Prefs.SetInt("LEVEL", 25));
        PlayOnce(_ => { });
        // With the save gone, level 25 has to come from the backup.
        if (file == "save.db.draft")
            File.Delete(save);
        // The file outside becomes a true copy of the save, so it is odd only for having two names
        // and not for its contents.
        if (kind == HardLink && file == "save.db")
            File.Copy(save, elsewhere["notes.txt"], overwrite: true);
        // The bytes are taken after the copy above and before the link is made, so that they show
        // the state the game must leave alone.
        var outside = File.ReadAllBytes(elsewhere["notes.txt"]);
        File.Delete(folder[file]);
        Make(folder[file], kind, elsewhere["notes.txt"]);

        PlayOnce(world =>
        {
            Assert.Equal(25, Prefs.GetInt("LEVEL"));
            Assert.DoesNotContain("save_not_written", Notices(world));
            Prefs.SetInt("LEVEL", 26);
        });
        // Two further starts must both find 26 and report nothing: the oddity is dealt with once
        // and does not come back.
        PlayOnce(world => Assert.Equal((26, null), (Prefs.GetInt("LEVEL"), Notices(world).FirstOrDefault())));
        PlayOnce(world => Assert.Equal((26, null), (Prefs.GetInt("LEVEL"), Notices(world).FirstOrDefault())));

        Assert.Equal(outside, File.ReadAllBytes(elsewhere["notes.txt"]));
        Assert.Equal(26L, Level(folder[DiskSaveStore.BackupName]));
        // The path itself must no longer hold anything odd, though the set-aside thing may still
        // exist under another name.
        Assert.False(PlainFile.IsOdd(folder[file]));
    }

    /// <summary>
    /// Opening a pipe for reading waits until someone writes to it, and /dev/zero gives bytes
    /// without end. A plain read would never return from either.
    /// </summary>
    [TheoryNeeding(Need.UnixFiles)]
    [InlineData("remote.json", Pipe)]
    [InlineData("remote.json", Endless)]
    [InlineData("settings.json", Pipe)]
    [InlineData("settings.json", Endless)]
    public void A_start_passes_over_a_file_that_would_never_end(string file, string kind)
    {
        using var folder = new TempFolder();
        Make(folder[file], kind);
        WithoutHanging(() =>
            TestGame.Run(
                new RunOptions { DataFolder = folder.Path },
                game =>
                {
                    game.Boot().UntilLevel();
                    Assert.Contains(game.Logs, line => line.Contains($"{file} is not a regular file"));
                }
            )
        );
    }

    [TheoryNeeding(Need.UnixFiles)]
    [InlineData(Pipe)]
    [InlineData(Endless)]
    public void A_cached_pack_that_would_never_end_is_fetched_again(string kind)
    {
        using var server = new TestServer();
        var url = server.Serve("/pack_1_50", Bundle.Pack(("numbers.json", "[1,2]")));
        using var folder = new TempFolder();
        var cache = Directory.CreateDirectory(folder[CachedBundleDownloads.Folder]).FullName;
        // The cache names a pack by the SHA-256 of its name in lower-case hex. The odd file must
        // sit under exactly that name, or the game would never meet it and the test would prove
        // nothing.
        Make(Path.Combine(cache, $"{Hash("pack_1_50")}.zip"), kind);
        WithoutHanging(() =>
            TestGame.Run(
                new RunOptions { DataFolder = folder.Path },
                game =>
                {
                    game.StartSdk($$"""{"remote_level_data":{"url":"{{url}}"} }""").Wait(1);
                    // The fallback is [0], so [1, 2] can only come from the pack served above.
                    var numbers = Kernel.Resolve<DownloadLevelManager>()!.GetData<int[]>("numbers", _ => [0]);
                    Assert.Equal([1, 2], numbers!);
                }
            )
        );
        // One request shows that the cached file was not used and that the pack was fetched just
        // once.
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// Each row gives the journal, the name under which its older part is kept, and the kind of
    /// thing found in its place.
    /// </summary>
    [TheoryNeeding(Need.UnixFiles)]
    [InlineData("game.log", "game.log.old", Pipe)]
    [InlineData("game.log", "game.log.old", Link)]
    [InlineData("game.log", "game.log.old", HardLink)]
    [InlineData("game.log", "game.log.old", Folder)]
    [InlineData("analytics.jsonl", "analytics.1.jsonl", Pipe)]
    [InlineData("analytics.jsonl", "analytics.1.jsonl", Link)]
    [InlineData("analytics.jsonl", "analytics.1.jsonl", HardLink)]
    [InlineData("analytics.jsonl", "analytics.1.jsonl", Folder)]
    public void A_journal_that_is_no_regular_file_is_put_aside_and_begun_anew(string file, string older, string kind)
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder().With("notes.txt", "mine");
        Make(folder[file], kind, elsewhere["notes.txt"]);

        WithoutHanging(() =>
            TestGame.Run(new RunOptions { DataFolder = folder.Path }, game => game.Boot().UntilLevel())
        );
        // The new journal must be a regular file, the old name must hold the thing that was there,
        // and the file outside must not have received any log lines.
        Assert.Equal(
            (FileAttributes.Normal, KindSeen(kind), "mine"),
            (
                File.GetAttributes(folder[file]) & Kinds,
                File.GetAttributes(folder[older]) & Kinds,
                File.ReadAllText(elsewhere["notes.txt"])
            )
        );
        Assert.NotEmpty(File.ReadAllText(folder[file]));
    }

    /// <summary>
    /// Only these flags tell the kinds apart, so other attributes are masked out before comparing.
    /// </summary>
    const FileAttributes Kinds = FileAttributes.Normal | FileAttributes.ReparsePoint | FileAttributes.Directory;

    /// <summary>
    /// A pipe and a hard link both show as Normal in file attributes, so for these two the check
    /// cannot tell them from a plain file.
    /// </summary>
    static FileAttributes KindSeen(string kind) =>
        kind switch
        {
            Link => FileAttributes.ReparsePoint,
            Folder => FileAttributes.Directory,
            _ => FileAttributes.Normal,
        };

    [TheoryNeeding(Need.UnixFiles)]
    [InlineData(Pipe)]
    [InlineData(Link)]
    [InlineData(HardLink)]
    [InlineData(Folder)]
    public void A_lock_file_that_is_no_regular_file_neither_hangs_the_start_nor_lets_a_second_copy_in(string kind)
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder().With("notes.txt", "mine");
        Make(folder["game.lock"], kind, elsewhere["notes.txt"]);

        WithoutHanging(() =>
        {
            // The first copy stays open while the second is tried. Replacing the odd lock file
            // must still leave a lock that keeps the second out.
            using var first = new PlayerFolder(folder.Path);
            Assert.Throws<DataFolderInUseException>(() => new PlayerFolder(folder.Path));
        });
        Assert.Equal("mine", File.ReadAllText(elsewhere["notes.txt"]));
        Assert.Equal(KindSeen(kind), File.GetAttributes(folder["game.lock.old"]) & Kinds);
    }

    [FactNeeding(Need.UnixFiles)]
    public void Without_the_C_library_s_open_a_pipe_is_passed_over_after_a_while_and_a_plain_file_is_read()
    {
        const string Missing = "loose-ends-no-such-library";
        using var folder = new TempFolder().With("settings.json", "{}");
        Make(folder[Pipe], Pipe);
        // A library name that does not exist gives a null open call and a message that names it,
        // so what follows uses the way that works without the C library.
        var (open, missing) = PlainFile.FindOpen(Missing);
        Assert.Null(open);
        Assert.Contains(Missing, missing);

        WithoutHanging(() =>
        {
            // Dispose matters only if the pipe were opened after all: the handle would then be
            // closed before the assertion fails.
            var refused = Assert.Throws<IOException>(() => PlainFile.OpenWithoutWaiting(folder[Pipe], open).Dispose());
            Assert.Contains("not a regular file", refused.Message);
            using var plain = new FileStream(
                PlainFile.OpenWithoutWaiting(folder["settings.json"], open),
                FileAccess.Read
            );
            // The content "{}" is two bytes long, so the file was truly opened.
            Assert.Equal(2, plain.Length);
        });
        // A writer lets the opening that was left waiting finish.
        File.OpenHandle(folder[Pipe], FileMode.Open, FileAccess.Write).Dispose();
    }

    static void WithoutHanging(Action run)
    {
        // Not a measure of speed: before this was mended, the game waited for a writer to the pipe for ever.
        var running = Task.Run(run);
        // The run has a thread of its own, so the test can give up on it. An exception thrown
        // inside comes out of Wait and fails the test too.
        Assert.True(running.Wait(TimeSpan.FromMinutes(3)), "The game is still waiting on the file.");
    }

    /// <param name="outside">The file outside the data folder that a link leads to, or that a hard link shares.</param>
    static void Make(string path, string kind, string? outside = null)
    {
        // Read and write for owner, group and others, written in binary since C# has no octal
        // literals. The process's umask may still take bits away.
        const int ReadAndWrite = 0b110_110_110;
        switch (kind)
        {
            case Pipe:
                Assert.True(
                    MakePipe(path, ReadAndWrite) == 0,
                    $"No pipe could be made: error {Marshal.GetLastPInvokeError()}."
                );
                break;
            case Endless:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Link:
                File.CreateSymbolicLink(path, outside!);
                break;
            // Both names then belong to one file, so a write through either is seen through the
            // other.
            case HardLink:
                Assert.True(
                    MakeHardLink(outside!, path) == 0,
                    $"No link was made: error {Marshal.GetLastPInvokeError()}."
                );
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case "link to a folder":
                File.CreateSymbolicLink(path, Path.GetDirectoryName(outside)!);
                break;
            // Nothing exists at the target, yet the link itself does and must be noticed.
            case "link that leads nowhere":
                File.CreateSymbolicLink(path, outside + ".gone");
                break;
        }
    }

    static long Level(string save)
    {
        using var connection = SaveSpoiling.Open(save);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM preferences WHERE key = 'LEVEL'";
        // SQLite integers arrive as long, so the cast fails if the level was stored as text or is
        // missing.
        return (long)command.ExecuteScalar()!;
    }

    static string Hash(string name) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)));

    /// <summary>
    /// SetLastError keeps the system's error number, which Make puts into its message when the call
    /// does not return 0.
    /// </summary>
    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    static extern int MakeHardLink(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string existing,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path
    );

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
