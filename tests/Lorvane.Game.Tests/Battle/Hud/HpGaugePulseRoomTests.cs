using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>
/// A hit swells a foe's gauge for a moment, and a foe under steady fire keeps it swollen: the marks' layout must space the gauge
/// by what it draws at its largest, or two gauges side by side under fire lie on each other.
/// </summary>
public sealed class HpGaugePulseRoomTests
{
    // As the battle's own hit clip swells a gauge: up to 6 % across, with an ease that overshoots on the way back.
    private static AnimationClip Pulse() => new()
    {
        Name = "Hit",
        Length = 0.3f,
        Tracks =
        [
            new ClipTrack { Property = "scale", Times = [0f, 0.08f, 0.3f], Values = [1f, 1f, 1f, 1.06f, 1.06f, 1f, 1f, 1f, 1f] },
        ],
    };

    [Fact]
    public void A_gauge_takes_the_room_that_its_hit_swells_it_to()
    {
        using var rig = new HudRig();
        var node = new SceneObject("Gauge");
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(180f, 60f);
        var pulse = Pulse();
        node.AddComponent<FwPlayableAnimator>().setAnimClips(new AnimationClip?[] { HudRig.Clip("Still"), pulse });
        var bars = HudRig.Widget<Image>("Bars", node.Transform);
        ((RectTransform)bars.Transform).SizeDelta = new Vector2(150f, 18f);
        var gauge = node.AddComponent<InGameUIGauge3D>();
        gauge.setTransform(new StillHpUnit(), 1f, 0f);
        var placed = gauge.Placed;

        pulse.Sample(node, 0.08f);
        var drawn = drawnAbout((RectTransform)bars.Transform, rect);

        var room = placed with { X = placed.X - gauge.getAnchoredPosition().X, Y = placed.Y - gauge.getAnchoredPosition().Y };
        Assert.True(room.XMin <= drawn.XMin + 0.01f && room.XMax >= drawn.XMax - 0.01f && room.YMin <= drawn.YMin + 0.01f && room.YMax >= drawn.YMax - 0.01f,
            $"The gauge is laid out in {room} about its place, but its hit swells it to {drawn}.");
        Assert.True(room.Width < 150f * 1.07f, $"The gauge is laid out in {room}, far wider than the most its hit swells it to.");
    }

    [Fact]
    public void A_clip_reads_its_largest_scale_across_with_an_overshooting_ease_and_none_that_shrinks()
    {
        var overshoot = new AnimationClip
        {
            Length = 1f,
            Tracks =
            [
                new ClipTrack { Property = "scale", Times = [0f, 1f], Values = [0.5f, 0.5f, 1f, 1f, 1f, 1f], Eases = [Ease.Linear, Ease.Back] },
                new ClipTrack { Path = "flash", Property = "scale", Times = [0f, 1f], Values = [1f, 1f, 1f, 3f, 3f, 1f] },
            ],
        };
        var shrinks = new AnimationClip { Length = 1f, Tracks = [new ClipTrack { Property = "scale", Times = [0f, 1f], Values = [1f, 1f, 1f, 0.9f, 0.9f, 1f] }] };

        Assert.InRange(overshoot.LargestScale(), 1.04f, 1.2f);
        Assert.Equal(3f, overshoot.LargestScale("flash"), 3);
        Assert.Equal(1f, shrinks.LargestScale());
        Assert.Equal(1.06f, Pulse().LargestScale(), 3);
    }

    /// <summary>The bars' rect as drawn, about the gauge's pivot, in the gauge's parent's units.</summary>
    private static Rect drawnAbout(RectTransform bars, RectTransform gauge)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        bars.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        foreach (var corner in corners)
        {
            var about = new Vector2(corner.X - gauge.Position.X, corner.Y - gauge.Position.Y);
            (min, max) = (Vector2.Min(min, about), Vector2.Max(max, about));
        }

        return Rect.FromMinMax(min, max);
    }
}
