using System.Collections.Concurrent;

namespace LooseEnds.Workbench;

/// <summary>How a level fared in the real game. It was won when there is no fault.</summary>
readonly record struct Proof(LevelId Id, string? Fault)
{
    public const string FreeAtStart = "a rope is free at the start";
}

/// <summary>Plays levels in the real game with their stored solutions: one booted game on each core, many levels in each.</summary>
sealed partial class LevelProver(GameDriver game)
{
    const int ClassicLevelsPerCircleLevel = 10;

    /// <summary>Offers and tutorials open up to this long after a level has started.</summary>
    const float OpeningSeconds = 2.4f;

    /// <summary>From this many levels on, it pays to compile the game with optimisation.</summary>
    const int LongRun = 40;

    const float QuickestDrag = 0.05f;
    const float SlowestDrag = 0.6f;
    const float WidestGrip = 0.2f;

    /// <summary>A gallery level stands for its whole picture, whose levels all get a proof.</summary>
    public static List<Proof> Prove(List<LevelId> levels, RunOptions options)
    {
        options = options with { Optimised = levels.Count >= LongRun };
        // Only the framework's own types can be shared with the copies of the game.
        var waiting = new ConcurrentQueue<(int Mode, int Level)>(
            levels.Select(FirstOfItsRun).Distinct().Select(id => ((int)id.Mode, id.Level))
        );
        var results = new BlockingCollection<(int Mode, int Level, string? Fault)>();
        var progress = new ProgressLine("Playing", waiting.Count);
        int cores = Math.Min(Environment.ProcessorCount, (waiting.Count + 3) / 4);
        var workers = Task.WhenAll(
            Enumerable
                .Range(0, cores)
                .Select(_ =>
                    Task.Factory.StartNew(() => Work(waiting, results, options), TaskCreationOptions.LongRunning)
                )
        );
        workers.ContinueWith(_ => results.CompleteAdding());

        List<Proof> proofs = [];
        foreach (var (mode, level, fault) in results.GetConsumingEnumerable())
        {
            proofs.Add(new(new((GameMode)mode, level), fault));
            progress.Advance(FirstOfItsRun(proofs[^1].Id).Level == level ? 1 : 0);
        }
        workers.Wait();
        return [.. proofs.OrderBy(proof => (proof.Id.Mode, proof.Id.Level))];
    }

    /// <summary>After a fault the game may be in any state, so the next level gets a new one.</summary>
    static void Work(
        ConcurrentQueue<(int Mode, int Level)> waiting,
        BlockingCollection<(int, int, string?)> results,
        RunOptions options
    )
    {
        while (!waiting.IsEmpty)
        {
            using var installation = new Installation(options);
            installation.Run(game =>
            {
                var prover = new LevelProver(game);
                prover.Boot();
                for (bool sound = true; sound && waiting.TryDequeue(out var next); )
                    foreach (var (id, fault) in prover.Run(new((GameMode)next.Mode, next.Level)))
                    {
                        results.Add(((int)id.Mode, id.Level, fault));
                        sound &= fault is null;
                    }
            });
        }
    }

    static LevelId FirstOfItsRun(LevelId id) =>
        id.Mode == GameMode.gallery ? id with { Level = LevelsOfPicture(PictureOf(id.Level))[0] } : id;

    public void Boot()
    {
        game.SkipLessons();
        Prefs.SetInt("NoAds", 1);
        Prefs.SetInt("LEVEL", GameDriver.QuietLevel - 1);
        game.Boot().UntilLevel();
    }

    public IEnumerable<Proof> Run(LevelId id) =>
        id.Mode == GameMode.gallery ? RunPicture(PictureOf(id.Level)) : [Attempt(id, () => Win(id))];

    Proof Attempt(LevelId id, Action play)
    {
        try
        {
            play();
            return new(id, game.Exceptions.Count > 0 ? $"the game threw {game.Exceptions[0].Message}" : null);
        }
        catch (DriverException failure)
        {
            return new(id, failure.Message);
        }
    }

    public void Win(LevelId id)
    {
        GUIManager.instan.DestroyOtherPopup(null);
        if (id.Mode == GameMode.challenge)
            GamePlayManager.instan!.PlayChallenge(id.Level);
        else
        {
            GameManager.instan.SetLevel(
                id.Mode == GameMode.circle ? id.Level * ClassicLevelsPerCircleLevel : id.Level - 1
            );
            // The board asked for is played, not a special level that the last win made due.
            SpecialLevel.Settle();
            GamePlayManager.instan!.StartPlay(id.Mode);
        }
        WinRunning(id);
    }

    public void WinRunningLevel() =>
        WinRunning(
            new(
                GameMode.classic,
                GamePlayController.ClassicRecordIndex(game.Play.level, GameManager.instan.totalLevel) + 1
            )
        );

    void WinRunning(LevelId id)
    {
        PlaySolution(id);
        if (!game.Play.winningPhase)
            throw new DriverException("the level was not won");
        game.Wait(1);
    }

    void PlaySolution(LevelId id)
    {
        var solution = Solutions.Find(id.Mode, id.Level) ?? throw new DriverException("it has no solution");
        game.Wait(OpeningSeconds)
            .Until(() => ClosePopups() && !game.Play.busy && game.Play.TakesInput, what: "a level that takes input");
        game.Board.CheckResult(null);
        game.UntilSettled();
        if (game.Board.ropeControllers.Count != game.Play.levelData!.ropeDatas.Count)
            throw new DriverException(Proof.FreeAtStart);

        var random = new Random(game.Options.Seed * 7919 + id.Level);
        for (int made = 0; made < solution.Moves.Length && game.Board.ropeControllers.Count > 0; made++)
        {
            var (from, to) = solution.Moves[made];
            var grip = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * WidestGrip;
            game.Move(from, to, float.Lerp(QuickestDrag, SlowestDrag, random.NextSingle()), grip);
            if (game.Board.ropeControllers.Count > 0 && game.Board.moveCount != made + 1)
                throw new DriverException($"move {made + 1}, from {from} to {to}, was not made");
        }
        if (game.Board.ropeControllers.Count > 0)
            throw new DriverException($"{game.Board.ropeControllers.Count} ropes are left");
    }

    /// <summary>True when there was none to close; closing one may bring up the next.</summary>
    bool ClosePopups()
    {
        if (GUIManager.instan.GetCurentPopup() is not { } popup || popup is PopupGamePlay)
            return true;
        if (popup is not (PopupLoadingLevel or PopupHideUI))
            popup.Dismiss();
        return false;
    }
}
