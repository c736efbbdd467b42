namespace LooseEnds.Engine;

/// <summary>What a camera with this <see cref="Camera.Target"/> sees. It is drawn at the window's scale.</summary>
public sealed class RenderTexture(Vector2 size) : Texture
{
    public override Vector2 Size => size;
}
