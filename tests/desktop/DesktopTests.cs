using LooseEnds.Desktop;

namespace LooseEnds.Tests;

public class DesktopTests
{
    [Fact]
    public void The_atlas_never_hands_out_the_same_room_twice_and_gets_all_of_it_back()
    {
        const int Side = 512;
        var packer = new ShelfPacker(Side);
        var random = new Random(1);
        var held = new List<Rect>();
        for (var turn = 0; turn < 3000; turn++)
        {
            var (width, height) = (random.Next(1, 200), random.Next(1, 120));
            if (packer.Take(width, height) is var (x, y))
            {
                var room = new Rect(x, y, width, height);
                Assert.Equal(room, room.Intersect(new Rect(0, 0, Side, Side)));
                Assert.DoesNotContain(held, room.Overlaps);
                held.Add(room);
            }
            else
                GiveBack(held[random.Next(held.Count)]);
        }
        held.ToList().ForEach(GiveBack);
        Assert.Equal((0, 0), packer.Take(Side, Side));

        void GiveBack(Rect room)
        {
            held.Remove(room);
            packer.GiveBack((int)room.X, (int)room.Y);
        }
    }

    [Fact]
    public void Options_are_read_in_any_order_and_a_wrong_one_is_named()
    {
        Assert.Equal(new StartOptions("saves", "Home"), StartOptions.Parse(["--scene", "Home", "--data", "saves"]));
        string[][] wrong =
        [
            ["--data"],
            ["--data", ""],
            ["--scene", "Home", "--fast"],
        ];
        Assert.All(
            wrong,
            arguments =>
                Assert.Contains(
                    arguments.Last(word => word.StartsWith("--")),
                    Assert.Throws<CannotStartException>(() => StartOptions.Parse(arguments)).Message
                )
        );
    }
}
