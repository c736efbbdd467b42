/*
 * Tests the desktop player's parts by their results: how sheets are made and their room shared
 * out, which areas of a frame are drawn again, how start options and data folders are accepted,
 * and when garbage is collected. Each test builds what it examines, so none relies on another
 * having run. Sheets are made on TexturelessGl.Api, which records texture parameters per thread.
 * Quads for the damage test go through Add and share the one sheet in Unused, so two frames differ
 * only in where their quads lie.
 */
using LooseEnds.Desktop;
using SkiaSharp;

namespace LooseEnds.Tests;

public class DesktopTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sheets_storage_is_made_after_its_sampling_so_that_it_holds_no_room_for_mipmaps(bool smooth)
    {
        const int MinFilter = 0x2801,
            MaxLevel = 0x813D,
            Nearest = 0x2600,
            Linear = 0x2601;
        using var sheet = new Sheet(TexturelessGl.Api, 4, 4, smooth);
        var parameters = TexturelessGl.ParametersAtStorage!;
        Assert.Equal(smooth ? Linear : Nearest, parameters.GetValueOrDefault(MinFilter));
        // The fallback of -1 tells a highest level that was never set from one set to 0. The
        // filter above needs no such care, since its fallback of 0 equals neither constant.
        Assert.Equal(0, parameters.GetValueOrDefault(MaxLevel, -1));
    }

    /// <summary>
    /// Takes rooms of up to 199 by 119 until one is refused, then gives back a random one, for 3000
    /// turns. The fixed seed makes a failure repeat. A refusal implies that something is held,
    /// because any of these sizes fits an empty side of 512.
    /// </summary>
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
                // Cutting the room to the sheet must leave it unchanged, which proves that no side
                // of it sticks out.
                Assert.Equal(room, room.Intersect(new Rect(0, 0, Side, Side)));
                Assert.DoesNotContain(held, room.Overlaps);
                held.Add(room);
            }
            else
                GiveBack(held[random.Next(held.Count)]);
        }
        // Goes through a copy, because GiveBack removes from the list that would otherwise be
        // walked.
        held.ToList().ForEach(GiveBack);
        // Only a packer that has joined all its freed room again can hand out the full 512 by 512
        // from the corner.
        Assert.Equal((0, 0), packer.Take(Side, Side));

        void GiveBack(Rect room)
        {
            held.Remove(room);
            packer.GiveBack((int)room.X, (int)room.Y);
        }
    }

    /// <summary>
    /// A circle of radius 40 is drawn in a picture of 100 with one pixel of rim on each side, hence
    /// the centre at 51. The quad may shrink to that circle at any angle, but must still contain
    /// each texel that has some alpha.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(45)]
    public void A_turned_round_picture_is_cut_to_its_circle_and_loses_nothing_that_it_shows(float degrees)
    {
        const int Side = 100;
        using var bitmap = new SKBitmap(Side + 2, Side + 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear();
            canvas.DrawCircle(Side / 2 + 1, Side / 2 + 1, 40, paint);
        }
        var reach = Rasteriser.Reach(bitmap);
        // The reach is measured from the centre in picture pixels. It may pass 40 a little, since
        // smoothing tints pixels beyond the circle's edge.
        Assert.InRange(reach, 40, 42.5f);

        // Shown at twice its size.
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        var (right, up, centre) = (
            Vector2.Transform(new(2 * Side, 0), turn),
            Vector2.Transform(new(0, 2 * Side), turn),
            new Vector2(500)
        );
        var origin = centre - (right + up) / 2;
        var shown = QuadClipper.Shown(reach, new Vector2(Side), centre, right, up)!.Value;
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            if (pixels[(y * bitmap.Width + x) * 4 + 3] > 0)
            {
                // Takes the texel's middle and removes the rim: x = 11 gives (11 - 0.5) / 100 =
                // 0.105. Rows count from the top, while up starts at the bottom, hence 1 - v
                // below.
                var (u, v) = ((x - 0.5f) / Side, (y - 0.5f) / Side);
                Assert.True(shown.Contains(origin + u * right + (1 - v) * up), $"texel {x}, {y}");
            }
        // Twice the size and twice the radius give 160, with slack up to 176. The uncut quad would
        // be 200 wide when upright and about 283 at 45 degrees.
        Assert.InRange(shown.Width, 2 * 2 * 40, 2 * 2 * 44);
        // An endless reach means there is no circle to cut to, and null says so.
        Assert.Null(QuadClipper.Shown(float.PositiveInfinity, new Vector2(Side), centre, right, up));
    }

    [Fact]
    public void The_opaque_core_of_a_picture_holds_only_opaque_pixels_and_a_ring_has_none()
    {
        using var card = Painted(canvas => canvas.DrawRoundRect(10, 20, 80, 60, 12, 12, Paint()));
        var core = Rasteriser.OpaqueCore(card);
        // The core must be useful as well as correct: an empty one would pass the pixel check
        // below, so at least 60% of the card, 2880 of 4800, is demanded.
        Assert.InRange(core.Width * core.Height, 0.6f * 80 * 60, 80 * 60);
        // The core is given in the picture's coordinates, without the rim, so the rim is added
        // back to find the bitmap's pixel.
        for (var y = (int)core.Y; y < core.Max.Y; y++)
        for (var x = (int)core.X; x < core.Max.X; x++)
            Assert.Equal(255, card.GetPixel(x + Rasteriser.Rim, y + Rasteriser.Rim).Alpha);

        // The stroke covers radii 35 to 45 and leaves the middle clear, so no core is to be
        // reported, although the ring has opaque pixels.
        using var ring = Painted(canvas => canvas.DrawCircle(50, 50, 40, Paint(stroke: 10)));
        Assert.True(Rasteriser.OpaqueCore(ring).IsEmpty);

        static SKBitmap Painted(Action<SKCanvas> paint)
        {
            var bitmap = new SKBitmap(102, 102, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Translate(Rasteriser.Rim, Rasteriser.Rim);
            paint(canvas);
            return bitmap;
        }

        static SKPaint Paint(float stroke = 0) =>
            new()
            {
                Color = SKColors.Brown,
                IsAntialias = true,
                Style = stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
                StrokeWidth = stroke,
            };
    }

    [Theory]
    [InlineData("under the card, within it", 0, 300, 320, false)]
    [InlineData("under the card, half out of it", 0, 100, 320, false)]
    [InlineData("over the card", 2, 300, 320, true)]
    public void What_moves_under_an_opaque_picture_is_not_drawn_again_where_that_hides_it(
        string what,
        int layer,
        float from,
        float to,
        bool cardAreaDrawn
    )
    {
        // A still card hides 200..600 across and up; a small quad moves from one place to another beneath or above it.
        var card = new Rect(200, 200, 400, 400);
        QuadStream Frame(float at)
        {
            var stream = new QuadStream();
            Add(stream, new Rect(0, 0, 800, 800));
            // Beside the card, under it, a ticker that moves with each frame, so that what changes starts below the card.
            Add(stream, new Rect(650 + at / 10, 700, 50, 50));
            // The place in the stream decides what lies above what: added before the card the quad
            // is beneath it, added after it is on top.
            if (layer == 0)
                Add(stream, new Rect(at, 350, 100, 100));
            Add(stream, card, hides: card.Grow(-1));
            if (layer == 2)
                Add(stream, new Rect(at, 350, 100, 100));
            return stream;
        }

        var damage = new LooseEnds.Desktop.Damage();
        damage.Find(Frame(to), Frame(from), new Rect(0, 0, 800, 800));

        // One unit further in than what the card claims to hide, so that a redrawn area that only
        // grazes the card's edge does not count as drawing the card again.
        var hidden = card.Grow(-2);
        Assert.True(cardAreaDrawn == damage.Rects.Any(rect => rect.Overlaps(hidden)), what);
        // Where it was and is, outside the card, is always drawn again.
        foreach (var place in new[] { from, to })
        {
            // Keeps the part of the quad that the card cannot hide. At 100 that is the full width,
            // 100 to 200; at 300 nothing sticks out, and the place is checked only where the quad
            // lies over the card.
            var outside = new Rect(place, 350, 100, 100);
            if (outside.X < card.X)
                outside = outside with { Width = card.X - outside.X };
            else if (!cardAreaDrawn)
                continue;
            // The cut equals the place only if a single area contains it whole; two areas that
            // cover it between them would not pass.
            Assert.True(damage.Rects.Any(rect => rect.Intersect(outside) == outside), what);
        }
    }

    static readonly Sheet Unused = UnusedSheet();

    /// <summary>A sheet of some size that has no texture behind it, for quads that are only compared.</summary>
    static Sheet UnusedSheet() => new(TexturelessGl.Api, 1024, 1024);

    /// <summary>
    /// Adds an upright quad with its corners in order round the rectangle. Without a third argument
    /// it hides nothing, as the default rectangle is empty.
    /// </summary>
    static void Add(QuadStream stream, Rect rect, Rect hides = default)
    {
        var region = new Region(Unused, 0, 0, 64, 64);
        stream.Add(region, Blend.Normal, At(0, 0), At(1, 0), At(1, 1), At(0, 1), hides);

        Corner At(int x, int y) =>
            new(new Vector3(rect.X + x * rect.Width, rect.Y + y * rect.Height, 1), new Vector2(x, 1 - y), Color.White);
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
        // The option at fault is the last word with dashes in each list: --data without a value,
        // --data with an empty one, and the unknown --fast after a valid pair.
        Assert.All(
            wrong,
            arguments =>
                Assert.Contains(
                    arguments.Last(word => word.StartsWith("--")),
                    Assert.Throws<CannotStartException>(() => StartOptions.Parse(arguments)).Message
                )
        );
    }

    /// <summary>
    /// The file itself and a path beneath it are both refused, and both messages name the file,
    /// since that is what stands in the way of the deeper path.
    /// </summary>
    [Fact]
    public void A_data_folder_where_a_file_stands_is_refused_with_the_file_named()
    {
        using var folder = new TempFolder().With("save", "");
        var inside = Path.Combine(folder["save"], "deeper");
        Assert.Equal(folder.Path, StartOptions.Usable(folder.Path));
        Assert.All(
            (string[])[folder["save"], inside],
            dataFolder =>
                Assert.Contains(
                    $"because {folder["save"]} is a file",
                    Assert.Throws<CannotStartException>(() => StartOptions.Usable(dataFolder)).Message
                )
        );
        // A device is no ordinary file, but it blocks a folder just as well. Windows has no such
        // path.
        if (!OperatingSystem.IsWindows())
            Assert.Contains(
                "/dev/null is a file",
                Assert.Throws<CannotStartException>(() => StartOptions.Usable("/dev/null/x")).Message
            );
    }

    [Fact]
    public void A_data_folder_whose_path_is_too_long_for_the_save_is_refused_with_the_limit()
    {
        using var root = new TempFolder();
        // Builds a path of exactly the given length from folder names short enough for a file
        // system. With 250 to go, two steps of 101 leave 48: a separator and 47 letters. The loop
        // stops at 102 or less, so at least one letter is left for the last name. Characters are
        // counted as bytes, so the root must be plain ASCII.
        string PathOf(int bytes)
        {
            var path = root.Path;
            while (bytes - path.Length > 102)
                path = Path.Combine(path, new string('d', 100));
            return Path.Combine(path, new string('e', bytes - path.Length - 1));
        }
        var (fits, over) = (PathOf(SaveFolderLimit.MostBytes), PathOf(SaveFolderLimit.MostBytes + 1));

        Assert.Equal(fits, StartOptions.Usable(fits));
        var refusal = Assert.Throws<CannotStartException>(() => StartOptions.Usable(over)).Message;
        Assert.Contains($"in {over}, because its path is {SaveFolderLimit.MostBytes + 1} bytes long", refusal);
        Assert.EndsWith($"at most {SaveFolderLimit.MostBytes}.", refusal);

        // The limit is the save's own: at it three starts keep the progress and back it up, one byte more they do not.
        long? BackedUp(string folder)
        {
            // Each start adds one to the level, so the third leaves 3 in the save. The backup is
            // expected to hold 2, the progress as the second start left it.
            for (var start = 0; start < 3; start++)
            {
                using var data = new PlayerFolder(folder);
                using var world = data.CreateWorld();
                Prefs.SetInt("LEVEL", Prefs.GetInt("LEVEL") + 1);
            }
            if (Path.Combine(folder, DiskSaveStore.BackupName) is var file && !File.Exists(file))
                return null;
            using var backup = SaveSpoiling.Open(file);
            using var read = backup.CreateCommand();
            read.CommandText = "SELECT value FROM preferences WHERE key = 'LEVEL'";
            return read.ExecuteScalar() as long?;
        }
        // Calls the save directly, past the check in StartOptions, so that the limit is compared
        // with what the save really does. If the two drift apart, this line fails.
        Assert.Equal((2L, null), (BackedUp(fits), BackedUp(over)));
    }

    /// <summary>
    /// A name is matched whatever its case, and an empty one counts as not set, without a warning.
    /// The text "3" is refused, although parsing an enum by itself accepts digits.
    /// </summary>
    [Theory]
    [InlineData("Bogus", BackBuffer.AsTheDriverLeavesIt, true)]
    [InlineData("""{"kind":"Cleared"}""", BackBuffer.AsTheDriverLeavesIt, true)]
    [InlineData("\"3\"", BackBuffer.AsTheDriverLeavesIt, true)]
    [InlineData("olderframe", BackBuffer.OlderFrame, false)]
    [InlineData("", BackBuffer.AsTheDriverLeavesIt, false)]
    public void A_back_buffer_setting_that_names_no_behaviour_is_ignored_with_a_warning(
        string setting,
        BackBuffer expected,
        bool warned
    )
    {
        // Settings that already are JSON, an object or a quoted string, go in as they stand; bare
        // words get their quotes here.
        var value = setting.StartsWith('{') || setting.StartsWith('"') ? setting : $"\"{setting}\"";
        using var folder = new TempFolder().With("settings.json", $$"""{"windowBackBuffer":{{value}}}""");
        var warnings = new List<string>();
        var behaviour = GameWindow.BackBufferOf(new SettingTable(new ContentFiles(), folder.Path), warnings.Add);
        Assert.Equal((expected, warned), (behaviour, warnings.Any(warning => warning.Contains("windowBackBuffer"))));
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
        // A quiet frame allocates half of what still counts as quiet, and a busy one just enough
        // for a burst, so the cases follow the collector's thresholds if these change.
        const long Quiet = IdleCollector.QuietFrame / 2,
            Busy = IdleCollector.Burst;
        // The collector sees running totals, not amounts per frame. A collection it induces also
        // raises the total count, as a real one would, so it must not mistake its own for the
        // runtime's.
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
            // Held frames start the wait afresh: after four quiet and four held ones, seven more
            // quiet frames bring no collection and eight do.
            collector.AfterFrame(pointerHeld: frame == "h");
        }
        Assert.True(expected == induced, $"{what}: {induced} collections");
    }
}
