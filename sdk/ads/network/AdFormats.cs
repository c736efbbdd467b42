namespace LooseEnds.Sdk;

/// <summary>What every advertisement format reports.</summary>
public interface IAdFormat
{
    event Action<AdInfo>? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdInfo>? Clicked;
    event Action<AdInfo>? RevenuePaid;
}

/// <summary>An advertisement that shares the screen with the game. Creating one starts its load.</summary>
public interface IAdView : IAdFormat
{
    void Create(string unitId, AdViewPosition position);
    void Show(string unitId);
    void Hide(string unitId);
    void Destroy(string unitId);
}

/// <summary>The strip along an edge of the screen.</summary>
public interface IBannerAds : IAdView
{
    void SetBackgroundColor(string unitId, Color color);
    void UpdatePosition(string unitId, AdViewPosition position);

    /// <summary>Where the banner lies, in density-independent points.</summary>
    Rect GetLayout(string unitId);
}

/// <summary>The medium rectangle.</summary>
public interface IRectangleAds : IAdView
{
    /// <summary>Width in density-independent points.</summary>
    const float Width = 300;

    /// <summary>Height in density-independent points.</summary>
    const float Height = 250;

    /// <summary>Places its top left corner at so many points from the screen's top left corner.</summary>
    void Create(string unitId, float x, float y);
}

/// <summary>An advertisement that takes the whole screen. One load is good for one show.</summary>
public interface IFullScreenAds : IAdFormat
{
    event Action<AdInfo>? Displayed;
    event Action<AdError>? DisplayFailed;
    event Action<AdInfo>? Hidden;

    /// <summary>Raised by the rewarded format alone, possibly before it is hidden.</summary>
    event Action<AdInfo>? RewardReceived;

    void Load(string unitId);
    bool IsReady(string unitId);
    void Show(string unitId);
}
