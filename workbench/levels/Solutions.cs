namespace LooseEnds.Workbench;

/// <summary>How a level is won.</summary>
/// <param name="Seed">With this seed, <c>levels generate</c> makes the level again.</param>
/// <param name="AfterTutorial">The moves once the level's tutorial has cut a rope or turned the board over.</param>
public sealed record Solution(int Level, int Seed, Move[] Moves, Move[]? AfterTutorial);

/// <summary>The stored solutions, in workbench/solutions. The game never sees them.</summary>
public static class Solutions
{
    /// <summary>In a file, moves read "4-11 0-7".</summary>
    sealed record Line(int level, int seed, string moves, string? afterTutorial);

    /// <param name="level">The number that the level is filed under, from 1.</param>
    public static Solution? Find(GameMode mode, int level) =>
        Read(mode).FirstOrDefault(solution => solution.Level == level);

    public static IEnumerable<Solution> Read(GameMode mode) =>
        from line in LevelSet.ReadLines<Line>(FileOf(mode))
        select new Solution(
            line.level,
            line.seed,
            Parse(line.moves),
            line.afterTutorial is { } moves ? Parse(moves) : null
        );

    public static void Write(GameMode mode, Solution solution)
    {
        var line = new Line(
            solution.Level,
            solution.Seed,
            Format(solution.Moves),
            solution.AfterTutorial is { } moves ? Format(moves) : null
        );
        var others = LevelSet.ReadLines<Line>(FileOf(mode)).Where(other => other.level != line.level);
        LevelSet.WriteLines(FileOf(mode), others.Append(line).OrderBy(each => each.level));
    }

    static string Format(Move[] moves) => string.Join(' ', moves.Select(move => $"{move.From}-{move.To}"));

    static Move[] Parse(string moves) =>
        [
            .. moves
                .Split(' ')
                .Select(move => move.Split('-'))
                .Select(nodes => new Move(int.Parse(nodes[0]), int.Parse(nodes[1]))),
        ];

    static string FileOf(GameMode mode) =>
        Path.Combine(ContentFiles.ShippedFolder, "..", "workbench", "solutions", $"{mode}.json");
}
