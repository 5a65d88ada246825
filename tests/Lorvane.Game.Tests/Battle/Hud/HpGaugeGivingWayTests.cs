using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>
/// A foe's gauge that the marks' layout finds no room for waits out of sight, frame after frame: it must not show between its own
/// update and the layout, for each change of its alpha has the HUD's canvas gather the whole gauge again.
/// </summary>
public sealed class HpGaugeGivingWayTests
{
    [Fact]
    public void A_gauge_that_gives_way_every_frame_stays_hidden_through_each_frame_and_shows_once_it_has_room()
    {
        using var rig = new HudRig();
        var gauge = HudRig.Widget<InGameUIGauge3D>("Gauge");
        gauge.SceneObject.AddComponent<Image>();
        var group = gauge.SceneObject.AddComponent<CanvasGroup>();
        gauge._canvasGroup = group;
        gauge.setTransform(new StillHpUnit(), 1f, 0f);

        // The frames run the gauge's update; the layout's part follows each, as the HUD's late update does.
        List<float> seen = [];
        for (var frame = 0; frame < 5; frame++)
        {
            rig.Run(1f / 60f);
            seen.Add(group.Alpha);
            gauge.giveWay();
            gauge.settleAlpha();
            seen.Add(group.Alpha);
        }

        Assert.All(seen, alpha => Assert.Equal(0f, alpha));

        rig.Run(1f / 60f);
        gauge.settleAlpha();
        Assert.Equal(1f, group.Alpha);
    }
}
