/*
 * Builds the bare boards that Curriculum puts into its plans, with a shape but no ropes. Grid,
 * GalleryGrid, Figure and Rings turn a table into fresh LevelData records on each call and let
 * Fitting choose one by its node count. Ring has one fixed shape instead. The tables are only
 * read, so a caller may change the record it gets.
 */
namespace LooseEnds.Workbench;

/// <summary>The node layouts that levels are made on. All but the rings are mirror-symmetric, for the shuffle.</summary>
static class BoardShapes
{
    /// <summary>
    /// Classic level 1 asks for 2 * 2 + 5 = 9 nodes and gets the 3 by 3 grid. Its script names
    /// nodes by number, so that entry cannot change alone.
    /// </summary>
    static readonly (int Rows, int Columns)[] Grids =
    [
        (3, 3),
        (4, 3),
        (4, 4),
        (5, 4),
        (5, 5),
        (6, 5),
        (7, 5),
        (6, 6),
        (7, 6),
    ];

    /// <summary>The picture lies above the board, and leaves room for five rows.</summary>
    static readonly (int Rows, int Columns)[] GalleryGrids = [(4, 4), (4, 5), (5, 5), (5, 6)];

    /// <summary>Rows from the top; a character is half the way between two nodes.</summary>
    static readonly string[][] Figures =
    [
        ["  o o  ", " o o o ", "o o o o", " o o o ", "  o o  "],
        ["  o o o  ", " o o o o ", "o o o o o", " o o o o ", "  o o o  "],
        [" o o   o o ", "o o o o o o", " o o o o o ", "  o o o o  ", "   o o o   ", "    o o    ", "     o     "],
        ["    o    ", "  o o o  ", "o o o o o", "o o o o o", "o o   o o", "o o   o o"],
        ["o o o o o", " o o o o ", "  o o o  ", "  o o o  ", " o o o o ", "o o o o o"],
        ["  o o o  ", "o o o o o", "o o o o o", "o o o o o", "  o o o  "],
        ["o o o o o", "o o o o o", "o o o o o", " o o o o ", "  o o o  ", "   o o   "],
        ["o o     o o", "o o o o o o", " o o o o o ", "  o o o o  ", " o o o o o ", "o o     o o"],
        ["   o o o   ", "  o o o o  ", " o o o o o ", "o o o o o o", " o o o o o ", "  o o o o  ", "   o o o   "],
        ["  o o o o  ", "o o o o o o", "o o o o o o", "o o o o o o", "o o o o o o", "  o o o o  "],
        ["o   o o   o", "o o o o o o", "o o o o o o", "o o o o o o", " o o o o o ", "  o o o o  ", "    o o    "],
        ["  o o o o  ", "o o o o o o", "o o o o o o", "o o o o o o", "o o o o o o", "o o o o o o", "  o o o o  "],
        ["o o o o o o", " o o o o o ", "o o o o o o", " o o o o o ", "o o o o o o", " o o o o o ", "o o o o o o"],
    ];

    /// <summary>
    /// Outermost ring first. The sets hold 16, 18, 21, 24, 29 and 33 nodes, so a plan for 20 gets
    /// the third.
    /// </summary>
    static readonly (float Radius, int Nodes)[][] RingSets =
    [
        [(3.2f, 12), (1.3f, 4)],
        [(3.4f, 12), (1.7f, 6)],
        [(3.8f, 14), (1.9f, 7)],
        [(4.2f, 16), (2.2f, 8)],
        [(4.4f, 16), (2.7f, 10), (1, 3)],
        [(4.6f, 18), (2.9f, 11), (1.2f, 4)],
    ];

    /// <summary>The smallest grid with that many nodes, or the largest there is.</summary>
    public static LevelData Grid(int nodes) => Fitting(Grids.Select(GridOf), nodes, choices: 1, pick: 0);

    public static LevelData GalleryGrid(int nodes) => Fitting(GalleryGrids.Select(GridOf), nodes, choices: 1, pick: 0);

    /// <summary>One of the smallest figures with that many nodes.</summary>
    public static LevelData Figure(int nodes, int pick) => Fitting(Figures.Select(FigureOf), nodes, choices: 2, pick);

    public static LevelData Rings(int nodes) => Fitting(RingSets.Select(RingsOf), nodes, choices: 1, pick: 0);

    /// <summary>
    /// It takes no node count, as Curriculum puts at most four ropes on it.
    /// </summary>
    public static LevelData Ring() =>
        new()
        {
            row = 3,
            column = 12,
            gameMode = GameMode.circle,
        };

    /// <summary>
    /// The order of a table matters only between shapes of equal size, because the sort is stable.
    /// For 20 nodes the figures offer those with 21 and 22, and a pick of 7 takes the second, as 7
    /// % 2 is 1. The pick must not be negative.
    /// </summary>
    static LevelData Fitting(IEnumerable<LevelData> shapes, int nodes, int choices, int pick)
    {
        var bySize = shapes.OrderBy(shape => BoardGeometry.Nodes(shape).Count).ToList();
        var fitting = bySize.Where(shape => BoardGeometry.Nodes(shape).Count >= nodes).Take(choices).ToList();
        // The fallback can have fewer nodes than asked for, which is why Curriculum.Plan compares
        // the board with its need and drops obstacles that close nodes.
        return fitting.Count > 0 ? fitting[pick % fitting.Count] : bySize[^1];
    }

    static LevelData GridOf((int Rows, int Columns) size) => new() { row = size.Rows, column = size.Columns };

    /// <summary>
    /// Rows are centred by their own length, so an odd width puts the middle character at x = 0. In
    /// a row of 7, places 2 and 4 become -0.5 and 0.5, then scale by the node spacing. Of five
    /// rows, the top one lies at z = 2 before scaling.
    /// </summary>
    static LevelData FigureOf(string[] rows) =>
        new()
        {
            row = rows.Length,
            column = (rows[0].Length + 1) / 2,
            nodePos =
            [
                .. from row in Enumerable.Range(0, rows.Length)
                from place in Enumerable.Range(0, rows[row].Length)
                where rows[row][place] == 'o'
                let point = new Vector3((place - rows[row].Length / 2) / 2f, 0, (rows.Length - 1) / 2f - row)
                select new ObjectPosOnly(LevelRecords.Round(point * BoardGeometry.NodeSpacing)),
            ],
        };

    static LevelData RingsOf((float Radius, int Nodes)[] rings) =>
        new()
        {
            gameMode = GameMode.circle,
            multiCircleDatas =
            [
                .. rings.Select(ring => new MultiCircleData { radius = ring.Radius, numNode = ring.Nodes }),
            ],
        };
}
