/*
 * Checks the frame loop through what probes, hooks and coroutines record as frames are run by
 * hand: the order of steps within a frame, the life of a routine, and the thread on which an await
 * resumes.
 */
using System.Collections;

namespace Lorvane.Engine.Tests;

public sealed class FrameLoopTests : RunningEngine
{
    [Fact]
    public void AFrameRunsItsStepsInOrderAndOutlivesAnException()
    {
        var probe = Probe.Create("a");
        probe.OnUpdate = () => throw new InvalidOperationException("boom");
        foreach (var phase in Enum.GetValues<FramePhase>())
            FrameLoop.AddHook(phase, () => Probe.Diary.Add(phase.ToString()));
        FrameLoop.Post(() => Probe.Diary.Add("posted"));
        // Empties the diary, so that it holds only what the coming frame writes.
        Probe.TakeDiary();

        RunFrames();

        Assert.Equal(
            "EarlyUpdate Input PreUpdate posted a.start a.update Update Animation PreLateUpdate a.late Effects Layout Drawing Last", Probe.TakeDiary());
        Assert.Equal("boom", Assert.Single(Errors).Exception?.Message);
        Errors.Clear();
    }

    [Fact]
    public void ANestedRoutineStartsAtOnceAndDeactivationEndsIt()
    {
        List<int> frames = [];
        var probe = Probe.Create("a");
        var routine = probe.StartRoutine(Outer());
        RunFrames(40);
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        RunFrames(40);

        // Inner records frame 0 inside StartRoutine and Outer goes on in frame 1. The 0.499 s wait
        // takes 30 frames, giving 31; the next entry would be 61, but the routine was ended after
        // frame 40 and reactivation does not revive it.
        Assert.Equal([0, 1, 31], frames);
        Assert.True(routine.IsDone);

        IEnumerator Outer()
        {
            yield return Inner();
            while (true)
            {
                frames.Add(Clock.FrameCount);
                yield return Wait.Seconds(0.499f);
            }
        }

        IEnumerator Inner()
        {
            frames.Add(Clock.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void AnAwaitResumesOnTheMainThread()
    {
        RunFrames();
        var resumedOnMainThread = Work();

        // Frames must keep running here, since the delay and the return to the main thread depend
        // on the loop; blocking on the task would stall both.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            RunFrames();
            return resumedOnMainThread.IsCompleted;
        }, TimeSpan.FromSeconds(30)));
        Assert.True(resumedOnMainThread is { Result: true });

        static async Task<bool> Work()
        {
            await Task.Run(() => Thread.Sleep(5));
            await Clock.Delay(TimeSpan.FromSeconds(1));
            return FrameLoop.IsMainThread;
        }
    }
}
