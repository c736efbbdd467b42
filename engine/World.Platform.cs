using System.Text.Json;

namespace LooseEnds.Engine;

// What a world has of the machine around it: files, the save, the network and sound.
public sealed partial class World
{
    /// <summary>The player's data folder; null for a world that keeps nothing.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The host owns the store, and closes it after the world.</summary>
    public ISaveStore Store { get; init; } = new MemorySaveStore();
    public ContentFiles Content { get; init; } = new();
    public DeviceProfile Device { get; } = new();
    public AudioMixer Audio { get; } = new();

    public PreferenceTable Prefs => field ??= new(Store);
    public SettingTable Settings => field ??= new(Content, DataFolder);
    public ResourceRegistry Resources => field ??= new(Content);
    public TermTable Terms => field ??= new(Content, Device);
    public HttpQueue Http => field ??= new(this);

    internal static World? CurrentOrNull => current;

    internal JsonSerializerOptions JsonOptions => field ??= Json.CreateOptions();
}
