using System.Globalization;
using System.Text.Json;

namespace LooseEnds.Workbench;

/// <summary>
/// The ropes of a real board, particle by particle, as the game drew them once the level's moves had settled: knots
/// that no made-up path ties. Each is in workbench/screens/knots, taken from the level that its name gives.
/// </summary>
public sealed record RecordedKnot(int Level, string Moves, int Columns, int Rows, RecordedKnot.Rope[] Ropes)
{
    /// <param name="Points">Every particle's x, y and z, in the board's space, one after another.</param>
    public sealed record Rope(RopeColor Color, int Skin, string Points)
    {
        public Vector3[] Particles()
        {
            var numbers = Points
                .Split(' ')
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
                .ToArray();
            return [.. Enumerable.Range(0, numbers.Length / 3).Select(i => new Vector3(numbers.AsSpan(3 * i, 3)))];
        }
    }

    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    public static RecordedKnot Read(string name) =>
        JsonSerializer.Deserialize<RecordedKnot>(
            File.ReadAllText(
                Path.Combine(ContentFiles.ShippedFolder, "..", "workbench", "screens", "knots", name + ".json")
            ),
            Format
        )!;
}
