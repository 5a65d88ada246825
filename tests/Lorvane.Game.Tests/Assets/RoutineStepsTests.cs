/*
 * Checks RoutineSteps.stepFromLast, which moves each routine of a list on by one step, from the
 * last entry down to the index first, and removes those that end or throw. The iterators here
 * write their name to _steps whenever they do work, so that list is the order of execution.
 */
using System.Collections;
using Lorvane.Game.Assets;

namespace Lorvane.Game.Tests.Assets;

public sealed class RoutineStepsTests : GameFixture
{
    private readonly List<string> _steps = [];

    private IEnumerator Runs(string name, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _steps.Add(name);
            yield return null;
        }
    }

    /// <summary>
    /// An iterator body runs only at the first MoveNext, so the exception comes out of the step and
    /// not out of the call that fills the list.
    /// </summary>
    private IEnumerator Throws(string name)
    {
        _steps.Add(name);
        throw new InvalidOperationException("archive " + name + " is broken");
#pragma warning disable CS0162 // Unreachable: only here to make this an iterator.
        yield break;
#pragma warning restore CS0162
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_dropped_while_the_others_go_on()
    {
        var routines = new List<IEnumerator> { Runs("long", 3), Throws("broken"), Runs("short", 1) };

        RoutineSteps.stepFromLast(routines, FwDebugLog.eTag.DL);
        Assert.Equal(["short", "broken", "long"], _steps);
        Assert.Single(Log, entry => entry.Severity == LogSeverity.Error && entry.Message.Contains("archive broken is broken"));
        // "short" has yielded once and leaves only at the next call, when its loop ends, so just
        // the broken one is gone.
        Assert.Equal(2, routines.Count);

        RoutineSteps.stepFromLast(routines, FwDebugLog.eTag.DL);
        RoutineSteps.stepFromLast(routines, FwDebugLog.eTag.DL);
        RoutineSteps.stepFromLast(routines, FwDebugLog.eTag.DL);
        Assert.Equal(["short", "broken", "long", "long", "long"], _steps);
        Assert.Empty(routines);
    }

    [Fact]
    public void Routines_before_the_first_wait_for_their_own_turn()
    {
        var routines = new List<IEnumerator> { Runs("old", 2), Runs("new", 1) };

        // Index 0 is below first, so "old" never starts. The first call runs "new", and the second
        // finds it finished and removes it.
        RoutineSteps.stepFromLast(routines, FwDebugLog.eTag.Resource, first: 1);
        RoutineSteps.stepFromLast(routines, FwDebugLog.eTag.Resource, first: 1);

        Assert.Equal(["new"], _steps);
        Assert.Single(routines);
    }
}
