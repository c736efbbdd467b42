namespace LooseEnds.Game;

/// <summary>A scene's popups: opens them by name from the templates under "Popups/" and keeps them on a stack.</summary>
public sealed partial class GUIManager : Component
{
    /// <summary>The manager created last.</summary>
    public static GUIManager instan = null!;

    /// <summary>The open popups, bottom first.</summary>
    public readonly List<PopupBase> popups = [];

    /// <summary>The popups that are hidden and not destroyed when dismissed, by the name they were opened with.</summary>
    public readonly Dictionary<string, PopupBase> dontDestroyedPopups = [];
    public readonly IconAtlas iconAtlas = new();
    public Transform popupContainer = null!;
    public Canvas canvas = null!;

    /// <summary>Row <paramref name="index"/> of a list whose first row is also its template; a missing row is added.</summary>
    public static T CreateListItem<T>(Transform container, int index)
        where T : class
    {
        var row =
            index < container.ChildCount ? container.Child(index).Owner : container.Child(0).Owner.Copy(container);
        row.SetActive(true);
        return row.Get<T>()!;
    }

    /// <summary>Hides the rows from <paramref name="count"/> on.</summary>
    public static void CleanListItem(Transform container, int count)
    {
        for (int i = count; i < container.ChildCount; i++)
            container.Child(i).Owner.SetActive(false);
    }

    public Sprite? GetSprite(string name) => iconAtlas.GetSprite(name);

    /// <summary>Opens the popup named like its class.</summary>
    public T? CreatePopup<T>(params object?[] args)
        where T : PopupBase => CreatePopup(typeof(T).Name, args) as T;

    /// <summary>Opens a popup on top of the others; null when it has no template.</summary>
    public PopupBase? CreatePopup(string popupName, params object?[] args)
    {
        if (GetPopupPref(popupName) is not { } template)
            return null;

        foreach (var below in popups.FindAll(each => each.Owner.ActiveInHierarchy && each.Name != popupName))
            below.OnPopupUnder();

        var popup = dontDestroyedPopups.GetValueOrDefault(popupName).Alive() ?? Build(template, popupName);
        popup.Open(this);
        popup.OnCreate(args);
        if (!popup.IsDismissed)
            popups.Add(popup);
        return popup;
    }

    /// <summary>The template of a popup, in its Japanese layout where that is wanted and exists.</summary>
    public PopupTemplate? GetPopupPref(string popupName)
    {
        bool japanese = Utils.GetLocalizeCode() == "jp" && VeltoSDKHelper.GetRemoteBool("localize_popup_jp", true);
        return PopupTemplate.Find(popupName, japanese);
    }

    /// <summary>Takes a popup off the stack and gives the focus to the new top.</summary>
    public void OnPopupDismiss(PopupBase popupBase)
    {
        RemovePopup(popupBase);
        GetCurentPopup()?.OnPopupFocus();
    }

    public void RemovePopup(PopupBase popup) => popups.Remove(popup);

    public PopupBase? GetCurentPopup() => popups.Count == 0 ? null : popups[^1];

    /// <summary>The popup below the top, or the only one.</summary>
    public PopupBase? GetPreviusPopup() => popups.Count < 2 ? GetCurentPopup() : popups[^2];

    /// <summary>The lowest popup of a class.</summary>
    public T? GetPopup<T>(bool includeInActive = false)
        where T : PopupBase
    {
        foreach (var popup in popups)
            if (popup is T match && (includeInActive || popup.Owner.ActiveInHierarchy))
                return match;
        return null;
    }

    public T? GetPopupDontDestroy<T>()
        where T : PopupBase => dontDestroyedPopups.GetValueOrDefault(typeof(T).Name).Alive() as T;

    /// <summary>Dismisses the other open popups, but for those that survive it (<see cref="PopupBase.Survives"/>).</summary>
    /// <param name="constranPopupGamePlay">Whether the level's HUD goes too.</param>
    public void DestroyOtherPopup(PopupBase? current, bool constranPopupGamePlay = false)
    {
        foreach (var popup in popups.ToArray())
        {
            bool spared =
                popup.Survives == PopupBase.Survival.Always
                || (popup.Survives == PopupBase.Survival.AsHud && !constranPopupGamePlay);
            if (popup != current && popup.Owner.ActiveInHierarchy && !spared)
                popup.Dismiss();
        }
    }

    protected override void Awake()
    {
        instan = this;
        popupContainer.DestroyChildren();
    }

    /// <summary>The decorations of the popups below a dimmed screen or a sky stand still until it goes.</summary>
    protected override void LateUpdate()
    {
        int cover = popups.FindLastIndex(Covers);
        for (int index = 0; index < popups.Count; index++)
            HoldStill(popups[index], index < cover);
    }

    static bool Covers(PopupBase popup) =>
        !popup.IsDismissed
        && popup.Owner.ActiveInHierarchy
        && popup.bgrTween is { } layer
        && layer.Owner.ActiveInHierarchy;

    static void HoldStill(PopupBase popup, bool still)
    {
        if (popup.Get<HeldStill>() is { } held)
            held.Enabled = still;
        else if (still)
            popup.Owner.Add(new HeldStill());
    }

    PopupBase Build(PopupTemplate template, string popupName)
    {
        var popup = template.Build();
        if (popup.dontDestroyOnDismiss)
            dontDestroyedPopups[popupName] = popup;
        return popup;
    }
}
