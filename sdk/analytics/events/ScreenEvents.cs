namespace LooseEnds.Sdk;

/// <summary>A screen has come into view.</summary>
public class VeltoLogScreenView : VeltoLogBasic
{
    internal const string LastScreen = "last_screen";
    internal const string LastScreenClass = "last_screen_class";

    public string? screen_name,
        screen_class;

    /// <summary>Off for an advertisement, so that the screen beneath it can be reported again.</summary>
    public bool saveLastScreen = true;

    public override string EventName => "screen_view";

    public override List<Velto.LogParameter> GetParameters()
    {
        if (saveLastScreen)
        {
            Prefs.SetString(LastScreen, screen_name ?? "");
            Prefs.SetString(LastScreenClass, screen_class ?? "");
        }
        Outside.Analytics.SetUserProperty(LastScreen, screen_name);
        return [.. BaseLogs(), new("screen_name", screen_name), .. Optional("screen_class", screen_class)];
    }
}

/// <summary>The screen that an advertisement covered is in view again.</summary>
public class VeltoLogLastScreenView : VeltoLogBasic
{
    public override string EventName => "screen_view";

    public override List<Velto.LogParameter> GetParameters()
    {
        var name = Prefs.GetString(VeltoLogScreenView.LastScreen);
        Outside.Analytics.SetUserProperty(VeltoLogScreenView.LastScreen, name);
        return
        [
            .. BaseLogs(),
            new("screen_name", name),
            .. Optional("screen_class", Prefs.GetString(VeltoLogScreenView.LastScreenClass)),
        ];
    }
}

/// <summary>A popup has opened, closed or been acted on.</summary>
public class VeltoLogShowUi : VeltoLogBasicMode
{
    public string? placement,
        action,
        open_by,
        name,
        location,
        screen;

    /// <summary>For the poster's own use; never sent.</summary>
    public string? ui_name,
        ui_type,
        ui_class;

    public override string EventName => "show_ui";

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("placement", placement),
            new("action", action),
            new("open_by", open_by),
            new("name", name),
            new("location", location),
            new("screen", screen),
        ];
}

/// <summary>A shortcut or a tracked button has been clicked.</summary>
public class VeltoLogClickIconShortcut(string? shortcut = null) : VeltoLogBasicMode
{
    public string? shortcut = shortcut;
    public string? placement,
        location,
        screen;

    public override string EventName => "click_icon_shortcut";

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("shortcut", shortcut),
            new("placement", placement),
            new("location", location),
            new("screen", screen),
        ];
}
