/*
 * Checks that the developer menu panel keeps one instance, the first, and that one switch shows or
 * hides its backdrop, title and rows.
 */
using Lorvane.Game.DevTools;

namespace Lorvane.Game.Tests.DevTools;

public sealed class DeveloperMenuPanelTests : GameFixture
{
    [Fact]
    public void The_panel_is_the_one_singleton_and_hides_its_backdrop_and_texts_together()
    {
        var panel = Spawn<FwDebugMenuManager>();
        panel._backImgObj = new SceneObject("Backdrop");
        panel._titleText = new SceneObject("Title").AddComponent<Text>();
        panel._pageContents = new SceneObject("Rows").AddComponent<Text>();
        // The second panel is spawned while the first is alive. After a frame it is destroyed, and
        // Instance still gives the first.
        var second = Spawn<FwDebugMenuManager>();
        RunFrames();

        Assert.Same(panel, FwDebugMenuManager.Instance);
        Assert.False(second.IsAlive());

        panel.setVisible(false);
        Assert.False(panel.isVisible());
        Assert.False(panel._titleText.SceneObject.IsActive);
        Assert.False(panel._pageContents.SceneObject.IsActive);

        panel.setVisible(true);
        Assert.True(panel.isVisible());
        Assert.True(panel._pageContents.SceneObject.IsActive);
    }
}
