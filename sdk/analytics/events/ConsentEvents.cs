using System.Globalization;

namespace LooseEnds.Sdk;

/// <summary>The outcome of asking for a consent, and how long into the run it came.</summary>
public abstract class ConsentStatusLog : BaseVeltoAnalyticLog
{
    public string? status;

    public override List<Velto.LogParameter> GetParameters() =>
        [new("status", status), new("time_since_start", (Time.RealNow * 1000).ToString(CultureInfo.InvariantCulture))];
}

/// <summary>The answer to the tracking permission.</summary>
public class VeltoLogATT : ConsentStatusLog
{
    /// <summary>For the poster's own use; the time that is sent is taken when the event is.</summary>
    public long timeSinceStart;

    public override string EventName => "att_status";
}

/// <summary>The answer to the data-protection consent.</summary>
public class VeltoLogGDPR : ConsentStatusLog
{
    public override string EventName => "gdpr_status";
}
