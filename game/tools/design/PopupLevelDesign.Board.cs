namespace LooseEnds.Game;

public sealed partial class PopupLevelDesign
{
    const int LongestGridSide = 20;
    const float ZoomStep = 1.25f;

    /// <summary>The id of the next rope that the panel makes.</summary>
    public static int ropeIdCount;

    /// <summary>A row count that is no number leaves the nodes as many as they are.</summary>
    public void SetNodeGrid()
    {
        int? rows = Number(nodeRow, int.MinValue);
        if (Number(nodeColumn, 1, LongestGridSide) is { } columns && rows is null or (>= 1 and <= LongestGridSide))
            levelController?.ReshapeGrid(columns, rows);
    }

    /// <summary>Adds a group of that many ropes.</summary>
    public void CreateNewRopeNew(int ropeType)
    {
        if (levelController?.ropeParentsPref.GetValueOrDefault(Math.Max(ropeType, 1)) is not { } template)
            return;
        var group = template();
        group.Owner.Place(levelController.ropeContainer);
        group.CreateNew(levelController, ropeIdCount, (RopeColor)colorOption.Value);
        ropeIdCount += group.ropeControllers.Length;
    }

    public void RemovePhaseClick()
    {
        if (Number(levelInput, min: 1) is not { } number || Number(phaseSaveInput) is not { } phase)
            return;
        string question = Terms.Translate("Do you want to remove phase {0} of level {1}?", ("0", phase), ("1", number));
        GUIManager.instan.CreatePopup<PopupConfirm>(question, (Action)Remove);

        void Remove() =>
            GUIManager.instan.CreatePopup<PopupNotify>(
                ConfigsManager.RemovePhase(number, phase) ? "Success!" : "There is no such phase."
            );
    }

    public void BoardUpSize() => Play?.LiftCamera(-ZoomStep);

    public void BoardDownSize() => Play?.LiftCamera(ZoomStep);

    /// <summary>Opens the bombs of the board for editing, one after the other.</summary>
    public void SetupBombClick()
    {
        Dismiss();
        Edit(0);

        void Edit(int index)
        {
            if (levelController?.bombControllers?.ElementAtOrDefault(index) is { } bomb)
                GUIManager.instan.CreatePopup<PopupSetupBomb>(bomb)!.forceCallbackOnDismiss = () =>
                    Tween.After(0, () => Edit(index + 1), levelController);
        }
    }
}
