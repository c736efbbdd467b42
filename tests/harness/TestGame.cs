namespace LooseEnds.Tests;

/// <summary>
/// Runs a test against a new world and fresh statics. Each further lambda is a restart on the same data. Variables
/// that the lambdas capture are copied in and back. An exception caught by the frame loop fails the test.
/// </summary>
public static class TestGame
{
    public static void Run(params Action<GameDriver>[] runs) => Run(new RunOptions(), runs);

    public static void Run(RunOptions options, params Action<GameDriver>[] runs)
    {
        using var installation = new Installation(options);
        foreach (var run in runs)
            installation.Run(game => RunChecked(game, run));
    }

    static void RunChecked(GameDriver game, Action<GameDriver> run)
    {
        game.World.Http.LoopbackOnly = true;
        try
        {
            run(game);
            game.World.Quit();
        }
        catch (Exception failure) when (game.Exceptions.Count > 0)
        {
            Assert.Fail($"The game threw {game.Exceptions[0]}\n\nand then the test failed: {failure}");
        }
        if (game.Exceptions.Count > 0)
            Assert.Fail($"The game threw {game.Exceptions.Count} exception(s), first {game.Exceptions[0]}");
    }
}
