using System.Reflection;
using System.Text.Json;

namespace LooseEnds.Engine;

/// <summary>
/// Work that is slow only the first time, done ahead on other threads so that no frame has to. Nothing depends on it:
/// whatever it has not reached yet is simply done when it is needed.
/// </summary>
public static class WarmUp
{
    const int Readings = 3;

    /// <inheritdoc cref="Precompiler"/>
    public static Task Code(Assembly assembly) => Begin(() => Precompiler.Compile(assembly));

    /// <summary>Parses the shared drawings and decodes the sounds.</summary>
    public static Task Content()
    {
        var content = World.Current.Content;
        return Begin(() =>
        {
            foreach (var path in content.Under("Sounds"))
                AudioClip.FromFile(content.Find(path)!);
            foreach (var path in content.Under("art"))
                SvgTexture.FromFile(content.Find(path)!).Parse();
        });
    }

    /// <summary>Reads a content file and forgets it, which leaves the reader of its records ready.</summary>
    public static Task Records<T>(string path)
    {
        var (file, options) = (World.Current.Content.Find(path), World.Current.JsonOptions);
        return Begin(() =>
        {
            for (var round = 0; round < Readings; round++)
                JsonSerializer.Deserialize<T>(File.ReadAllText(file!), options);
        });
    }

    /// <summary>Simulates and draws ropes in a world of their own, until the runtime has optimised what is hot.</summary>
    public static Task Ropes() => Begin(RopeRehearsal.Run);

    static Task Begin(Action work)
    {
        var world = World.Current;
        return Task.Factory.StartNew(
            () =>
            {
                try
                {
                    work();
                }
                catch (Exception failure)
                {
                    world.Post(() => Log.Warning($"A part of the warm-up was given up: {failure.Message}"));
                }
            },
            TaskCreationOptions.LongRunning
        );
    }
}
