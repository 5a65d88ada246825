using System.Collections;

namespace Lorvane.Game.Assets;

/// <summary>The loaders' running routines, stepped once a frame.</summary>
public static class RoutineSteps
{
    /// <summary>
    /// Steps the routines from the last down to <paramref name="first"/> and drops those that end. One that throws is logged under the
    /// loader's tag and dropped, and the rest still step: one broken download or load must not stall the others.
    /// </summary>
    /// <remarks>From the last, so that a drop leaves the places still to step where they were; one added meanwhile waits a frame.</remarks>
    public static void stepFromLast(List<IEnumerator> routines, FwDebugLog.eTag tag, int first = 0)
    {
        for (var i = routines.Count - 1; i >= first; i--)
        {
            bool isRunning;
            try
            {
                isRunning = routines[i].MoveNext();
            }
            catch (Exception error)
            {
                FwDebugLog.PrintError(tag, error.ToString());
                isRunning = false;
            }

            if (!isRunning)
                routines.RemoveAt(i);
        }
    }
}
