namespace LooseEnds.Game;

/// <summary>A phase has started. It always goes to the attribution service too.</summary>
public class VeltoLogStartPhase : BaseVeltoAnalyticLog
{
    public int level;
    public int phase;
    public bool isFirstPlay;

    public override string EventName => "level_start";

    public override List<Velto.LogParameter> GetParameters() =>
        [new("level", phase == 1 ? $"{level}" : $"{level}.{phase}"), new("is_first_play", isFirstPlay.ToString())];

    public override void Post(bool logAf = false, int debugLog = 0) => base.Post(true, debugLog);
}

/// <summary>A phase has ended.</summary>
public class VeltoLogEndPhase : BaseVeltoAnalyticLog
{
    public int level;
    public int phase;
    public bool isWin = true;

    public override string EventName => "end_phase";

    public override List<Velto.LogParameter> GetParameters() =>
        [new("level", level.ToString()), new("phase", phase.ToString()), new("win", isWin.ToString())];
}

/// <summary>The end of a level, with what was left of its time, ropes and moves.</summary>
public class VeltoLogEndPhaseLevel : VeltoLogLevelEnd
{
    public int remainTime;
    public int remainMove;
    public int remainRope;

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. base.GetParameters(),
            new("remain_time", remainTime),
            new("remain_item", remainRope),
            new("remain_move", remainMove),
        ];
}
