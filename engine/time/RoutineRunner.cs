/*
 * Keeps routines in one list, whose order is the order of resuming. Start runs the first steps
 * before it returns, and Resume then serves each phase. Ended routines stay listed until an
 * end-of-frame pass.
 */
namespace LooseEnds.Engine;

/// <summary>Resumes a world's routines in the order in which they were started.</summary>
sealed class RoutineRunner(World world)
{
    readonly List<Routine> routines = [];

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on the inactive object '{owner.Name}'.");
            routine.Stop();
            return routine;
        }
        // Listed before its first steps run, so StopAll called from them finds it.
        routines.Add(routine);
        routine.ResumeIfDue(world, RoutinePhase.Frame);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner)
                routine.Stop();
    }

    public void Resume(RoutinePhase phase)
    {
        // The count is fixed first: a routine started during the pass joins the end and waits for
        // the next pass.
        for (int i = 0, count = routines.Count; i < count; i++)
            if (routines[i].IsRunning)
                routines[i].ResumeIfDue(world, phase);
        if (phase == RoutinePhase.EndOfFrame)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
