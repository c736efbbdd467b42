namespace LooseEnds.Game;

/// <summary>Replaces the colour of the graphic before it with a blend from the top down, or from left to right.</summary>
public sealed class Gradient2 : Component, IMeshEffect
{
    public Type GradientType;

    /// <summary>Shifts the blend towards the top or the right, as a share of the graphic.</summary>
    public float Offset;
    public Color StartColor = Color.White;
    public Color EndColor = Color.Black;

    /// <summary>The direction of the blend.</summary>
    public enum Type
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public void ModifyMesh(List<UiVertex> mesh) => ModifyVertices(mesh);

    public void ModifyVertices(List<UiVertex> list)
    {
        if (!IsActiveAndEnabled)
            return;
        var (axis, first, last) =
            GradientType == Type.Horizontal ? (0, StartColor, EndColor) : (1, EndColor, StartColor);
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var vertex in list)
            (low, high) = (Math.Min(low, vertex.Position[axis]), Math.Max(high, vertex.Position[axis]));

        for (int i = 0; i < list.Count; i++)
        {
            float share = high > low ? (list[i].Position[axis] - low) / (high - low) : 0;
            list[i] = list[i] with { Color = Color.Lerp(first, last, Maths.Clamp01(share - Offset)) };
        }
    }
}
