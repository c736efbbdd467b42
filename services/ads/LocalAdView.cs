namespace LooseEnds.Services;

/// <summary>A format of the local network that shares the screen with the game. It holds one unit at a time.</summary>
public abstract class LocalAdView(string format) : LocalAdFormat(format), IAdView
{
    /// <summary>Above the game's screens, below its loading overlay.</summary>
    protected const int SortingOrder = 900;

    string unit = "";
    SceneObject? card;

    public AdViewPosition Position { get; protected set; }

    public virtual void Create(string unitId, AdViewPosition position)
    {
        if (unitId != unit)
            Destroy(unit);
        (unit, Position) = (unitId, position);
        Load(unitId);
    }

    public void Show(string unitId)
    {
        if (!IsReady(unitId) || card is not null)
            return;
        card = Build(() => ReportClick(unitId));
        card.KeepAcrossScenes();
        ReportImpression(unitId);
    }

    public void Hide(string unitId)
    {
        if (unitId != unit)
            return;
        card?.Destroy();
        card = null;
    }

    public void Destroy(string unitId)
    {
        Hide(unitId);
        Discard(unitId);
    }

    protected abstract SceneObject Build(Action clicked);
}
