/*
 * Turns a popup's name into a recipe, trying the "_jp" variant first if asked, and makes copies
 * from it. Find comes before Build, and its null means that no template has that name.
 */
namespace LooseEnds.Game;

/// <summary>The recipe of a popup, and the name that its copies carry.</summary>
public sealed record PopupTemplate(string Name, Func<SceneObject> Recipe)
{
    public const string Folder = "Popups/";

    public static PopupTemplate? Find(string popupName, bool preferJapanese)
    {
        string japanese = $"{popupName}_jp";
        if (preferJapanese && Resources.Find<Func<SceneObject>>(Folder + japanese) is { } localised)
            return new(japanese, localised);
        return Resources.Template(Folder + popupName) is { } recipe ? new(popupName, recipe) : null;
    }

    /// <summary>A new, dormant copy.</summary>
    public PopupBase Build()
    {
        var root = SceneObject.Template(Recipe);
        // The copy carries the name that was found, so a localised one ends in "_jp".
        root.Name = Name;
        return root.Get<PopupBase>()
            ?? throw new InvalidOperationException($"The template {Name} has no popup on its root.");
    }
}
