/*
 * Checks the typed wrappers that keep a number, text, list or map under a key in Prefs: when they
 * write, when they announce a change, and what they give for text they cannot parse. A second
 * wrapper on the same key, or Prefs itself, shows what was really stored.
 */
namespace LooseEnds.Tests;

public class PlayerPrefTests
{
    [Fact]
    public void Only_a_changed_value_is_stored_and_announced() =>
        TestGame.Run(_ =>
        {
            List<int> heard = [];
            // The listener is set before the value, so it would hear this assignment; setting the
            // default again neither stores nor announces.
            var number = new PlayerPrefInt("X") { OnChanged = heard.Add, Value = 0 };
            var text = new PlayerPrefString("T", "a") { Value = "a" };
            Assert.False(number.HasKey() || text.Exist);
            number.Value = 7;
            number.Value = 7;
            // 7 already counts as true, so it is not overwritten with 1; false then stores 0.
            number.BoolValue = true;
            Assert.Equal(7, new PlayerPrefInt("X", 5).Value);
            number.BoolValue = false;
            Assert.Equal([7, 0], heard);
        });

    [Fact]
    public void An_emptied_list_stays_empty_instead_of_returning_to_its_default() =>
        TestGame.Run(_ =>
        {
            var list = new PlayerPrefListInt("L", [1, 2]);
            Assert.False(list.AddDistinct(2) || Prefs.HasKey("L"));
            list.Add(3);
            Assert.Equal("1,2,3", Prefs.GetString("L"));
            list.Clear();
            // Clearing leaves a stored empty list, which differs from a missing key.
            Assert.Empty(new PlayerPrefListInt("L", [1, 2]).Current);
        });

    /// <summary>
    /// One bad entry drops the whole list, and twenty nines exceed the range of a long.
    /// </summary>
    [Theory]
    [InlineData("1,,2")]
    [InlineData("99999999999999999999")]
    public void Unreadable_numbers_are_logged_and_read_as_nothing(string stored) =>
        TestGame.Run(game =>
        {
            Prefs.SetString("N", stored);
            Assert.Empty(new PlayerPrefListInt("N", [1]).Current);
            Assert.Equal(0, new PlayerPrefLong("N").Value);
            Assert.Contains("Parse err", game.Logs);
            Assert.Contains(game.Logs, line => line.Contains("N "));
        });

    [Theory]
    [InlineData("""{"keys":[7,2],"items":[3,5]}""", 3)]
    [InlineData("""{"keys":[2,7],"items":[3]}""", 0)]
    [InlineData("""{"keys":[7],"items":null}""", 0)]
    [InlineData("""{"keys":[7""", 0)]
    public void A_stored_map_loads_whole_or_empty(string stored, int seventh) =>
        TestGame.Run(_ =>
        {
            Prefs.SetString("M", stored);
            var map = IntegerSerializableDictionary2.Load("M");
            Assert.Equal(seventh, map[7]);
            map[7] = 3;
            map[2] = 5;
            map.Save();
            // New keys go to the end, so 7 before 2 also proves that the mismatched map kept
            // nothing of its key 2.
            Assert.Equal("""{"keys":[7,2],"items":[3,5]}""", Prefs.GetString("M"));
        });
}
