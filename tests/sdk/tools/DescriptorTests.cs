/*
 * Checks how enumeration lists turn an index into a name and how a kind and an index combine into
 * one key.
 */
namespace LooseEnds.Tests;

public class DescriptorTests
{
    [Fact]
    public void Lists_find_the_enumerations_of_the_sdk_and_the_game_by_name() =>
        TestGame.Run(_ =>
        {
            Assert.Equal("interstitial_time_gap", new EnumList(BuiltInEnumType.RemoteConfigKey).GetName(1));
            Assert.Equal("Cut", EnumList.GetName(nameof(BoosterType), 2));
            // Indices start at 0, so index 3 of three slots gives the error name instead of an
            // exception.
            Assert.Equal(
                ("slot2", "ErrNotFound"),
                (new EnumList("slot", 3).GetName(2), new EnumList("slot", 3).GetName(3))
            );
            Assert.Equal("ErrNotFound_Absent", new EnumList("Absent").GetName(0));
            Assert.Equal(
                [false, true],
                new IndexAsEnumAttribute([BuiltInEnumType.NONE, BuiltInEnumType.RemoteConfigKey]).EnumList.Select(
                    list => list is not null
                )
            );
        });

    /// <summary>
    /// The index is added to a multiple of 10,000, which may be negative: 20000 + 7 and -30000 + 1.
    /// </summary>
    [Fact]
    public void Universal_keys_are_ten_thousand_apart() =>
        Assert.Equal(
            (20007, -29999),
            (BuiltInEnumType.ShopItemKey.ToUniversalKey(7), BuiltInEnumType.Quantity.ToUniversalKey(1))
        );
}
