/*
 * Tests whether a save survives the game's sudden end, in two ways. First, a rehearsed shopping
 * spree is replayed by mouse on the real executable up to a chosen moment, and the data folder is
 * then opened by a driven game that compares its holdings with the sound states. Second,
 * KillAtEveryRename stops starts at successive renames and checks what the next three starts find.
 * Both ways hand state from one game to the next through the data folder alone and add to the same
 * list of faults.
 */
using System.Diagnostics;

namespace LooseEnds.Workbench;

/// <summary>
/// Plays the real executable with a real mouse, kills it at a random moment, and starts the game again on what is left.
/// The first game is played to the end, which shows that the mouse does buy.
/// </summary>
static class KillsVerb
{
    /// <summary>Half of the kills fall this close behind a click that changes the save.</summary>
    const double CloseBehind = 0.06;

    /// <summary>
    /// PlayAndKill looks for these in the executable's log; a match throws and so ends the whole
    /// command, instead of adding a fault.
    /// </summary>
    static readonly string[] Troubles = [" Exception: ", "There is no resource"];

    [Verb("kills")]
    static Outcome Run(Arguments arguments)
    {
        var kills = arguments.Allow("kills", "seed", "executable").Get("kills", 10);
        // The same seed gives the same sequence of moments, though the real game's timing may
        // still differ.
        var random = new Random(arguments.Get("seed", 1));
        var spree = ShoppingSpree.Rehearse();
        List<string> faults = [];
        HashSet<string> states = [];
        for (var kill = 0; kill < kills; kill++)
        {
            // Kill 0 waits out the whole spree, even ones fall anywhere in it, and odd ones follow
            // a change to the save: for a change at 5.00 s, between 5.00 and 5.06 s.
            var moment =
                kill == 0 ? spree.Seconds
                : kill % 2 == 0 ? random.NextDouble() * spree.Seconds
                : spree.Changes[random.Next(spree.Changes.Count)] + random.NextDouble() * CloseBehind;
            using var data = new ScratchFolder();
            Run(data.Path, ShoppingSpree.Prepare);
            PlayAndKill(spree, data.Path, moment, arguments.Text("executable"));

            var (held, undone, damaged) = ("", "", false);
            Run(
                data.Path,
                game =>
                {
                    // Holdings are read only once the loading scene has gone.
                    game.Boot().Until(() => !Scenes.IsLoaded(GameScenes.Loading));
                    (held, undone) = (Holdings.Describe(), Holdings.WithoutPurchases(spree.Pack));
                    damaged = game.Exceptions.Count > 0 || game.Logs.Exists(line => line.StartsWith("save_"));
                }
            );
            states.Add(held);
            Console.Error.WriteLine($"Killed after {moment:F2} s: {held}");
            // A purchase stored whole or not at all gives a sound state once undone. If a skin for
            // 100 is bought out of 900 coins, 800 and the skin come back to 900; 800 without the
            // skin stays 800 and is a fault. On kill 0, equal texts mean there was no purchase to
            // undo.
            if (damaged || !spree.SoundStates.Contains(undone))
                faults.Add(
                    $"Killed after {moment:F2} s, the game came back with {(damaged ? "a damaged save" : held)}."
                );
            else if (kill == 0 && held == undone)
                faults.Add("The mouse bought nothing, so the kills prove nothing.");
        }
        var renameKills = KillAtEveryRename(faults);
        return new Outcome(
            new
            {
                kills,
                differentStates = states.Count,
                renameKills,
                faults,
            },
            faults.FirstOrDefault()
        );
    }

