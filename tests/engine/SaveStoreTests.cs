/*
 * Exercises the save on disk through whole game sessions. Play opens a data folder, makes a world
 * in it, runs an action and closes both, so one Play after another on the same folder acts as one
 * run of the game after another, joined only by the files left there. The tests damage, block or
 * replace those files between or during sessions and read TakeNotice for what the player would be
 * told. The tests of the folder lock hold a PlayerFolder directly, and the last test kills writers
 * in other processes and opens what they left.
 */
using System.Diagnostics;

namespace LooseEnds.Tests;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test case, so every row of a
    /// theory starts in an empty folder of its own.
    /// </summary>
    readonly TempFolder folder = new();

    string Save => folder[DiskSaveStore.SaveName];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_keep_their_types_and_quitting_saves_the_unfinished_frame()
    {
        Play(world =>
        {
            // The step ends a frame while "gone" is still set, so the deletion after it has to
            // undo a value that an earlier frame already held.
            Prefs.SetInt("gone", 1);
            world.Step(0.01);
            Prefs.Delete("gone");
            Prefs.SetInt("int", int.MinValue);
            Prefs.SetFloat("float", 2);
            // The quote and dashes in the key would break a query pasted together from text, and a
            // value made of digits must still come back as a string. No step follows, so only
            // closing the world can save these last changes.
            Prefs.SetString("'; --", "12");
        });
        Play(world =>
        {
            Assert.Equal(
                (int.MinValue, 2f, "12"),
                (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("'; --"))
            );
            Assert.False(Prefs.HasKey("gone"));
            Assert.Null(world.Store.TakeNotice());
        });
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut off")]
    [InlineData("empty")]
    [InlineData("bad page")]
    public void A_damaged_save_is_kept_and_its_backup_restored(string damage)
    {
        Play(_ => Prefs.SetInt("coins", 1));
        // The two sessions leave 2 in the save and 1 in its backup, so reading 1 later proves that
        // the backup was used.
        Play(_ => Prefs.SetInt("coins", 2));
        var sound = File.ReadAllBytes(Save);
        // Reversing keeps the length but loses the start, and the last case keeps the first 4096
        // bytes and fills the rest with sevens, so that the file still begins like a sound one.
        // That case needs a save of at least 4096 bytes, or the slice throws.
        var damaged = damage switch
        {
            "garbage" => [.. sound.Reverse()],
            "cut off" => sound[..(sound.Length / 3)],
            "empty" => [],
            _ => (byte[])[.. sound[..4096], .. sound[4096..].Select(_ => (byte)7)],
        };
        File.WriteAllBytes(Save, damaged);

        Play(world => Assert.Equal((1, "save_restored"), (Prefs.GetInt("coins"), world.Store.TakeNotice()?.Term)));
        // The restored save is sound again, so the next session reads the same value and has
        // nothing to report.
        Play(world => Assert.Equal((1, null), (Prefs.GetInt("coins"), world.Store.TakeNotice())));
        Assert.Equal(damaged, File.ReadAllBytes(Save + ".damaged-1"));
    }

    [Fact]
    public void A_damaged_save_without_a_backup_is_kept_beside_the_new_game()
    {
        File.WriteAllText(Save, "what is left of a long career");
        Play(world =>
        {
            Assert.Equal("save_lost", world.Store.TakeNotice()?.Term);
            Prefs.SetInt("coins", 3);
        });
        Play(_ => Assert.Equal(3, Prefs.GetInt("coins")));
        Assert.Equal("what is left of a long career", File.ReadAllText(Save + ".damaged-1"));
    }

    [FactNeeding(Need.UnixFiles)]
    public void A_refused_write_is_reported_once_and_tried_again()
    {
        // A folder where the save belongs is set aside; a data folder reached through a link that leads to a file for
        // a while is refused, whatever stands in it.
        var (data, real) = (folder["data"], Directory.CreateDirectory(folder["real"]).FullName);
        File.WriteAllText(folder["file"], "");
        File.CreateSymbolicLink(data, real);
        // Deleting a symbolic link removes the link and not its target, so the real folder stays
        // whole while the path the world was opened with leads elsewhere.
        void LeadTo(string target)
        {
            File.Delete(data);
            File.CreateSymbolicLink(data, target);
        }
        Play(
            world =>
            {
                LeadTo(folder["file"]);
                Prefs.SetInt("coins", 1);
                Prefs.SetInt("tickets", 1);
                world.Step(0.01);
                // The refusal may come some time after the step returns, so it is polled for, up
                // to 20 seconds. Each poll takes the notice away, which lets the later check for
                // null show that there was no second one.
                Assert.True(SpinWait.SpinUntil(() => world.Store.TakeNotice()?.Term == "save_refused", 20_000));
                // Only coins changes again. The 1 in tickets was part of the refused write alone,
                // so the final (2, 1) shows that the refused values were held and merged with
                // newer ones.
                Prefs.SetInt("coins", 2);
                world.Step(0.01);
                Thread.Sleep(1500);
                LeadTo(real);
                // No frames are stepped during this wait, so the new try must not depend on the
                // game loop.
                Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(real, DiskSaveStore.SaveName)), 20_000));
                Assert.Null(world.Store.TakeNotice());
            },
            data
        );
        Play(_ => Assert.Equal((2, 1), (Prefs.GetInt("coins"), Prefs.GetInt("tickets"))), data);
    }

    [Fact]
    public void A_write_refused_for_another_reason_than_room_does_not_blame_the_disk()
    {
        // No folder can be made beneath an ordinary file, so the data folder can't come to exist.
        // Opening it and making the world must succeed all the same, and only the write reports
        // the trouble.
        File.WriteAllText(folder["file"], "");
        using var data = new PlayerFolder(folder["file/data"]);
        using var world = data.CreateWorld();
        Prefs.SetInt("coins", 1);
        world.Step(0.01);
        Assert.True(SpinWait.SpinUntil(() => world.Store.TakeNotice()?.Term == "save_refused", 20_000));
    }

    [Fact]
    public void A_second_copy_is_kept_out_until_the_first_ends_even_when_the_lock_file_goes()
    {
        using (new PlayerFolder(folder.Path))
        {
            Assert.Throws<DataFolderInUseException>(() => new PlayerFolder(folder.Path));
            // On Unix an open file can lose its name while its holder keeps it, and a newcomer
            // could then create and lock a new file of that name. The folder has to count as in
            // use even so.
            if (!OperatingSystem.IsWindows())
                File.Delete(folder["game.lock"]);
            Assert.Throws<DataFolderInUseException>(() => new PlayerFolder(folder.Path));
        }
        new PlayerFolder(folder.Path).Dispose();
    }

    [Fact]
    public void A_copy_that_lets_go_of_the_folder_a_moment_later_does_not_keep_the_next_out()
    {
        // As when a copy is just quitting, or a program started from another thread still shares its open files.
        var first = new PlayerFolder(folder.Path);
        // The first copy is closed on another thread after 200 ms, while the second is already
        // being opened here. The second must wait for it and not throw at once.
        using var letGo = Task.Delay(200).ContinueWith(_ => first.Dispose());
        new PlayerFolder(folder.Path).Dispose();
        Assert.True(letGo.IsCompleted);
    }

    [Fact]
    public void The_log_keeps_its_newest_lines_within_bounds()
    {
        Play(_ =>
        {
            // About three million characters are written, which must be more than the log may hold
            // for the bounds below to mean anything.
            for (var line = 0; line < 1000; line++)
                Log.Info($"{new string('x', 3000)} line {line}");
        });
        Assert.EndsWith("line 999", File.ReadLines(folder[LogFile.Name]).Last());
        var bytes = Directory.GetFiles(folder.Path, LogFile.Name + "*").Sum(file => new FileInfo(file).Length);
        Assert.InRange(bytes, LogFile.MaxBytes, 2 * LogFile.MaxBytes);
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_whole_frames()
    {
        const int Folders = 4;
        const int KillsEach = 25;
        Parallel.For(
            0,
            Folders,
            lane =>
            {
                // Each lane has its own folder and seed, so lanes never meet and each repeats its
                // delays from run to run. The frame is the latest one this lane has read back.
                var (random, path, frame) = (new Random(lane), folder[$"{lane}"], 0);
                for (var kill = 0; kill < KillsEach; kill++)
                {
                    KillWriter(path, whileOpening: kill % 3 == 0, afterMilliseconds: random.Next(200));
                    // Every other time the next writer is the one that has to recover the file.
                    if (kill % 2 == 1)
                        continue;
                    using var store = new DiskSaveStore(path);
                    var values = store.Load();
                    Assert.Null(store.TakeNotice());
                    // No keys at all is right only for a writer killed before its first frame was
                    // stored; any other count means a frame cut in two.
                    Assert.True(values.Count is 0 or ChurnVerb.Keys, $"{values.Count} keys");
                    // All keys of a frame hold the same number, so two different numbers make
                    // SingleOrDefault throw. An empty store gives 0.
                    var stored = values.Values.Select(value => int.Parse(value.Text!)).Distinct().SingleOrDefault();
                    // A stored frame may not be lost again: once 40 has been read, 39 or an empty
                    // store fails here.
                    Assert.InRange(stored, frame, int.MaxValue);
                    frame = stored;
                }
                // Without this, a lane whose writers never stored anything would pass.
                Assert.NotEqual(0, frame);
            }
        );
    }

    static void KillWriter(string path, bool whileOpening, int afterMilliseconds)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [typeof(ChurnVerb).Assembly.Location, "save", "churn", path])
        {
            RedirectStandardOutput = true,
        };
        using var writer = Process.Start(start)!;
        // Reading blocks until the writer says how far it has come, so the delay counts from a
        // known point and not from the launch. When killing during opening, the second line is not
        // awaited, and the kill may fall before, during or after the opening.
        Assert.Equal(ChurnVerb.Starting, writer.StandardOutput.ReadLine());
        if (!whileOpening)
            Assert.Equal(ChurnVerb.Writing, writer.StandardOutput.ReadLine());
        Thread.Sleep(afterMilliseconds);
        // Kill returns before the process is gone. Waiting makes sure that its open files and
        // locks are released before the folder is opened again.
        writer.Kill();
        writer.WaitForExit();
    }

    void Play(Action<World> play, string? path = null)
    {
        // Both are disposed in reverse order, the world before its folder, even when an assertion
        // in the action throws.
        using var data = new PlayerFolder(path ?? folder.Path);
        using var world = data.CreateWorld();
        play(world);
    }
}
