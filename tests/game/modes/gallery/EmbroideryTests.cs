/*
 * Plays gallery pictures, whose pixels are stitched as ropes are finished, and checks the pixel
 * counts, phases, layout, advert timing and export. Most tests get a controller from Start, finish
 * ropes by solving the board or by calling the controller, canvas or board directly, and wait for
 * the stitching before they read any totals. The waiting matters because pixels are revealed over
 * game time, so a total read straight after a rope is finished would be too low.
 */
namespace LooseEnds.Tests;

public class EmbroideryTests
{
    const int Band = PicturePhases.PixelsPerPhase;

    /// <summary>
    /// An ordinary level is started first and the picture opened from it, so the controller
    /// returned already belongs to a running game.
    /// </summary>
    static EmbroideryController Start(GameDriver game, int picture) =>
        game.StartLevel(GameDriver.QuietLevel).StartPicture(picture).Picture;

    static void UntilStitched(GameDriver game) => game.Until(() => !game.Picture.embroideryCanvas.IsRevealing);

    [Fact]
    public void A_picture_is_played_over_its_three_levels_to_its_last_pixel() =>
        TestGame.Run(
            game =>
            {
                // Each record is taken before its level is solved, so the totals are those at the
                // start of a phase: nothing, one band, two bands. Picture 6 uses levels 15 to 17
                // because picture 1 takes two levels and the next four take three each.
                var picture = Start(game, 6);
                List<(int Record, int Pixels)> phases = [];
                while (!picture.isWin)
                {
                    phases.Add((game.Play.levelData!.level, picture.totalPixels));
                    game.Solve().UntilNextPhase();
                }
                Assert.Equal([(15, 0), (16, Band), (17, 2 * Band)], phases);
                // A stitched pixel has its mask channels at zero, so one value left over would
                // mean a pixel still covered.
                Assert.All(picture.embroideryCanvas.editableMask!.Pixels, channel => Assert.Equal(0, channel));
            },
            game => Assert.Equal(ChallengeLevelState.Best, game.StartManagers().Find<GameManager>()!.GetGalleryState(6))
        );

    [Theory]
    [InlineData(1, new[] { "1/2 1", "2/2 2", "2/2 2" })]
    [InlineData(6, new[] { "1/3 1", "2/3 2", "3/3 3", "3/3 3" })]
    public void The_phase_count_counts_the_levels_that_the_picture_is_played_on(int number, string[] counts) =>
        TestGame.Run(game =>
        {
            var picture = Start(game, number);
            var display = picture.embroideryPhaseUI;
            // Joins the label to the number of lit squares, so "2/3 2" means that the text and the
            // squares agree.
            string Count() => $"{display.txtPhase.Text} {display.squareSrs.Count(square => square.Owner.ActiveSelf)}";
            // The first entry is read before any play, which gives one entry more than there are
            // levels. The last two are equal because the count stays where it is once the picture
            // is won.
            List<string> seen = [Count()];
            while (!picture.isWin)
            {
                game.Solve().UntilNextPhase().Wait(2.5);
                seen.Add(Count());
            }
            Assert.Equal(counts, seen);
        });

    [Fact]
    public void A_rope_stitches_its_share_from_the_top_right_and_two_at_once_never_take_one_pixel_twice() =>
        TestGame.Run(game =>
        {
            var picture = Start(game, 2);
            var canvas = picture.embroideryCanvas;
            // The last pixel lies in row 31, and its colour is the one that both reveals ask for.
            int sky = picture.paintedPixels[^1];
            canvas.RevealColor(sky, RopeColor.Cyan, 20, 1);
            // Requested while the first reveal is still running. If both chose the same pixels,
            // fewer than 20 + 14 = 34 would end up stitched.
            canvas.RevealColor(sky, RopeColor.Cyan, 14, 1);
            UntilStitched(game);
            var stitched = Enumerable
                .Range(0, 1024)
                .Where(pixel => picture.paintedPixels[pixel] == EmbroideryController.Revealed);
            // Rows are 32 pixels long, so 992 to 1023 is the whole last row and 960 and 961 are
            // the two left over for the row before it.
            Assert.Equal([960, 961, .. Enumerable.Range(992, 32)], stitched);

            var corner = canvas.ConvertGridToWorld(31, 0);
            Assert.InRange(Vector3.Distance(corner, picture.GetWorldMax()), 0, 0.2f);

            // Asks for more pixels than the colour has left. The total must stop at the colour's
            // own count, with the 34 from before included once.
            canvas.RevealColor(sky, RopeColor.Cyan, 1024, 0);
            UntilStitched(game);
            Assert.Equal(
                picture.PixelCounts.Single(record => record.colorPicture == sky).pixelCount,
                picture.totalPixels
            );
        });

