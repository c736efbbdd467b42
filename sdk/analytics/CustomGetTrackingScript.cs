namespace LooseEnds.Sdk;

/// <summary>A hook through which a game can change the parameters of its advertisement events.</summary>
public class CustomGetTrackingScript : Component
{
    public virtual IEnumerable<LogParameter> GetAdmobLog(int step, IEnumerable<LogParameter> input, AdTypeLog adType) =>
        input;
}
