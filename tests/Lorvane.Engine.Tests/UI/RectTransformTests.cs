/*
 * Checks how a rect's size and position follow from its anchors, offsets, pivot and parent. The
 * tests change one property and read the derived ones straight back, mostly without running a
 * frame, so results have to be current at the moment of reading. Local positions count from the
 * parent's centre, world positions from the screen's lower left corner.
 */
namespace Lorvane.Engine.Tests;

public sealed class RectTransformTests : UIFixture
{
    [Fact]
    public void ScreenCanvasCoversTheReferenceScreenWithItsOriginAtTheBottomLeft()
    {
        RunFrames();
        var corners = new Vector3[4];
        Root.GetWorldCorners(corners);
        // Corner 0 is the lower left one and corner 2 the upper right.
        Assert.Equal(new Vector3(0f, 0f, 0f), corners[0]);
        Assert.Equal(new Vector3(1920f, 1080f, 0f), corners[2]);
    }

    [Fact]
    public void AnchorsAndPivotPlaceARectAndFollowItsParentsSize()
    {
        var panel = Node("Panel", Root, new(400f, 200f));
        var stretched = Node("Stretched", panel);
        (stretched.AnchorMin, stretched.AnchorMax, stretched.OffsetMin, stretched.OffsetMax) = (Vector2.Zero, Vector2.One, new(10f, 20f), new(-30f, -40f));
        var corner = Node("Corner", panel, new(50f, 50f));
        (corner.AnchorMin, corner.AnchorMax, corner.Pivot, corner.AnchoredPosition) = (Vector2.One, Vector2.One, Vector2.One, new(-5f, -5f));

        // The offsets take 10 + 30 from the width and 20 + 40 from the height. The rect then runs
        // from -190 to 170 across and from -80 to 60 upwards, so its centre is (-10, -10).
        Assert.Equal(new Vector2(360f, 140f), stretched.Size);
        Assert.Equal(new Vector3(-10f, -10f, 0f), stretched.LocalPosition);
        // The position is that of the pivot, here the rect's own upper right corner: the panel's
        // corner at (200, 100) less 5 each way.
        Assert.Equal(new Vector3(195f, 95f, 0f), corner.LocalPosition);

        panel.SizeDelta = new(600f, 300f);
        Assert.Equal(new Vector2(560f, 240f), stretched.Size);
        Assert.Equal(new Vector3(295f, 145f, 0f), corner.LocalPosition);
        Assert.Equal(new Vector3(960f + 295f, 540f + 145f, 0f), corner.Position);
    }

    [Fact]
    public void AStretchedRectsSizeFollowsEveryChangeAboveItOnceItHasBeenRead()
    {
        var outer = Node("Outer", Root, new(400f, 200f));
        var middle = Node("Middle", outer);
        (middle.AnchorMin, middle.AnchorMax, middle.SizeDelta) = (Vector2.Zero, Vector2.One, new(-100f, -100f));
        var inner = Node("Inner", middle);
        (inner.AnchorMin, inner.AnchorMax, inner.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var other = Node("Other", Root, new(50f, 60f));
        // This first read matters: a size kept from it must not be returned again after the
        // changes below.
        Assert.Equal(new Vector2(300f, 100f), inner.Size);

        outer.SizeDelta = new(500f, 300f);
        Assert.Equal(new Vector2(400f, 200f), inner.Size);

        middle.AnchorMax = new(0.5f, 1f);
        // Half of the outer width, 250, less 100 gives 150; the height is still 300 - 100 = 200.
        Assert.Equal(new Vector2(150f, 200f), inner.Size);

        inner.SetParent(other, keepWorldPose: false);
        Assert.Equal(new Vector2(50f, 60f), inner.Size);
    }

    [Fact]
    public void SettingTheLocalPositionMovesTheAnchoredPositionAndPlainTransformsKeepTheirPlaceWhenTheyBecomeRects()
    {
        var rect = Node("Rect", Root);
        rect.LocalPosition = new(30f, -20f, 5f);
        Assert.Equal(new Vector2(30f, -20f), rect.AnchoredPosition);
        Assert.Equal(5f, rect.LocalPosition.Z);

        var plain = new SceneObject("Plain");
        plain.Transform.SetParent(Root, keepWorldPose: false);
        plain.Transform.LocalPosition = new(12f, 34f, 0f);
        var converted = plain.AddComponent<RectTransform>();
        Assert.Equal(new Vector2(12f, 34f), converted.AnchoredPosition);
        Assert.Equal(new Vector3(12f, 34f, 0f), converted.LocalPosition);
    }

    [Fact]
    public void EdgeInsetsPinARectToItsParent()
    {
        var panel = Node("Panel", Root, new(400f, 200f));
        var bar = Node("Bar", panel);
        // Each call settles one axis only, so two are needed. The panel's top is at 540 + 100 =
        // 640, which puts the bar between 600 and 630.
        bar.SetInsetAndSizeFromParentEdge(RectEdge.Top, 10f, 30f);
        bar.SetInsetAndSizeFromParentEdge(RectEdge.Left, 0f, 400f);
        var corners = new Vector3[4];
        bar.GetWorldCorners(corners);
        Assert.Equal(new Vector3(760f, 600f, 0f), corners[0]);
        Assert.Equal(new Vector3(1160f, 630f, 0f), corners[2]);
    }
}
