namespace LooseEnds.Workbench;

/// <summary>One level of one mode.</summary>
public readonly record struct LevelId(GameMode Mode, int Level)
{
    public override string ToString() => $"{Mode} {Level}";
}

/// <summary>Reads which levels a verb is to work on: --mode, and --from and --to or a list such as --levels 3,17,40.</summary>
static class LevelChoice
{
    /// <param name="usual">The modes that are meant when none is named.</param>
    public static List<LevelId> From(Arguments arguments, IEnumerable<LevelSet> usual)
    {
        var sets = arguments.Text("mode") is { } name ? LevelSet.All.Where(set => set.Mode.ToString() == name) : usual;
        if (!sets.Any())
            throw new UsageException($"--mode is one of {string.Join(", ", LevelSet.All.Select(set => set.Mode))}.");
        var (first, last) = (arguments.Get("from", 1), arguments.Get("to", int.MaxValue));
        var listed = arguments.Text("levels") is { } list ? Numbers(list) : null;
        List<LevelId> levels =
        [
            .. from set in sets
            from level in Enumerable.Range(1, set.Count)
            where level >= first && level <= last && (listed?.Contains(level) ?? true)
            select new LevelId(set.Mode, level),
        ];
        return levels.Count > 0 ? levels : throw new UsageException("There is no level in that range.");
    }

    static HashSet<int> Numbers(string list) =>
        [
            .. list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(each =>
                    int.TryParse(each, out var level)
                        ? level
                        : throw new UsageException($"--levels lists numbers, not {each}.")
                ),
        ];
}
