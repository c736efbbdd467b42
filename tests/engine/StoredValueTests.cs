/*
 * Checks how values become stored text and come back, and what happens to text that can't be read.
 * Records go through Json directly or through Prefs, which acts in the world made for each test.
 * Unreadable values are not thrown away: they move to a key ending in ".unreadable" and the caller
 * gets its fallback. A further test stacks the sources of settings.
 */
using System.Text.Json;

namespace LooseEnds.Tests;

public sealed class StoredValueTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Records_are_written_by_field_with_enumerations_as_numbers_except_in_keys()
    {
        const string Text = """{"day":2,"byDay":{"Friday":5},"at":{"x":1,"y":2}}""";
        var record = new Record
        {
            day = DayOfWeek.Tuesday,
            byDay = { [DayOfWeek.Friday] = 5 },
            at = new Vector2(1, 2),
        };
        Assert.Equal(Text, Json.Write(record));
        Assert.Equal(Text, Json.Write(Json.Read<Record>(Text)));

        // What a person might leave in a file has to be read: a day by name, null for a
        // collection, which becomes an empty one, an unknown member, a trailing comma and a
        // comment.
        var handWritten = Json.Read<Record>("""{"day":"Monday","byDay":null,"$type":"System.Uri", /* why */}""");
        Assert.Equal(DayOfWeek.Monday, handWritten.day);
        Assert.Empty(handWritten.byDay);
    }

    [Theory]
    [InlineData("""{"day":""")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"day":true}""")]
    [InlineData("""{"day":99999999999}""")]
    [InlineData("""{"byDay":{"Someday":1}}""")]
    public void An_unreadable_record_moves_to_a_side_key(string stored)
    {
        Prefs.SetString("record", stored);
        var fallback = new Record();
        Assert.Same(fallback, Prefs.GetJson("record", () => fallback));
        Assert.Equal((false, stored), (Prefs.HasKey("record"), Prefs.GetString("record.unreadable")));
    }

    [Fact]
    public void A_value_of_the_wrong_type_moves_to_a_side_key()
    {
        Prefs.SetString("level", "nine");
        // The order matters: the parts of a tuple are evaluated from left to right, so GetInt has
        // moved the value before GetString looks for it.
        Assert.Equal((4, "nine"), (Prefs.GetInt("level", 4), Prefs.GetString("level.unreadable")));
    }

    [Fact]
    public void Settings_are_overridden_by_the_data_folder_and_then_the_environment()
    {
        using var content = new TempFolder().With("settings.json", """{"probeA":1,"probeB":1,"probeLastOne":1}""");
        using var data = new TempFolder().With("settings.json", """{"probeB":"2","probeLastOne":2,"probeBad":[]}""");
        Environment.SetEnvironmentVariable("LOOSE_ENDS_PROBE_LAST_ONE", "3");
        using var layered = new World { Content = new ContentFiles(content.Path), DataFolder = data.Path };
        // Each key shows one layer winning: probeA stands only in the content, probeB is replaced
        // by the data folder's "2", read as a number, probeLastOne by the environment's 3, and the
        // list under probeBad is no number, so the fallback 9 is used.
        Assert.Equal(
            [1, 2, 3, 9],
            new[] { "probeA", "probeB", "probeLastOne", "probeBad" }.Select(key => Settings.GetInt(key, 9))
        );
    }

    [Fact]
    public void Options_set_alike_and_made_apart_learn_of_types_apart()
    {
        // Shared, what the options of one game run learn would be held by those of any other run that goes on.
        var (first, second) = (Json.Apart(new() { IncludeFields = true }), Json.Apart(new() { IncludeFields = true }));
        Assert.NotSame(first.GetTypeInfo(typeof(Record)), second.GetTypeInfo(typeof(Record)));
    }

    sealed class Record
    {
        public DayOfWeek day;
        public Dictionary<DayOfWeek, int> byDay = [];
        public Vector2 at;

        /// <summary>
        /// A computed property, there to show that only fields are written: the expected text has
        /// no "Days".
        /// </summary>
        public int Days => byDay.Count;
    }
}
