/*
 * Keeps a save busy for up to thirty seconds and prints a word at the start and another once
 * something has been written, so that a watching process knows when to kill it.
 */
namespace LooseEnds.Workbench;

/// <summary>Writes to a save as fast as it can, to be killed: each frame stores its own number under every key.</summary>
static class ChurnVerb
{
    public const int Keys = 40;
    public const string Starting = "starting";
    public const string Writing = "writing";
    const int Seconds = 30;
    const int ValueLength = 300;

    [Verb("save churn")]
    static Outcome Run(Arguments arguments)
    {
        arguments.Output.WriteLine(Starting);
        using var folder = new PlayerFolder(arguments.Plain(0, "The data folder"));
        using var world = folder.CreateWorld();
        // Carries on from the number an earlier run left; int.Parse accepts the padding's leading
        // spaces.
        var frame = Prefs.GetParsed("key0", int.Parse, 0);
        var announced = false;
        for (var end = Environment.TickCount64 + Seconds * 1000; Environment.TickCount64 < end; )
        {
            frame++;
            // Forty values of 300 characters make 12,000 a frame, all bearing one number.
            for (var key = 0; key < Keys; key++)
                Prefs.SetString($"key{key}", $"{frame}".PadLeft(ValueLength));
            world.Step(0.01);
            if (announced || !folder.HasWritten)
                continue;
            announced = true;
            arguments.Output.WriteLine(Writing);
        }
        return new Outcome(new { frame });
    }
}
