namespace LooseEnds.Engine;

/// <summary>The current world's drawing settings.</summary>
public static class Graphics
{
    /// <summary>From 0 to 3. The picture is cheap enough that every level draws it alike.</summary>
    public static int QualityLevel
    {
        get => Current.QualityLevel;
        set => Current.QualityLevel = value;
    }

    /// <summary>The table of baked light pictures. No material of the game is baked, so none reads it.</summary>
    public static Texture?[] LightMaps
    {
        get => Current.LightMaps;
        set => Current.LightMaps = value;
    }

    static State Current => World.Current.Service<State>();

    sealed class State
    {
        public int QualityLevel;
        public Texture?[] LightMaps = [];
    }
}
