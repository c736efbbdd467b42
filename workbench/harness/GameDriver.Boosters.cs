namespace LooseEnds.Workbench;

// Boosters, and the popups that open by themselves at the start of a level.
public sealed partial class GameDriver
{
    /// <summary>Marks every booster as taught and switches the pre-level boosters off.</summary>
    public GameDriver SkipLessons()
    {
        foreach (var kind in Enum.GetValues<BoosterType>())
            Prefs.SetInt(UIBooster.TutorialKey(kind), 1);
        Remote("show_prebooster", "false");
        return this;
    }

    /// <summary>Follows a booster's tutorial and declines every offer, until the board is the player's.</summary>
    public GameDriver PassLevelStart()
    {
        bool IsClear() => GamePlayController.instan is { TakesInput: true, HasPopupsToCome: false };
        for (float giveUp = Time.RealNow + Patience; !IsClear() && Time.RealNow < giveUp; Step())
            if (
                PopupStack.LastOrDefault() is { IsOpening: false } top and not PopupGamePlay
                && WayPast(top) is { } control
            )
                Tap(control);
        return UntilLevel().Until(IsBoardAtRest, what: "the board to settle");
    }

    /// <summary>
    /// The clock's booster, which no bar shows, on a tile of its own in the running level's bar: its lesson needs one.
    /// </summary>
    public UIBooster FreezeTile()
    {
        var tile = UIBooster.Build(BoosterType.Freeze, levelUnlock: 8, costx3: 300);
        tile.Owner.Place(Play.popupGamePlay!.boosterBar.Transform);
        return tile;
    }

    /// <summary>Taps a point of the board.</summary>
    public GameDriver Touch(Vector3 point) => Click(Play.cameraMain.WorldToScreenPoint(point).XY());

    /// <summary>Taps the first rope, bomb, lock or fixed pin, whichever the booster that is being aimed asks for.</summary>
    public GameDriver Aim()
    {
        var target = Until<PopupUseBooster>().boosterType switch
        {
            BoosterType.Cut => Board.ropeControllers.FirstOrDefault()?.rope.GetRenderPosition(7),
            BoosterType.RemoveBomb => Scenes.FindAll<BombController>().FirstOrDefault()?.Transform.Position,
            BoosterType.RemoveLock => Board.LockCount().FirstOrDefault()?.Transform.Position,
            _ => Board.Ends.FirstOrDefault(end => end.isStaticNeo)?.Transform.Position,
        };
        return Touch(target ?? throw new DriverException("The board has nothing to aim this booster at."));
    }

    Control? WayPast(PopupBase popup) =>
        popup is ForcedTutorial or PreBoosterOffer || Play.busy
            ? ReachableControls()
                .Find(control =>
                    control.Transform.IsWithin(popup.Transform)
                    && (popup is ForcedTutorial || control.Name.Contains("Close"))
                )
            : null;
}
