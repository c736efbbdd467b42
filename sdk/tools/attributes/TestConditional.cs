/*
 * Pairs each float with the field its attribute names: WanderDistance goes with WanderAround being
 * true, IdleTime with NextState being Idle.
 */
namespace LooseEnds.Sdk;

/// <summary>A sample of the conditional descriptors.</summary>
public sealed class TestConditional : Component
{
    public enum AIState
    {
        None = 0,
        Idle = 1,
        Play = 2,
    }

    public bool WanderAround;

    [ConditionalField(nameof(WanderAround), true)]
    public float WanderDistance = 5;

    public AIState NextState;

    [ConditionalField(nameof(NextState), AIState.Idle)]
    public float IdleTime = 5;
}
