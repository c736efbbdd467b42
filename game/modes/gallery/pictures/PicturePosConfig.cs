namespace LooseEnds.Game;

/// <summary>Where the picture board lies: entry r - 1 is its place above a rope board of r rows.</summary>
public sealed class PicturePosConfig
{
    public List<Vector3> posConfigs = [];
}
