/*
 * Tests when busy indicators show: a GeneralIndicator weighs a forced hide against its
 * VisibleCounter, SystemUIManager keeps a connection count that many threads change, and
 * GeneralIndicatorFwAnim delays its hide. The first two tests need no frames, while the last runs
 * time forward to see the delay pass.
 */
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

public class IndicatorTests : GameFixture
{
    private static GeneralIndicator NewIndicator()
    {
        var indicator = new SceneObject("Indicator").AddComponent<GeneralIndicator>();
        indicator.Initialize();
        return indicator;
    }

    [Fact]
    public void AScreenThatHidesTheIndicatorsLeavesOnlyTheRaisedOnesBehindWhenItCloses()
    {
        var idle = NewIndicator();
        var busy = NewIndicator();

        // A loading screen opens over both and a request starts behind it.
        idle.SetForceVisible(false);
        busy.SetForceVisible(false);
        // The count rises from 0 to 1 under the forced hide. The object stays inactive, but the
        // count decides what shows once the hide is lifted.
        busy.VisibleCounter++;
        Assert.False(busy.SceneObject.IsActive);

        idle.SetForceVisible(true);
        busy.SetForceVisible(true);
        Assert.False(idle.SceneObject.IsActive);
        Assert.True(busy.SceneObject.IsActive);
    }

    [Fact]
    public void RequestsCountingInAndOutFromManyThreadsLoseNoChange()
    {
        var systemUI = Spawn<SystemUIManager>();
        const int Threads = 8, Requests = 2000;

        // Each worker starts twice as many requests as it ends, all at once with the others.
        Parallel.For(0, Threads, _ =>
        {
            for (int i = 0; i < Requests; i++)
            {
                systemUI.addConnectingIndicatorCounter(+1);
                if (i % 2 == 0)
                    systemUI.addConnectingIndicatorCounter(-1);
            }
        });

        // A worker adds 2000 and takes away 1000, one for each even i, so eight workers leave
        // 8000.
        Assert.Equal(Threads * Requests / 2, systemUI.ConnectingIndicatorCounter);
    }

    [Fact]
    public void AShowCancelsAHideThatIsStillWaiting()
    {
        var spinner = new SceneObject("Spinner").AddComponent<GeneralIndicatorFwAnim>();
        spinner.SetVisible(true);
        spinner.SetVisible(false);
        spinner.SetVisible(true);
        // Half a second outlasts the hide's delay, so a hide that was not cancelled would have
        // shown by now.
        RunSeconds(0.5f);
        Assert.True(spinner.isVisible && spinner.SceneObject.IsActive);

        // Left alone, a hide waits its moment and then goes through.
        spinner.SetVisible(false);
        RunFrames(1);
        Assert.True(spinner.isVisible);
        RunSeconds(0.3f);
        Assert.False(spinner.isVisible || spinner.SceneObject.IsActive);
    }
}
