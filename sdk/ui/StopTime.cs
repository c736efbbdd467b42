namespace LooseEnds.Sdk;

/// <summary>Stops game time for as long as its object is shown.</summary>
public class StopTime : Component
{
    float _last;

    protected override void OnEnable() => (_last, Time.Scale) = (Time.Scale, 0);

    protected override void OnDisable() => Time.Scale = _last;
}
