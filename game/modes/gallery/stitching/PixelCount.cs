namespace LooseEnds.Game;

/// <summary>One palette colour of the running phase: its pixels in the band, and the ropes that share them.</summary>
public sealed record PixelCount(RopeColor colorRope, int colorPicture, int ropeCount, int pixelCount);
