namespace LooseEnds.Sdk;

/// <summary>Time spent on a named screen.</summary>
public class VeltoLogSpentTime : VeltoLogBasicMode
{
    public string? type,
        name,
        placement,
        location,
        screen;
    public long time_msec;

    public override string EventName => "app_spent_time";

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("type", type),
            new("name", name),
            new("placement", placement),
            new("time_msec", (float)time_msec),
            new("location", location),
            new("screen", screen),
        ];
}

/// <summary>An event about a number of milliseconds at a placement.</summary>
public abstract class PlacementTimeLog : VeltoLogBasicMode
{
    public string? placement,
        location,
        screen;
    public int millisecond;

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("placement", placement),
            new("millisecond", millisecond),
            new("location", location),
            new("screen", screen),
        ];
}

/// <summary>Time spent at a placement.</summary>
public class VeltoAppSpentTime : PlacementTimeLog
{
    public override string EventName => "app_spent_time";
}

/// <summary>The time a scene took to complete.</summary>
public class VeltoCompleteSceneTime : PlacementTimeLog
{
    public override string EventName => "complete_scene_time";
}
