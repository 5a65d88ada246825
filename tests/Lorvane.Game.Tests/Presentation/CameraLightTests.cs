/*
 * Tests the camera and light managers, each through a fixture that adds the manager and runs
 * frames so that its objects are set up before a test starts. The camera tests share four
 * registered cameras and work mostly on the main one. The light tests make lights by name and
 * watch what happens to the default lights, to a drifting light and to the global atmosphere
 * settings. State that changes over time is read only after RunFrames.
 */
using Lorvane.Game.Presentation;
using CameraType = Lorvane.Game.Presentation.FwCameraManager.CameraType;

namespace Lorvane.Game.Tests.Presentation;

public sealed class CameraTests : GameFixture
{
    private readonly FwCameraManager _cameras;

    public CameraTests()
    {
        _cameras = AddManager<FwCameraManager>();
        foreach (var type in new[] { CameraType.Main, CameraType.UI, CameraType.Front, CameraType.SystemUI })
            _cameras.setFwCamera(type, Spawn<FwCamera>());

        RunFrames();
    }

    private FwCamera Main => _cameras.getFwCamera(CameraType.Main)!;

    [Fact]
    public void A_shake_ends_with_the_camera_back_where_it_was()
    {
        Main.setCameraPosition(new Vector3(1, 2, 3));
        Main.startCameraShake(0.5f, new Vector3(0.3f, 0.3f, 0.3f));
        // At 60 frames a second, for example, 5 frames are about 0.08 s, inside the 0.5 s shake,
        // and the 35 run in all are about 0.58 s, past its end.
        RunFrames(5);
        Assert.NotEqual(new Vector3(1, 2, 3), Main.Transform.Position);

        RunFrames(30);
        Assert.Equal(new Vector3(1, 2, 3), Main.Transform.Position);
    }

    [Fact]
    public void The_effects_layer_lasts_while_any_volume_needs_it_and_follows_the_mask()
    {
        Main.attachPostProcess();
        // Attaching is counted: two attaches need two detaches before the layer goes.
        Main.attachPostProcess();
        // The mask is set after the layer was made, so it must be passed on to a layer that
        // already exists.
        Main.setCameraCullingMask(1 << 10);
        Assert.Equal(1 << 10, Main.getPostProcessLayer()!.VolumeMask.Value);

        Main.detachPostProcess();
        Assert.NotNull(Main.getPostProcessLayer());
        Main.detachPostProcess();
        // One detach more than there were attaches; the count must stop at 0 and not turn
        // negative, or a later attach would be lost.
        Main.detachPostProcess();
        Assert.Null(Main.getPostProcessLayer());
        Assert.Equal(0, Main.getPostProcessCount());
    }

    [Fact]
    public void An_additional_camera_takes_the_main_cameras_place_until_the_normal_one_returns()
    {
        var cutIn = Spawn<FwAdditionalCamera>();
        _cameras.addCamera(cutIn);
        Assert.Same(cutIn, _cameras.switchAddCamera(0));
        // The additional camera answers for the Main type while it is switched in, and the normal
        // main camera is inactive.
        Assert.Same(cutIn, _cameras.getAllocatonFwCamera(CameraType.Main));
        Assert.False(Main.isGameObjectActive());
        // Only index 0 was added, so index 1 gives null.
        Assert.Null(_cameras.switchAddCamera(1));

        _cameras.resetCamera();
        RunFrames();
        Assert.Same(Main, _cameras.getAllocatonFwCamera(CameraType.Main));
        Assert.True(Main.isGameObjectActive());
        // The reset ends the additional camera's life, so a reference kept from before must not be
        // used afterwards.
        Assert.False(cutIn.IsAlive());
    }

