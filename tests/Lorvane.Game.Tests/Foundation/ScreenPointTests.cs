/*
 * Checks the camera distance needed to show a given width, and the conversion of a finger's
 * position into viewport, world and panel coordinates. The finger test works in stages: it reads
 * the tap with no UI camera, then registers one with FwCameraManager and reads the same held
 * finger again. The expected numbers assume a screen of 1920 by 1080.
 */
using Lorvane.Game.Presentation;
using CameraType = Lorvane.Game.Presentation.FwCameraManager.CameraType;

namespace Lorvane.Game.Tests.Foundation;

/// <summary>Where a finger's screen point lies for the UI camera, and how far a camera stands to see a width whole.</summary>
public sealed class ScreenPointTests : GameFixture
{
    private static readonly Vector2 Middle = new(960, 540);

    /// <summary>
    /// At 16:9 a width of 1920 is 1080 high, and the distance is half that height over the tangent
    /// of half the field of view: 540 / tan 30° = 935.3074, and 540 / tan 45° = 540. A width of
    /// zero or less gives zero for both results.
    /// </summary>
    [Theory]
    [InlineData(60f, 1920f, 1080f, 935.3074f)]
    [InlineData(90f, 1920f, 1080f, 540f)]
    [InlineData(60f, 0f, 0f, 0f)]
    [InlineData(60f, -5f, 0f, 0f)]
    public void ACameraStandsBackFarEnoughForAWidthToFillIt(float fieldOfView, float width, float height, float distance)
    {
        var camera = Spawn<Camera>();
        camera.FieldOfView = fieldOfView;

        Assert.Equal(distance, FwSysDef.getCameraDistanceWithWidthSize(camera, width, out float seen), 2);
        Assert.Equal(height, seen, 2);
        Assert.Equal(0f, FwSysDef.getCameraDistanceWithWidthSize(null, width, out seen));
        Assert.Equal(0f, seen);
    }

    [Fact]
    public void AFingerIsSeenThroughTheUICameraAndWithoutOneIsAtZero()
    {
        AddManager<TouchInputManager>();
        // The finger lands at (1440, 810), which is 0.75 of the screen on both axes.
        InputQueue.SetButton(Middle + new Vector2(480, 270), true);
        RunFrames(2);
        Assert.Equal(Vector3.Zero, TouchInputDef.getTapPositionToViewPort());

        var cameras = AddManager<FwCameraManager>();
        var ui = Spawn<FwCamera>();
        cameras.setFwCamera(CameraType.UI, ui);
        ui.Transform.Position = new Vector3(0, 0, -10);
        RunFrames();

        var viewport = TouchInputDef.getTapPositionToViewPort();
        Assert.Equal((0.75f, 0.75f), (MathF.Round(viewport.X, 3), MathF.Round(viewport.Y, 3)));

        // Seen flat, a quarter of the screen up and right of the middle is half the camera's half-height up and its aspect across.
        ui.getCamera().IsOrthographic = true;
        var world = TouchInputDef.getTapPositionToWorld();
        // The expected 2.5 is half of a half-height of 5, and across it is 2.5 × 16 / 9 = 4.4444.
        // Rounding gives 4.444, so an exact comparison would fail.
        Assert.Equal((2.5f * 16f / 9f, 2.5f), (MathF.Round(world.X, 3), MathF.Round(world.Y, 3)), new RoundedPair());
        ui.getCamera().IsOrthographic = false;

        var panel = new SceneObject("Panel").AddComponent<RectTransform>();
        panel.Position = Vector3.Zero;
        var local = TouchInputDef.getTapPositionToLocalPointInRectangle(panel);
        // Only the direction and the ratio are checked, because the size of the offset depends on
        // the camera's field of view while X / Y stays at the screen's aspect.
        Assert.True(local.X > 0 && local.Y > 0 && MathF.Abs(local.X / local.Y - 16f / 9f) < 0.01f, $"the finger is at {local} on the panel");
    }

    private sealed class RoundedPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f;

        /// <summary>
        /// Pairs within the tolerance count as equal and must share a hash code, so one constant
        /// serves them all.
        /// </summary>
        public int GetHashCode((float, float) pair) => 0;
    }
}
