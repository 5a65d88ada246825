/*
 * Checks how the side pictures of a talk scene get their model cameras. The constructor registers
 * one camera prefab for each side, boots the release, adds the camera manager and runs frames.
 * Tests then clone pictures and run frames until addCamera is set, since the cameras arrive some
 * frames after the picture.
 */
using Lorvane.Game.Presentation;
using Lorvane.Game.Talk;
using Lorvane.Game.Tests.Presentation;
using Side = Lorvane.Game.Talk.TalkEventRawImageUI.PositionType;

namespace Lorvane.Game.Tests.Talk;

/// <summary>The side pictures of a scene bring the two talk model cameras and each switches on its own.</summary>
public sealed class TalkModelCameraTests : IDisposable
{
    private readonly SoundFixture _game = new();
    private readonly FwCameraManager _cameras;

    public TalkModelCameraTests()
    {
        // The side is part of both the asset path and the object's name, and the first test tells
        // the cameras apart by that name.
        foreach (var side in new[] { "Left", "Right" })
            _game.AddAsset($"camera/prefab/pf_talkeventmodelcamera{side}", Camera(side));

        // The prefabs have to be registered by now, because the boot makes the release that the
        // pictures load from.
        _game.BootRelease();
        _cameras = _game.AddManager<FwCameraManager>();
        _game.RunFrames();
    }

    public void Dispose() => _game.Dispose();

    private static SceneObject Camera(string side)
    {
        var template = SceneObject.CreateTemplate($"Pf_TalkEventModelCamera{side}");
        template.AddComponent<Camera>();
        // The camera starts up shown, as the content's talk cameras do: it starts up after the picture that switches it on.
        template.AddComponent<FwAdditionalCamera>().setActiveAtInitialize(true);
        return template;
    }

    private static TalkEventRawImageUI Picture(Side side)
    {
        // The side is set on the template, so the clone already has it when it starts up and picks
        // its camera.
        var template = SceneObject.CreateTemplate($"Picture{side}");
        template.AddComponent<TalkEventRawImageUI>()._positionType = side;
        return template.Clone().GetComponent<TalkEventRawImageUI>()!;
    }

    [Fact]
    public void Two_pictures_load_both_cameras_and_each_switches_on_its_own_side()
    {
        var left = Picture(Side.Left);
        var right = Picture(Side.Right);
        _game.RunUntil(() => left.addCamera != null && right.addCamera != null);
        // A camera can be assigned before its own start-up has run, so two more frames pass before
        // its active state is read.
        _game.RunFrames(2);

        Assert.NotSame(left.addCamera, right.addCamera);
        Assert.Contains("Left", left.addCamera!.getGameObjectName(), StringComparison.Ordinal);
        Assert.Contains("Right", right.addCamera!.getGameObjectName(), StringComparison.Ordinal);
        Assert.True(left.addCamera.isGameObjectActive());
        Assert.True(right.addCamera.isGameObjectActive());
        Assert.True(left.isGameObjectActive(), "a picture ends its start-up shown");
    }

    [Fact]
    public void A_picture_whose_camera_is_there_takes_it_without_loading_again()
    {
        var first = Picture(Side.Left);
        _game.RunUntil(() => first.addCamera != null);
        var camera = first.addCamera;

        var second = Picture(Side.Left);
        _game.RunUntil(() => second.addCamera != null);
        Assert.Same(camera, second.addCamera);
        // A reference can still compare as the same after its object is destroyed, so being alive
        // is checked as well.
        Assert.True(camera!.IsAlive(), "a second load would have replaced the cameras");
    }
}