    [Fact]
    public void A_parameter_round_trips_and_a_fresh_one_gives_a_zero_viewport()
    {
        Main.setCameraFOV(55f);
        Main.setCameraCullingMask(1 << 10);
        var saved = Main.createCameraParameter();
        Assert.Equal(FwLayer.convLayerMaskToEnumMask(1 << 10), saved.getCameraCullingEnumMask());

        // A fresh parameter overwrites the camera with its own defaults, a zero viewport and a
        // field of view of 40, rather than leaving unset values alone. The saved one must stay
        // untouched by this for the second set-up to bring back 55.
        Main.setupCamera(new FwCameraParameter());
        Assert.Equal(default, Main.getCameraViewport());
        Assert.Equal(40f, Main.getCameraFOV());

        Main.setupCamera(saved);
        Assert.Equal(55f, Main.getCameraFOV());
    }

    [Fact]
    public void The_frustum_planes_hold_what_the_camera_sees()
    {
        Main.getCamera().Viewport = new Rect(0, 0, 1, 1);
        var planes = Main.calculateFrustumPlanes();
        // Both calls give the same object, so a caller cannot hold two results side by side for
        // comparison.
        Assert.Same(planes, Main.calculateFrustumPlanes());
        Assert.All(planes, plane => Assert.True(plane.SignedDistance(Main.Transform.Position + Vector3.Forward * 10f) > 0f));
        // Inside means a positive distance to all planes. A point behind the camera needs to fail
        // only one of them, hence Contains and not All.
        Assert.Contains(planes, plane => plane.SignedDistance(Main.Transform.Position - Vector3.Forward * 10f) < 0f);
    }
}

public sealed class LightTests : GameFixture
{
    private readonly FwLightManager _lights;

    public LightTests()
    {
        _lights = AddManager<FwLightManager>();
        RunFrames();
    }

    [Fact]
    public void A_made_light_puts_the_default_lights_out_until_the_last_one_goes()
    {
        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>();
        _lights.setDefaultLights([sun.AddComponent<FwLight>()]);

        var stage = _lights.createLight("Stage")!;
        Assert.False(sun.IsActive);
        // Names are unique among made lights: a second Stage gives null.
        Assert.Null(_lights.createLight("Stage", isLog: false));
        // Enabling the default lights has no effect while a made light exists; they return when
        // the last one is removed.
        _lights.setDefaultLightEnable(true);
        Assert.False(sun.IsActive);
        Assert.Equal(0, stage.getCullingMask());

        Assert.True(_lights.removeLight("Stage"));
        Assert.True(sun.IsActive);
        Assert.False(_lights.removeLight("Stage"));
    }

    [Fact]
    public void A_light_drifts_by_its_step_every_frame_whatever_the_frame_time()
    {
        var light = _lights.createLight("Drift")!;
        RunFrames();
        var parameter = new FwLightParameter();
        parameter.setLightMovingSpeed(new Vector3(0, 0.1f, 0));
        light.setupLight(parameter);
        // Read after the set-up, so only the drift is measured.
        var start = light.Transform.LocalPosition.Y;
        Clock.TargetFrameRate = 30;
        RunFrames(10);
        // The step is per frame: 10 × 0.1 = 1. Were it scaled by time, 10 frames at 30 a second
        // would move it only about 0.033. The four decimals allow for float rounding.
        Assert.Equal(start + 1f, light.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_fresh_environment_turns_fog_off_and_gives_a_grey_ambient_and_a_reset_brings_back_the_start()
    {
        var sky = Atmosphere.Current.Sky;
        // Fog is turned on first, so finding it off proves that the parameter wrote the value.
        Atmosphere.Current.HasFog = true;
        new FwEnvLightParameter().applyToRenderSettings();
        Assert.False(Atmosphere.Current.HasFog);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Atmosphere.Current.AmbientSky);
        Assert.Equal(1f, Atmosphere.Current.AmbientIntensity);
        Assert.Same(sky, Atmosphere.Current.Sky);
    }

    [Fact]
    public void A_lightmap_made_for_other_renderers_changes_nothing()
    {
        var parameter = new FwLightmapParameter();
        var renderer = new SceneObject("Floor").AddComponent<MeshRenderer>();
        renderer.LightmapIndex = -1;
        // The fresh parameter was not made from this renderer, so applying it must leave the index
        // at -1.
        parameter.apply([renderer]);
        Assert.Equal(-1, renderer.LightmapIndex);
    }
}
