namespace LooseEnds.Services;

/// <summary>One of the local network's full-screen formats.</summary>
public sealed class LocalFullScreenAds(string format) : LocalAdFormat(format), IFullScreenAds
{
    public event Action<AdInfo>? Displayed;
    public event Action<AdError>? DisplayFailed;
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo>? RewardReceived;

    /// <summary>Real seconds before the card can be closed.</summary>
    public float CloseAfter { get; init; }

    /// <summary>Real seconds before the card pays; none for a format without rewards.</summary>
    public float? RewardAfter { get; init; }

    /// <summary>Makes every show use up its advertisement and fail.</summary>
    public bool FailsToDisplay { get; set; }

    public void Show(string unitId)
    {
        var fault =
            !IsReady(unitId) ? "The advertisement is not loaded"
            : FullScreenAdCard.Current is not null ? "Another advertisement is on screen"
            : FailsToDisplay ? "The advertisement could not be displayed"
            : null;
        Discard(unitId);
        if (fault is not null)
        {
            World.Current.Post(() => DisplayFailed?.Invoke(new AdError(unitId, fault)));
            return;
        }

        var card = FullScreenAdCard.Open(CloseAfter, RewardAfter);
        card.Displayed += () =>
        {
            Displayed?.Invoke(Info(unitId));
            ReportImpression(unitId);
        };
        card.Clicked += () => ReportClick(unitId);
        card.Earned += () => RewardReceived?.Invoke(Info(unitId));
        card.Closed += () => Hidden?.Invoke(Info(unitId));
    }
}
