namespace Lorvane.Engine.Tests;

public sealed class StepListTests : RunningEngine
{
    // A list lives as long as the process, as the engine's own do.
    private static readonly List<string> s_steps = [];

    private static Action<Probe> s_step = static probe => s_steps.Add(probe.Name);

    private static readonly StepList<Probe> s_stepped = new(FramePhase.Effects, static probe => s_step(probe));

    [Fact]
    public void MembersThatJoinLeaveOrDieDuringAPassAreSteppedOnceAFrameWhileTheyBelong()
    {
        var (first, second, late, doomed) = (Probe.Create("first"), Probe.Create("second"), Probe.Create("late"), Probe.Create("doomed"));

        // The first brings in a newcomer and sends the second away and back, all within the pass.
        s_step = probe =>
        {
            s_steps.Add(probe.Name);
            if (probe != first)
                return;

            s_stepped.Add(late);
            s_stepped.Remove(second);
            s_stepped.Add(second);
        };
        s_stepped.Add(first);
        s_stepped.Add(second);
        s_stepped.Add(doomed);
        doomed.SceneObject.DestroyNow();

        Assert.Equal("first second late", Steps());

        // Leaving between frames keeps it out of the next; joining twice steps it once.
        Assert.True(s_stepped.Remove(first));
        Assert.False(s_stepped.Remove(first));
        s_stepped.Add(late);
        Assert.Equal("second late", Steps());
        Assert.False(s_stepped.Contains(first));

        s_step = static probe => s_steps.Add(probe.Name);
        s_stepped.Add(first);
        Assert.Equal("second late first", Steps());
    }

    private string Steps()
    {
        s_steps.Clear();
        RunFrames();
        return string.Join(' ', s_steps);
    }
}
