namespace LooseEnds.Sdk;

/// <summary>The source of the level and mode that the SDK puts into its events.</summary>
public interface ILogParameterValueRetriever
{
    int LevelDisplay { get; }
    string Mode { get; }
}

/// <summary>The default source: the level and mode that the game last stored.</summary>
public class DummyLogParameterValueRetriever : ILogParameterValueRetriever
{
    public static int UserPropertyLevel
    {
        get => Prefs.GetInt("user_property_level");
        set => Prefs.SetInt("user_property_level", value);
    }

    public static string UserPropertyMode
    {
        get => Prefs.GetString("user_property_mode", VeltoLogBasicMode.Classic);
        set => Prefs.SetString("user_property_mode", value);
    }

    public int LevelDisplay => UserPropertyLevel;
    public int Level => UserPropertyLevel;
    public string Mode => UserPropertyMode;
}
