namespace LooseEnds.Sdk;

/// <summary>The advertisement that a callback is about.</summary>
public sealed record AdInfo(
    string UnitId,
    string NetworkName,
    string AdFormat,
    double Revenue,
    string RevenuePrecision
);

/// <summary>Why an advertisement could not be loaded or displayed.</summary>
public sealed record AdError(string UnitId, string Message);

/// <summary>Where on the screen a banner or rectangle is anchored.</summary>
public enum AdViewPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    CenterLeft,
    Centered,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
