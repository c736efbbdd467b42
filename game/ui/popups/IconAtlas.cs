namespace LooseEnds.Game;

/// <summary>Finds icons by name: the drawings of content/art, and those computed under "Icons/", such as the skins'.</summary>
public sealed class IconAtlas
{
    const string LargeSuffix = "_Large";

    public Sprite? GetSprite(string name)
    {
        // The art is vector, so one drawing serves every size.
        string drawing = name.EndsWith(LargeSuffix, StringComparison.Ordinal) ? name[..^LargeSuffix.Length] : name;
        return Sprite.Find(drawing) ?? Resources.Find<Sprite>($"Icons/{drawing}");
    }
}
