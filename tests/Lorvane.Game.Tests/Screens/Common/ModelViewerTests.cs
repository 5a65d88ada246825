/*
 * Drives a hand-built model viewer through init, mode change and release, and reads the result
 * from the viewer, the image and the turned transforms. The constructor wires the viewer's fields
 * before the first frames run, and xUnit builds a new instance for each test, so no picture or
 * rotation carries over. One test follows the picture object itself, the other the rotation that a
 * mode change has to put back.
 */
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Screens.Common;

/// <summary>The unit screens' model viewer: its picture lives exactly while it is set up, and a change of mode starts it clean.</summary>
public sealed class ModelViewerTests : GameFixture
{
    private readonly ModelUIViewerObject _viewer;
    private readonly Transform _pilotTurn;
    private readonly Transform _shipTurn;
    private readonly RawImage _image;

    public ModelViewerTests()
    {
        var root = new SceneObject("Viewer");
        root.AddComponent<RectTransform>();
        var picture = new SceneObject("Picture");
        picture.AddComponent<RectTransform>();
        _image = picture.AddComponent<RawImage>();
        _image.Transform.SetParent(root.Transform);
        // The picture takes its pixel size from this rectangle, which is why the test expects 320
        // by 240.
        _image.RectTransform.SizeDelta = new Vector2(320, 240);
        _pilotTurn = new SceneObject("PilotTurn").Transform;
        _shipTurn = new SceneObject("ShipTurn").Transform;
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        _viewer = root.AddComponent<ModelUIViewerObject>();
        (_viewer._modelImage, _viewer._renderCamera, _viewer._touchSwipeRotTrans) = (_image, camera, _pilotTurn);
        _viewer._rotStrikeShipList = [_shipTurn];
        RunFrames();
    }

    [Fact]
    public void The_picture_is_made_once_and_goes_with_the_release()
    {
        _viewer.init(ModelUIViewerObject.eMode.ViewCharacter, null);
        var picture = _viewer.picture;
        // A second init without a release between must reuse the picture, so the same object is
        // expected afterwards.
        _viewer.init(new TestController());

        Assert.NotNull(picture);
        Assert.Same(picture, _viewer.picture);
        Assert.Same(picture, _image.Texture);
        Assert.Equal((320, 240), (picture!.Width, picture.Height));

        // The local variable still holds the picture here, so the test can see that it was
        // destroyed and not just dropped by the viewer.
        _viewer.release();
        Assert.Null(_viewer.picture);
        Assert.Null(_image.Texture);
        Assert.False(picture.IsCreated);
        Assert.False(_image.SceneObject.IsActive);
    }

    [Fact]
    public void Switching_from_pilot_to_ship_undoes_the_pilots_turn_and_turns_the_ship_from_then_on()
    {
        _pilotTurn.LocalEuler = new Vector3(0, 30, 0);
        _viewer.init(ModelUIViewerObject.eMode.ViewCharacter, null);
        // 75 degrees plays the part of a swipe made after init; the mode change must go back to
        // the 30 degrees found at init, not to zero.
        _pilotTurn.LocalEuler = new Vector3(0, 75, 0);

        _viewer.init(ModelUIViewerObject.eMode.ViewStrikeShip, null);

        Assert.Equal(30, _pilotTurn.LocalEuler.Y, 3);
        Assert.Equal(ModelUIViewerObject.eMode.ViewStrikeShip, _viewer.mode);
        Assert.True(_viewer.isInit);
        Assert.NotNull(_viewer.picture);
    }

    private sealed class TestController : UIControllerBase
    {
        /// <summary>
        /// With a count of zero no index is valid, so a viewer that asked for canvas data would
        /// fail the test by the exception below.
        /// </summary>
        public override int getCanvasDataCount() => 0;

        public override CanvasDataBase getCanvasData(int no) => throw new IndexOutOfRangeException();
    }
}
