/*
 * Drives a stack of step iterators, the innermost on top, each yielding the wait that holds it up.
 * ResumeIfDue is called for a phase, IsDue tests the current wait against the clock, and Advance
 * runs steps until one yields a wait that really holds. An exception from a step or condition ends
 * the routine and is reported.
 */
namespace LooseEnds.Engine;

enum RoutinePhase
{
    FixedStep,
    Frame,
    EndOfFrame,
}

/// <summary>Steps spread over frames. A routine ends for good when its owner is destroyed or its object deactivated.</summary>
public sealed class Routine
{
    /// <summary>Absorbs rounding, so that eighty frames of 1/80 s end a wait of one second.</summary>
    const double Tolerance = 1e-6;
    const long NotStarted = -1;

    readonly Stack<IEnumerator<Wait>> calls = new();
    /// <summary>
    /// The count when the routine was made. An object switched off and on again has a higher one,
    /// so the routine stays ended.
    /// </summary>
    readonly int ownerActivation;
    Wait wait;
    double dueAt;
    long earliestFrame = NotStarted;
    bool stopped;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        ownerActivation = owner.Owner.Deactivations;
        calls.Push(steps);
    }

    public bool IsRunning => !stopped && !Owner.IsDestroyed && Owner.Owner.Deactivations == ownerActivation;

    internal Component Owner { get; }

    public void Stop() => stopped = true;

    internal void ResumeIfDue(World world, RoutinePhase phase)
    {
        try
        {
            if (IsDue(world.Clock, phase))
                Advance(world.Clock);
        }
        catch (Exception exception)
        {
            stopped = true;
            world.Report(exception);
        }
    }

    /// <summary>
    /// Arm order matters: fixed-step and end-of-frame waits can resume within the same frame, while
    /// the others need the Frame phase of a later one.
    /// </summary>
    bool IsDue(Clock clock, RoutinePhase phase) =>
        wait.Kind switch
        {
            _ when earliestFrame == NotStarted => true,
            Wait.Kinds.FixedStep => phase == RoutinePhase.FixedStep,
            Wait.Kinds.EndOfFrame => phase == RoutinePhase.EndOfFrame,
            _ when phase != RoutinePhase.Frame || earliestFrame > clock.Frame => false,
            Wait.Kinds.Seconds => clock.Now >= dueAt - Tolerance,
            Wait.Kinds.RealSeconds => clock.RealNow >= dueAt - Tolerance,
            Wait.Kinds.Condition => wait.IsOver!(),
            _ => true,
        };

    void Advance(Clock clock)
    {
        while (IsRunning)
        {
            if (!calls.Peek().MoveNext())
            {
                // The caller's steps go on in this same call, so a finished nested iterator costs
                // no frame.
                calls.Pop();
                stopped |= calls.Count == 0;
                continue;
            }
            wait = calls.Peek().Current;
            if (wait.Kind == Wait.Kinds.Nested)
                calls.Push(wait.Steps!);
            else if (wait.Kind != Wait.Kinds.Condition || !IsRunning || !wait.IsOver!())
                break;
        }
        earliestFrame = clock.Frame + 1;
        // Counts from the clock's present reading: Seconds(1) yielded at 5.03 is due at 6.03.
        dueAt = wait.Duration + (wait.Kind == Wait.Kinds.RealSeconds ? clock.RealNow : clock.Now);
    }
}
