namespace LooseEnds.Game;

/// <summary>Opens the designers' shared document in the browser.</summary>
public sealed class OpenDocument : Component
{
    public static string designDocumentUrl => Settings.Get(nameof(designDocumentUrl));

    public void Open() => Device.OpenLink(designDocumentUrl);
}
