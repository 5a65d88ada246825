/*
 * Runs UI widgets on bare scene objects over simulated time: a triple gauge that animates to its
 * targets, and a pager that turns its panels by itself. NewPager and Rect build the small object
 * tree a pager needs, and the tests read its state after a stretch of seconds.
 */
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

public class WidgetTests : GameFixture
{
    [Fact]
    public void AGaugeReachesItsTargetsInItsTimeAndCallsBackOnce()
    {
        var gauge = new SceneObject("Gauge").AddComponent<GaugeAnimationTriple>();
        gauge.m_gaugeList = [new(), new(), new()];
        int callbacks = 0;

        // A value past the end is held to 1.
        gauge.setValue(1.5f, 0, 0);
        Assert.Equal(1, gauge.value);
        // The animation takes 0.25 seconds and 0.4 are run, so the frames after its end would show
        // a second callback. The values are rounded because they are reached in float steps.
        gauge.setAnimation(0.2f, 0.5f, 0.8f, 0.25f, () => callbacks++);
        RunSeconds(0.4f);

        Assert.Equal(1, callbacks);
        Assert.Equal([0.2f, 0.5f, 0.8f], gauge.m_gaugeList.Select(entry => MathF.Round(entry.m_value.m_currentValue, 3)));
    }

    [Fact]
    public void APagerWithThreePanelsShowsThemInTurnAndOneWithASingleNeverMoves()
    {
        var pager = NewPager(3);
        var shown = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            // The pager starts on panel 0 and each stretch of 2.5 seconds holds one turn, so the
            // first number noted is 1 and the third is back at 0.
            RunSeconds(2.5f);
            shown.Add(pager.CurrentPanelNo);
        }

        Assert.Equal([1, 2, 0, 1, 2, 0, 1, 2], shown);

        var single = NewPager(1);
        RunSeconds(5);
        Assert.True(single.isStateWait());
        Assert.Equal(0, single.CurrentPanelNo);
    }

    [Fact]
    public void DeletingTheFirstPanelMakesTheLastCurrent()
    {
        var pager = NewPager(3);
        // Rect made the panel under the hidden parent, but by now the current one sits under
        // m_panelL, so it is taken from there.
        var first = (RectTransform)pager.m_panelL!.GetChild(0);

        pager.delPanel(first);

        // Two panels are left, numbered 0 and 1, so 1 is the last.
        Assert.Equal(1, pager.CurrentPanelNo);
    }

    /// <summary>
    /// The three holders must be set before panels are added, and the reset comes last so that it
    /// starts from the full set.
    /// </summary>
    private static SwipeSlidePanel NewPager(int panels)
    {
        var root = new SceneObject("Pager");
        root.AddComponent<RectTransform>();
        var pager = root.AddComponent<SwipeSlidePanel>();
        pager.m_panelHide = new SceneObject("Hidden").Transform;
        pager.m_panelL = Rect("Left", root.Transform);
        pager.m_panelR = Rect("Right", root.Transform);
        for (int i = 0; i < panels; i++)
            pager.addPanel(Rect($"Panel{i}", pager.m_panelHide));
        pager.resetAnimation();
        return pager;
    }

    /// <summary>
    /// The pose is taken relative to the new parent, not kept in the world.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.SizeDelta = new Vector2(400, 200);
        return rect;
    }
}
