namespace LooseEnds.Sdk;

/// <summary>The player has gone on to a level.</summary>
public class VeltoLogLevelUp : VeltoLogBasic
{
    public string? character;

    public override string EventName => "level_up";

    public override List<Velto.LogParameter> GetParameters() => [.. BaseLogs(), .. Optional("character", character)];
}

/// <summary>A booster has been used.</summary>
public class VeltoLogUseBooster : VeltoLogBasicMode
{
    public string? name,
        placement,
        location,
        screen;

    public override string EventName => "use_booster";

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("name", name),
            new("placement", placement),
            new("location", location),
            new("screen", screen),
        ];
}

/// <summary>A score. The level and the mode appear twice, the level first as text and then as a number.</summary>
public class VeltoLogPostScore : VeltoLogBasicMode
{
    public int score;

    public override string EventName => "post_score";

    public override List<Velto.LogParameter> GetParameters() =>
        [.. BaseLogs(), new("score", score), new("level", level), .. Optional("mode", mode)];
}

/// <summary>A level of a side feature has started.</summary>
public class VeltoLogStartFeature : VeltoLogBasicMode
{
    public int start_count;

    public override string EventName => "level_start_feature";

    public override List<Velto.LogParameter> GetParameters() =>
        [.. BaseLogs(), new("level", level), new("start_count", start_count)];
}

/// <summary>A level of a side feature has ended.</summary>
public class VeltoLogEndFeature : VeltoLogBasicMode
{
    public bool success;
    public int start_count;

    public override string EventName => "level_end_feature";

    public override List<Velto.LogParameter> GetParameters() =>
        [.. BaseLogs(), new("level", level), new("start_count", start_count), new("success", success.ToString())];
}

/// <summary>A level pack's download has started, failed or succeeded.</summary>
public class VeltoLogDownloadLevelData : BaseVeltoAnalyticLog
{
    public string? phase,
        map_id;

    public override string EventName => "download_level_data";

    public override List<Velto.LogParameter> GetParameters() => [new("phase", phase), new("map_id", map_id)];
}
