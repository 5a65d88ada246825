/*
 * Keeps the list of running routines and moves each to its next yield when its wait is over. Start
 * runs a routine at once, and Resume then visits the list in order. Stopping only marks a routine
 * done; Resume drops it from the list after its pass.
 */
using System.Collections;

namespace Lorvane.Engine;

/// <summary>Steps the running routines.</summary>
internal static class Routines
{
    private static readonly List<Routine> s_running = [];

    public static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!CanRun(routine))
        {
            EngineLog.Error($"{owner} is inactive and cannot start a routine.");
            routine.Stop();
            return routine;
        }

        s_running.Add(routine);
        // Null skips the IsDue test, so the first stretch runs inside Start.
        Step(routine, dueAtFrameEnd: null);
        return routine;
    }

    public static void Resume(bool atFrameEnd)
    {
        // Indexed, since a step may start another routine, which appends to the list; a foreach
        // would then throw.
        for (int i = 0; i < s_running.Count; i++)
        {
            var routine = s_running[i];
            if (!CanRun(routine))
                routine.Stop();
            else if (!routine.IsDone)
                Step(routine, atFrameEnd);
        }

        s_running.RemoveAll(static routine => routine.IsDone);
    }

    public static void StopInactive()
    {
        foreach (var routine in s_running)
        {
            if (!CanRun(routine))
                routine.Stop();
        }
    }

    public static void Reset() => s_running.Clear();

    private static bool CanRun(Routine routine) => routine.Owner.IsAlive() && routine.Owner.SceneObject.IsActiveInTree;

    private static void Step(Routine routine, bool? dueAtFrameEnd)
    {
        try
        {
            if (dueAtFrameEnd is not { } atFrameEnd || routine.IsDue(atFrameEnd))
                routine.RunToNextYield();
        }
        catch (Exception exception)
        {
            // A throwing routine ends alone; the pass goes on to the next.
            routine.Stop();
            EngineLog.Exception(exception, routine.Owner);
        }
    }
}
