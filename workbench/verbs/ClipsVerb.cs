/*
 * Plays the first move of level 1's solution with a drawn hand, photographs the window at each
 * film frame and packs the pictures into a zip of WebP files. Run opens the window and the game,
 * Film drives the pointer and collects the frames in memory, and SquareAround crops and encodes
 * each one. The zip is written only after the game has been closed.
 */
using System.IO.Compression;
using SkiaSharp;

namespace LooseEnds.Workbench;

/// <summary>Films the first level being solved, for the how-to-play popup.</summary>
static class ClipsVerb
{
    const int Quality = 80;

    [Verb("clips")]
    static Outcome Run(Arguments arguments)
    {
        arguments.Allow();
        var options = new RunOptions { Window = true };
        List<byte[]> frames = [];
        SharedWindow.Open(options.Screen);
        using (var installation = new Installation(options))
            installation.Run(game => Film(game, frames));

        var file = Path.Combine(ContentFiles.ShippedFolder, PopupHowToPlay.clips[0] + ".zip");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var zip = new ZipArchive(File.Create(file), ZipArchiveMode.Create);
        foreach (var (index, frame) in frames.Index())
        {
            // Three digits keep the names in playing order up to 999. Each entry must be closed
            // before the next is created, as a zip being written allows only one open at a time.
            using var entry = zip.CreateEntry($"{index:D3}.webp").Open();
            entry.Write(frame);
        }
        return new Outcome(new { frames = frames.Count });
    }

    static void Film(GameDriver game, List<byte[]> frames)
    {
        var move = game.StartLevel(1).Solution.Moves[0];
        game.Until<PopupTutorial>().Dismiss();
        var (from, to) = (game.PointOf(move.From), game.PointOf(move.To));
        var middle = game.Play.cameraMain.WorldToScreenPoint(Vector3.Zero).XY();
        var hand = TutorialKit.Hand().Place(game.Play.popupGamePlay!.Transform);

        // The hand glides in, presses, drags for a second and rests before the drop; it is then
        // hidden while the outcome is filmed. Together that is 3.2 seconds.
        Record(0.6f, from + new Vector2(-60, -70), from);
        game.Press(from);
        Record(0.3f, from, from);
        Record(1, from, to);
        Record(0.2f, to, to);
        game.Drop();
        hand.SetActive(false);
        Record(1.1f, to, to);

        void Record(float seconds, Vector2 start, Vector2 end)
        {
            int count = (int)(seconds * PopupHowToPlay.FramesPerSecond);
            // Counting from 1 makes the last frame land exactly on the end.
            for (int frame = 1; frame <= count; frame++)
            {
                var point = Vector2.Lerp(start, end, Ease.InOutQuad.At((float)frame / count));
                hand.Transform.Position = new Vector3(Screen.ToCanvas(point), 0);
                frames.Add(SquareAround(middle, game.MovePointer(point, 1 / PopupHowToPlay.FramesPerSecond)));
            }
        }
    }

    /// <summary>The window's picture, cut to a square of its full width.</summary>
    static byte[] SquareAround(Vector2 middle, GameDriver game)
    {
        var file = Path.Combine(Device.DataFolder, "frame.png");
        game.Shot(file);
        using var window = SKBitmap.Decode(file);
        using var image = SKImage.FromBitmap(window);
        // Screen points count upwards and picture rows downwards, hence the flip. In a window of
        // 400 by 800 with its middle at 400, the square starts at row 200.
        int top = window.Height - (int)middle.Y - window.Width / 2;
        using var square = image.Subset(SKRectI.Create(0, top, window.Width, window.Width));
        using var encoded = square.Encode(SKEncodedImageFormat.Webp, Quality);
        return encoded.ToArray();
    }
}
