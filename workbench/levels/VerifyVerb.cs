/*
 * Picks levels from the arguments, has LevelProver play them in the real game, and turns the
 * proofs into a summary and, when a proof has a fault, a message that quotes the first one.
 */
namespace LooseEnds.Workbench;

/// <summary>Wins levels in the real game. The gallery is played, picture by picture, only when it is named.</summary>
static class VerifyVerb
{
    [Verb("levels verify")]
    static Outcome Run(Arguments arguments)
    {
        arguments.Allow("mode", "from", "to", "levels", "sample", "seed", "fps", "memory");
        var options = arguments.RunOptions();
        var levels = LevelChoice.From(arguments, LevelSet.All.Where(set => set.Mode != GameMode.gallery));
        int sample = arguments.Get("sample", levels.Count);
        if (sample < 1)
            throw new UsageException("--sample must be above 0.");
        var random = new Random(options.Seed);
        // Random keys shuffle the levels, the sample is cut from the front, and the second sort
        // restores the order. The same seed and choice give the same sample.
        levels = [.. levels.OrderBy(_ => random.Next()).Take(sample).OrderBy(id => (id.Mode, id.Level))];

        var proofs = LevelProver.Prove(levels, options);
        string[] failed = [.. from proof in proofs where proof.Fault is not null select $"{proof.Id}: {proof.Fault}"];
        // A single gallery level brings in its whole picture, so there can be more proofs than
        // levels chosen.
        var pictures = proofs
            .Where(proof => proof.Id.Mode == GameMode.gallery)
            .GroupBy(proof => LevelProver.PictureOf(proof.Id.Level));
        return new(
            new
            {
                levels = proofs.Count,
                won = proofs.Count - failed.Length,
                freeAtStart = proofs.Count(proof => proof.Fault == Proof.FreeAtStart),
                pictures = pictures.Count(picture => picture.All(proof => proof.Fault is null)),
                failed,
            },
            failed.Length > 0 ? $"{failed.Length} of {proofs.Count} levels were not won, first {failed[0]}" : null
        );
    }
}
