/*
 * Simulates loading with a timer and tracks each unit id through two collections. Load puts a unit
 * in `loading`; 0.2 seconds later FinishLoad takes it out and either adds it to `loaded` or raises
 * LoadFailed. Derived formats ask IsReady before showing, call Discard to give a unit up, and
 * raise Clicked and RevenuePaid through the two Report methods.
 */
namespace LooseEnds.Services;

/// <summary>The loading that all the local network's formats share.</summary>
public abstract class LocalAdFormat(string format) : IAdFormat
{
    const float LoadSeconds = 0.2f;

    readonly Dictionary<string, Tween> loading = [];
    readonly HashSet<string> loaded = [];

    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? RevenuePaid;

    /// <summary>Makes every load end in "no fill".</summary>
    public bool FailsToLoad { get; set; }

    public bool IsReady(string unitId) => loaded.Contains(unitId);

    public void Load(string unitId)
    {
        // A repeated call during a load is ignored, so one timer yields one outcome. A unit
        // already loaded does load again.
        if (!loading.ContainsKey(unitId))
            loading[unitId] = Tween.After(LoadSeconds, () => FinishLoad(unitId));
    }

    public override string ToString() =>
        $"{format}: loaded [{string.Join(", ", loaded)}], loading [{string.Join(", ", loading.Keys)}]";

    /// <summary>A placeholder earns nothing.</summary>
    protected AdInfo Info(string unitId) => new(unitId, "local", format, Revenue: 0, "exact");

    protected void Discard(string unitId)
    {
        // Killing the pending timer stops FinishLoad from marking a discarded unit as loaded
        // later.
        loaded.Remove(unitId);
        if (loading.Remove(unitId, out var load))
            load.Kill();
    }

    protected void ReportClick(string unitId) => Clicked?.Invoke(Info(unitId));

    protected void ReportImpression(string unitId) => RevenuePaid?.Invoke(Info(unitId));

    void FinishLoad(string unitId)
    {
        // Removed before any event is raised, so a LoadFailed handler can call Load again at once
        // without being ignored.
        loading.Remove(unitId);
        if (FailsToLoad)
        {
            LoadFailed?.Invoke(new AdError(unitId, "No fill"));
            return;
        }
        loaded.Add(unitId);
        Loaded?.Invoke(Info(unitId));
    }
}
