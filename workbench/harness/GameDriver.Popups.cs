namespace LooseEnds.Workbench;

// Waiting for the game's popups.
public sealed partial class GameDriver
{
    /// <summary>The names on the popup stack, bottom first.</summary>
    public List<string> Popups => [.. PopupStack.Select(popup => popup.Name)];

    /// <summary>The names of all popup templates.</summary>
    public List<string> PopupTemplates() =>
        [
            .. World
                .Resources.Paths.Where(path => path.StartsWith(PopupTemplate.Folder))
                .Select(path => path[PopupTemplate.Folder.Length..])
                .Order(StringComparer.Ordinal),
        ];

    static List<PopupBase> PopupStack => GUIManager.instan.Alive()?.popups ?? [];

    /// <summary>Waits until a component of this kind is active and, if it is a popup, has finished opening.</summary>
    public T Until<T>(float seconds = Patience)
        where T : Component
    {
        Until(() => Find<T>() is not (null or PopupBase { IsOpening: true }), seconds, typeof(T).Name);
        return Find<T>()!;
    }

    /// <summary>Waits until a popup whose name starts so is open and has finished opening.</summary>
    public PopupBase UntilPopup(string name, float seconds = Patience)
    {
        PopupBase? Opened() =>
            PopupStack.FindLast(popup =>
                popup.Name.StartsWith(name, StringComparison.Ordinal)
                && popup.Owner.ActiveInHierarchy
                && !popup.IsOpening
            );
        Until(() => Opened() is not null, seconds, name);
        return Opened()!;
    }
}
