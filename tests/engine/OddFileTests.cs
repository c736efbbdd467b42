using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using LooseEnds.Services;

namespace LooseEnds.Tests;

/// <summary>Files of the data folder that are not what their names say: pipes, and links to an endless device.</summary>
public class OddFileTests
{
    const string Pipe = "pipe",
        Endless = "link to /dev/zero";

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
                    Assert.Contains(
                        game.Logs,
                        line =>
                            line.Contains(kind == Pipe ? $"{file} is not a regular file" : $"{file} holds more than")
                    );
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
        Make(Path.Combine(cache, $"{Hash("pack_1_50")}.zip"), kind);
        WithoutHanging(() =>
            TestGame.Run(
                new RunOptions { DataFolder = folder.Path },
                game =>
                {
                    game.StartSdk($$"""{"remote_level_data":{"url":"{{url}}"} }""").Wait(1);
                    var numbers = Kernel.Resolve<DownloadLevelManager>()!.GetData<int[]>("numbers", _ => [0]);
                    Assert.Equal([1, 2], numbers!);
                }
            )
        );
        Assert.Single(server.Requests);
    }

    [TheoryNeeding(Need.UnixFiles)]
    [InlineData("game.log", "game.log.old", Pipe)]
    [InlineData("game.log", "game.log.old", "link")]
    [InlineData("analytics.jsonl", "analytics.1.jsonl", Pipe)]
    [InlineData("analytics.jsonl", "analytics.1.jsonl", "link")]
    public void A_journal_that_is_no_regular_file_is_put_aside_and_begun_anew(string file, string older, string kind)
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder().With("notes.txt", "mine");
        if (kind == Pipe)
            Make(folder[file], Pipe);
        else
            File.CreateSymbolicLink(folder[file], elsewhere["notes.txt"]);

        WithoutHanging(() =>
            TestGame.Run(new RunOptions { DataFolder = folder.Path }, game => game.Boot().UntilLevel())
        );
        Assert.Equal(
            (FileAttributes.Normal, kind == Pipe ? FileAttributes.Normal : FileAttributes.ReparsePoint, "mine"),
            (
                File.GetAttributes(folder[file]) & (FileAttributes.Normal | FileAttributes.ReparsePoint),
                File.GetAttributes(folder[older]) & (FileAttributes.Normal | FileAttributes.ReparsePoint),
                File.ReadAllText(elsewhere["notes.txt"])
            )
        );
        Assert.NotEmpty(File.ReadAllText(folder[file]));
    }

    [TheoryNeeding(Need.UnixFiles)]
    [InlineData(Pipe)]
    [InlineData("link")]
    public void A_lock_file_that_is_no_regular_file_neither_hangs_the_start_nor_lets_a_second_copy_in(string kind)
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder().With("notes.txt", "mine");
        if (kind == Pipe)
            Make(folder["game.lock"], Pipe);
        else
            File.CreateSymbolicLink(folder["game.lock"], elsewhere["notes.txt"]);

        WithoutHanging(() =>
        {
            using var first = new PlayerFolder(folder.Path);
            Assert.Throws<DataFolderInUseException>(() => new PlayerFolder(folder.Path));
        });
        Assert.Equal("mine", File.ReadAllText(elsewhere["notes.txt"]));
        Assert.True(File.Exists(folder["game.lock.old"]));
    }

    [FactNeeding(Need.UnixFiles)]
    public void Without_the_C_library_s_open_a_pipe_is_passed_over_after_a_while_and_a_plain_file_is_read()
    {
        const string Missing = "loose-ends-no-such-library";
        using var folder = new TempFolder().With("settings.json", "{}");
        Make(folder[Pipe], Pipe);
        var (open, missing) = PlainFile.FindOpen(Missing);
        Assert.Null(open);
        Assert.Contains(Missing, missing);

        WithoutHanging(() =>
        {
            var refused = Assert.Throws<IOException>(() => PlainFile.OpenWithoutWaiting(folder[Pipe], open).Dispose());
            Assert.Contains("not a regular file", refused.Message);
            using var plain = new FileStream(
                PlainFile.OpenWithoutWaiting(folder["settings.json"], open),
                FileAccess.Read
            );
            Assert.Equal(2, plain.Length);
        });
        // A writer lets the opening that was left waiting finish.
        File.OpenHandle(folder[Pipe], FileMode.Open, FileAccess.Write).Dispose();
    }

    static void WithoutHanging(Action run)
    {
        // Not a measure of speed: before this was mended, the game waited for a writer to the pipe for ever.
        var running = Task.Run(run);
        Assert.True(running.Wait(TimeSpan.FromMinutes(3)), "The game is still waiting on the file.");
    }

    static void Make(string path, string kind)
    {
        const int ReadAndWrite = 0b110_110_110;
        if (kind == Pipe)
            Assert.True(
                MakePipe(path, ReadAndWrite) == 0,
                $"No pipe could be made: error {Marshal.GetLastPInvokeError()}."
            );
        else
            File.CreateSymbolicLink(path, "/dev/zero");
    }

    static string Hash(string name) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)));

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
