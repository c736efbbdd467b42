namespace LooseEnds.Game;

/// <summary>Writes the device's memory sizes into the label on its object.</summary>
public sealed class DeviceInfo : Component
{
    protected override void Start() =>
        Get<Text>()!.Value =
            $"RAM: {Device.MemoryMegabytes} | VRAM: {Device.GraphicsMemoryMegabytes} | GBuffer: {Device.MaxGraphicsBufferBytes}";
}
