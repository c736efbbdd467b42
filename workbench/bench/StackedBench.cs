using System.Diagnostics;
using LooseEnds.Desktop;

namespace LooseEnds.Workbench;

/// <summary>
/// Times the worst board that a level record may describe: every rope on the same spot, so that each segment lies near
/// every other one.
/// </summary>
static class StackedBench
{
    const int From = 3,
        To = 5,
        Beside = 4;
    const int CountedFrames = 160;

    /// <summary>
    /// Seconds from the start to a level that takes input; milliseconds a frame at rest and while a pin is dragged over
    /// the stack; and seconds from pressing on a pin until it is up.
    /// </summary>
    public readonly record struct Figures(
        int Ropes,
        double SecondsToHud,
        double FrameAtRest,
        double FrameDragging,
        double SecondsToLift
    );

    /// <param name="window">Where the frames are drawn as well, when there is a display.</param>
    public static Figures Measure(GameDriver game, int ropes, GameWindow? window)
    {
        game.World.Draws = true;
        var clock = Stopwatch.StartNew();
        game.StartLevel(Stack(ropes), moves: LevelData.MostMoves);
        game.Until(() => game.Find<PopupHideUI>() == null && game.Play.TakesInput, what: "the HUD");
        var toHud = clock.Elapsed.TotalSeconds;
        GUIManager.instan.DestroyOtherPopup(null);
        game.UntilLevel();

        if (window is not null)
            window.Capture(game.World).Dispose();
        var atRest = Milliseconds(game, window, _ => { });
        clock.Restart();
        game.Lift(From);
        var toLift = clock.Elapsed.TotalSeconds;
        var (near, far) = (game.PointOf(From), game.PointOf(Beside));
        var dragging = Milliseconds(
            game,
            window,
            frame => game.World.Input.Move(Vector2.Lerp(near, far, MathF.Abs(float.SinPi(frame / 40f))))
        );
        return new(ropes, Math.Round(toHud, 2), atRest, dragging, Math.Round(toLift, 2));
    }

    static double Milliseconds(GameDriver game, GameWindow? window, Action<int> beforeFrame)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < CountedFrames; frame++)
        {
            beforeFrame(frame);
            game.Step();
            window?.Show(game.World);
            window?.Finish();
        }
        return Math.Round(clock.Elapsed.TotalMilliseconds / CountedFrames, 2);
    }

    static LevelData Stack(int ropes)
    {
        var board = Boards.Grid(3, 3);
        for (var rope = 0; rope < ropes; rope++)
            board.Rope(From, To);
        return board;
    }
}