    [Fact]
    public void A_rope_finished_before_the_records_exist_is_counted_once_they_do() =>
        TestGame.Run(game =>
        {
            var picture = Start(game, 3);
            GamePlayManager.instan!.PlayGallery(2);
            // Reported straight after PlayGallery, with no game time in between, so the count can
            // only appear during the wait that follows.
            picture.OnRopeCollected(RopeColor.Cyan, 1);
            UntilStitched(game.Wait(0.6));
            var sky = picture.PixelCounts.Single(record => record.colorRope == RopeColor.Cyan);
            // A rope's share is rounded up: 100 pixels over 3 ropes would give 34. Without the
            // cast, integer division would drop the remainder before Ceiling sees it.
            Assert.Equal(Math.Ceiling((double)sky.pixelCount / sky.ropeCount), picture.totalPixels);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_picture_completes_on_two_levels_even_if_its_ropes_are_finished_colour_by_colour(
        bool reversed
    ) =>
        TestGame.Run(game =>
        {
            var picture = Start(game, 1);
            game.Solve().UntilNextPhase();
            // Negating the sort key reverses the order of the colours, so each colour group is
            // tried both early and late.
            var ropes = game.Board.ropeControllers.OrderBy(rope => (int)rope.color * (reversed ? -1 : 1)).ToList();
            foreach (var rope in ropes)
            {
                game.Board.OnRopeCompleted(rope);
                // Waiting here lets one rope's share be stitched before the next rope is finished,
                // so reveals never overlap in this test.
                UntilStitched(game);
            }
            // 1024 is the full 32 by 32 picture, reached on level 2, the second of this picture's
            // two levels.
            Assert.Equal((1024, 2), (picture.totalPixels, game.Play.levelData!.level));
        });

    /// <summary>
    /// Half a band leaves in the middle of the stitching. A full band leaves when the stitching is
    /// done and the change of phase is still to come.
    /// </summary>
    [Theory]
    [InlineData(Band / 2)]
    [InlineData(Band)]
    public void Leaving_stops_the_stitching_and_the_change_of_phase(int pixels) =>
        TestGame.Run(game =>
        {
            var picture = Start(game, 2);
            picture.OnWinPhase();
            game.Until(() => picture.totalPixels >= pixels).Wait(0.1);
            GamePlayManager.instan!.StartPlay(GameMode.classic);
            // Read right after the switch to classic mode. Any stitch or phase change still
            // pending would show up in the five seconds that follow.
            int stitched = picture.totalPixels;
            game.Wait(5).UntilLevel();
            Assert.Equal((GameMode.classic, stitched), (GameManager.instan.gameMode, picture.totalPixels));
            Assert.Null(GUIManager.instan.GetPopup<PopupHideUI>());

            game.StartPicture(2);
            // Opening the picture again starts its first phase from zero pixels, so the stitches
            // of the abandoned attempt do not count. Level 3 is the first after the two of picture
            // 1.
            Assert.Equal((1, 0, 3), (picture.currentPhase, picture.totalPixels, game.Play.levelData!.level));
        });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    [InlineData(1600, 900)]
    public void The_whole_picture_shows_between_the_top_band_and_the_ropes(int width, int height) =>
        TestGame.Run(game =>
        {
            // Set before the level starts, so that the layout is worked out for this screen.
            game.World.Display.Size = new Vector2(width, height);
            var picture = Start(game, 30);
            // Two wins lead to the third phase, where the view is then measured.
            for (int phase = 1; phase < 3; phase++)
            {
                picture.OnWinPhase();
                game.UntilNextPhase();
            }
            game.Wait(2);
            float top = game.Play.cameraMain.WorldToScreenPoint(picture.GetWorldMax()).Y;
            // The bar's height is in canvas units and has to be turned into pixels to compare with
            // a screen point.
            Assert.InRange(top, 0, Screen.PlayArea.Max.Y - PopupKit.CurrencyBarHeight * Screen.PixelsPerUnit);
            // The board's extent is flat, and its Y runs along the world's Z axis.
            Assert.True(picture.GetWorldMin().Z > game.Board.board.Extent.Max.Y);
        });

    [Theory]
    [InlineData(5, 30)]
    [InlineData(6, 6)]
    public void Interstitials_wait_for_the_remote_gap_unless_it_is_implausible(int remote, int gap) =>
        TestGame.Run(game =>
        {
            // A remote gap of 5 is refused and 30 used instead, while 6 is accepted as it is.
            var manager = game.Remote("gallery_time_gap", remote)
                .StartLevel(GameDriver.QuietLevel)
                .Find<EmbroideryManager>()!;
            manager.LoadConfig();
            manager.lastShowInters = Dates.Now.AddSeconds(-gap);
            // A gap that is only just reached is not enough. One step of time later it has been
            // exceeded, and the advert may show.
            Assert.False(manager.CheckShowInters());
            game.Step();
            Assert.True(manager.CheckShowInters());
        });

    [Fact]
    public void The_export_marks_the_bands_and_stays_in_its_folder() =>
        TestGame.Run(game =>
        {
            var manager = game.StartManagers().Find<EmbroideryManager>()!;
            // The first picture is cloned because its name and data are changed below. The second
            // has no data and must not produce a file, which the single file found confirms.
            manager.pictureAssets = [manager.pictureAssets[0].Clone(), new PictureAsset()];
            manager.pictureAssets[0].name = "../escaped";
            // This value lies outside the palette, and the export paints it magenta.
            manager.pictureAssets[0].Data![0] = 200;
            game.Add<PictureExporter>();
            game.Step();

            var file = Assert.Single(Directory.GetFiles(game.World.DataFolder!, "*.png", SearchOption.AllDirectories));
            Assert.Equal("ExportedPictures", Directory.GetParent(file)!.Name);
            using var image = SkiaSharp.SKBitmap.Decode(file);
            // Two marker lines stretch 32 rows to 34. They follow 11 rows each, at 11 and 11 + 1 +
            // 11 = 23, and leave 10 rows below.
            Assert.Equal([11, 23], Enumerable.Range(0, 34).Where(row => image.GetPixel(5, row) == Color.Black));
            // The first data value comes out at the bottom left, so the data counts its rows from
            // the bottom and the image from the top.
            Assert.Equal(new Color(1, 0, 1), image.GetPixel(0, 33));
        });
}