    /// <summary>
    /// Kills a start just before each rename by which it replaces the save or its backup, whatever made it replace one,
    /// and starts three times on what is left. Returns the number of kills.
    /// </summary>
    static int KillAtEveryRename(List<string> faults)
    {
        // This folder is only copied from once the three runs below have filled it, so every kill
        // begins with the same files.
        using var template = new ScratchFolder();
        var (backedUp, newer) = ("", "");
        Run(template.Path, ShoppingSpree.Prepare);
        Run(template.Path, game => Started(game));
        Run(
            template.Path,
            game =>
            {
                // Must be read before the level is raised, as it is the state expected when only
                // the backup is left.
                backedUp = Started(game);
                // A level passed since the backup, which only the save holds.
                Prefs.SetInt(Holdings.Level, Prefs.GetInt(Holdings.Level) + 1);
                newer = Holdings.Describe();
            }
        );
        var kills = 0;
        // The inner loop has no bound of its own: it ends at the first rename number for which
        // KillAt reports no kill. If kills at 1 and 2 succeed and 3 does not, 2 are added.
        foreach (var replacement in Enum.GetValues<Replacement>())
            for (var at = 1; ; at++)
            {
                using var data = new ScratchFolder();
                foreach (var file in Directory.GetFiles(template.Path))
                    File.Copy(file, Path.Combine(data.Path, Path.GetFileName(file)));
                RenameKills.Spoil(replacement, data.Path);
                if (!RenameKills.KillAt(data.Path, at))
                    break;
                kills++;
                // With the save missing or damaged, the extra level is gone and the backup's state
                // is the right one; otherwise the newer state must survive.
                var kept = replacement is Replacement.MissingSave or Replacement.DamagedSave ? backedUp : newer;
                // The three starts share one folder, so a recovery that holds for one start but is
                // not stored shows up in the next.
                for (var start = 1; start <= 3; start++)
                {
                    var (held, complaint) = ("", (string?)null);
                    Run(
                        data.Path,
                        game =>
                        {
                            held = Started(game);
                            // Complaints about the save are accepted from the first two starts,
                            // which may still be recovering; by the third there must be none.
                            complaint = game.Logs.Find(line => start == 3 && line.StartsWith("save_"));
                        }
                    );
                    Console.Error.WriteLine($"{replacement} killed at rename {at}, start {start}: {held}");
                    if (held != kept || complaint is not null)
                        faults.Add(
                            $"{replacement} killed at rename {at}, start {start} came back with {complaint ?? held}."
                        );
                }
            }
        return kills;

        static string Started(GameDriver game)
        {
            game.Boot().Until(() => !Scenes.IsLoaded(GameScenes.Loading));
            return Holdings.Describe();
        }
    }

    /// <summary>
    /// Each call is a fresh installation on the given folder, so whatever one run leaves there is
    /// what the next begins with.
    /// </summary>
    static void Run(string dataFolder, Action<GameDriver> body)
    {
        using var installation = new Installation(
            new RunOptions { DataFolder = dataFolder, Now = DateTimeOffset.UtcNow }
        );
        installation.Run(body);
    }

    /// <summary>
    /// No line here kills the game explicitly: it ends when the using declaration disposes it on
    /// leaving, straight after the given moment or on an exception.
    /// </summary>
    static void PlayAndKill(ShoppingSpree spree, string dataFolder, double moment, string? executable)
    {
        var size = new RunOptions().Screen;
        using var game = new RealGame(dataFolder, executable);
        // Waits for the window to appear, for 90 seconds at most, and takes the first if several
        // match.
        var window = Command
            .Run("timeout", "90", "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Loose Ends$")
            .Split('\n')[0];
        // The window gets the size that the pointer's points are measured against, so they need no
        // scaling.
        Command.Run(
            "xdotool",
            "windowsize",
            "--sync",
            window,
            $"{size.X}",
            $"{size.Y}",
            "windowmove",
            window,
            "0",
            "0"
        );
        game.UntilLevel();
        // The spree's times count from the moment the level is ready, so the clock must not start
        // earlier.
        var clock = Stopwatch.StartNew();
        // Stops at the first step that is not before the kill, which relies on the steps being in
        // order of time.
        foreach (var (time, point, isDown) in spree.Pointer.TakeWhile(step => step.Time < moment))
        {
            SleepUntil(time);
            // Points are measured from the bottom and xdotool's from the top, so y is flipped: in
            // a window 1000 high, 100 becomes 900.
            Command.Run(
                "xdotool",
                "mousemove",
                "--window",
                window,
                $"{(int)point.X}",
                $"{(int)(size.Y - point.Y)}",
                isDown ? "mousedown" : "mouseup",
                "1"
            );
        }
        SleepUntil(moment);
        // The log is read while the game is still undisposed, so trouble from the play itself is
        // not taken for damage by the kill.
        if (game.Log.Split('\n').FirstOrDefault(line => Troubles.Any(line.Contains)) is { } trouble)
            throw new DriverException($"The executable logged: {trouble}");

        // Waits against the running clock, so time spent in xdotool does not add up. A time
        // already past gives 0, as Thread.Sleep rejects most negative spans.
        void SleepUntil(double seconds) =>
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, seconds - clock.Elapsed.TotalSeconds)));
    }
}
