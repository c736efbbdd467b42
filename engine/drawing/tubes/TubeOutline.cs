namespace LooseEnds.Engine;

/// <summary>
/// A tube as it was last painted, in pixels: points along its middle, how far it reaches either side of each, and how
/// far along its pattern each is; then the same middle and reach of its shadow on the floor.
/// </summary>
readonly record struct TubeOutline(
    TubeMaterial Material,
    Vector2[] Middle,
    float[] Reach,
    float[] Along,
    Vector2[] ShadowMiddle,
    float[] ShadowReach
);
