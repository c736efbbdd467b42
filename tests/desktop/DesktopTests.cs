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

    /// <summary>Each frame: what the frame thread allocated, whether a pointer was held, and whether the runtime collected by itself.</summary>
    [Theory]
    [InlineData("burst, then quiet frames", "B q q q q q q q q", 1)]
    [InlineData("the collection falls on the eighth quiet frame", "B q q q q q q q", 0)]
    [InlineData("a held rope puts it off", "B q q q q h h h h q q q q q q q", 0)]
    [InlineData("and it comes once the rope is let go", "B q q q q h h h h q q q q q q q q", 1)]
    [InlineData("little garbage is left alone", "q q q q q q q q q q q q q q q q q q q q", 0)]
    [InlineData("the runtime's own collection counts", "B c q q q q q q q q", 0)]
    [InlineData("one collection for each burst", "B q q q q q q q q q q q q B q q q q q q q q", 2)]
    public void Young_garbage_is_collected_in_the_quiet_after_a_burst(string what, string frames, int expected)
    {
        const long Quiet = IdleCollector.QuietFrame / 2,
            Busy = IdleCollector.Burst;
        var (allocated, collections, induced) = (0L, 0, 0);
        var collector = new IdleCollector(
            () => allocated,
            () => collections,
            () => (induced, collections) = (induced + 1, collections + 1)
        );
        foreach (var frame in frames.Split(' '))
        {
            allocated += frame == "B" ? Busy : Quiet;
            if (frame == "c")
                collections++;
            collector.AfterFrame(pointerHeld: frame == "h");
        }
        Assert.True(expected == induced, $"{what}: {induced} collections");
    }
}
