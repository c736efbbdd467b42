namespace LooseEnds.Sdk;

/// <summary>An event about one step of a tutorial.</summary>
public abstract class TutorialStepLog(string? placement, int step) : VeltoLogBasic
{
    public string? placement = placement;
    public int step = step;
    public string? location,
        screen;

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("placement", placement),
            new("step", step),
            new("location", location),
            new("screen", screen),
        ];
}

/// <summary>A tutorial step has opened.</summary>
public class VeltoLogTutorialBegin(string? placement, int step) : TutorialStepLog(placement, step)
{
    public override string EventName => "tutorial_begin";
}

/// <summary>A tutorial step is done.</summary>
public class VeltoLogTutorialComplete(string? placement, int step) : TutorialStepLog(placement, step)
{
    public override string EventName => "tutorial_complete";
}
