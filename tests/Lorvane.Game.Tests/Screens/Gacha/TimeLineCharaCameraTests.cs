/*
 * Checks that a TimeLineCharaCamera lends its own camera to the Main slot of FwCameraManager and
 * returns it on destruction. The constructor registers an ordinary main camera first, since the
 * test needs one to be displaced and restored. The test then clones a template, lets frames run,
 * and compares the allocated camera before and after the clone is destroyed.
 */
using Lorvane.Game.Framework;
using Lorvane.Game.Presentation;
using Lorvane.Game.Screens.Gacha;
using CameraType = Lorvane.Game.Presentation.FwCameraManager.CameraType;

namespace Lorvane.Game.Tests.Screens.Gacha;

public sealed class TimeLineCharaCameraTests : GameFixture
{
    private readonly FwCameraManager _cameras;

    public TimeLineCharaCameraTests()
    {
        AddManager<FwInstantiateManager>();
        _cameras = AddManager<FwCameraManager>();
        _cameras.setFwCamera(CameraType.Main, Spawn<FwCamera>());
        RunFrames();
    }

    [Fact]
    public void The_blocks_camera_takes_the_main_cameras_place_in_its_own_frame_and_gives_it_back_when_its_object_goes()
    {
        var template = SceneObject.CreateTemplate("Pf_ChargeCamera");
        var eyeTemplate = SceneObject.CreateTemplate("Pf_ChargeEye");
        eyeTemplate.AddComponent<FwAdditionalCamera>();
        // The eye is a template of its own; the block makes its camera from it and parents it to
        // itself.
        template.AddComponent<TimeLineCharaCamera>()._addCameraObject = eyeTemplate;
        var main = _cameras.getFwCamera(CameraType.Main)!;

        var block = template.Clone().GetComponent<TimeLineCharaCamera>()!;
        RunFrames(3);

        var eye = block.addCamera!;
        Assert.Same(eye, _cameras.getAllocatonFwCamera(CameraType.Main));
        Assert.Same(block.Transform, eye.Transform.Parent);
        Assert.True(eye.isGameObjectActive());
        Assert.False(main.isGameObjectActive());
        Assert.True(block.isScriptReady());

        block.SceneObject.DestroyNow();

        // No frame runs after DestroyNow, so the main camera must be back within that same call.
        Assert.Same(main, _cameras.getAllocatonFwCamera(CameraType.Main));
        Assert.True(main.isGameObjectActive());
        Assert.False(eye.IsAlive());
    }
}
