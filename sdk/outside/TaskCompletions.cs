namespace LooseEnds.Sdk;

/// <summary>Brings the end of an outside service's task back to the frame thread.</summary>
public static class TaskCompletions
{
    /// <summary>Runs the continuation on a later frame, however the task ended, unless the owner has gone.</summary>
    public static void WhenDone<T>(this Component owner, T task, Action<T> continuation)
        where T : Task
    {
        owner.StartRoutine(Await());

        IEnumerator<Wait> Await()
        {
            do yield return Wait.NextFrame;
            while (!task.IsCompleted);
            continuation(task);
        }
    }
}
