namespace LooseEnds.Engine;

/// <summary>A corner of a patch: pixels from the bottom left with the depth as Z, a place in the picture and a tint.</summary>
public readonly record struct Corner(Vector3 Point, Vector2 Uv, Color Color);

/// <summary>
/// What a patch is filled with. <paramref name="Resolution"/> is about how many pixels one unit of the texture covers;
/// with no texture the patch is a flat colour.
/// </summary>
public readonly record struct Fill(Texture? Texture, float Resolution, Blend Blend = Blend.Normal);

/// <summary>Four corners in a ring, as a camera sees them. A triangle repeats its last corner.</summary>
public readonly record struct Patch(Fill Fill, Corner A, Corner B, Corner C, Corner D);
