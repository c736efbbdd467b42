namespace LooseEnds.Engine;

/// <summary>
/// Builds one template in each frame and throws it away, so that its pictures and letters are at hand when it is needed.
/// Recipes read the game's state, so this cannot leave the frame thread; the copies stay dormant and change nothing.
/// </summary>
public static class TemplateRehearsal
{
    public static IEnumerator<Wait> Run()
    {
        foreach (var path in World.Current.Resources.Paths.ToList())
        {
            yield return Wait.NextFrame;
            Rehearse(path);
        }
    }

    static void Rehearse(string path)
    {
        try
        {
            if (Resources.Find<Func<SceneObject>>(path) is { } recipe)
                SceneObject.Template(recipe).Destroy();
        }
        catch (Exception failure)
        {
            // A recipe may count on a scene that has not been loaded yet.
            Log.Info($"{path} cannot be built ahead: {failure.Message}");
        }
    }
}
