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
        busy.VisibleCounter++;
        Assert.False(busy.SceneObject.IsActive);

        idle.SetForceVisible(true);
        busy.SetForceVisible(true);
        Assert.False(idle.SceneObject.IsActive);
        Assert.True(busy.SceneObject.IsActive);
    }
}
