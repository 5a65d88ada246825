/*
 * Checks that the camera of an event or challenge background stops drawing the system UI layer
 * while the set is shown and draws it again once hidden. The test bed is given one template for
 * each set, built in memory by Set, and the test loads one through a screen's loadBG, then takes
 * the background from the screen stack. Both sets run through the same test, chosen by name.
 */
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.Tests.UI;

namespace Lorvane.Game.Tests.Screens.Quest;

/// <summary>The event and the challenge sets, loaded from templates of their own paths and shown behind a screen.</summary>
public sealed class EventBackgroundTests() : ScreenTestBed([
    ("UIModelBG/Home/Event/EventTop/Pf_EventTopModelPos_00", Set<EventTopBgModelPosController>("Pf_EventTopModelPos_00")),
    ("UIModelBG/Home/Challenge/ChallengeTop/Pf_ChallengeTopModelPos_00", Set<ChallengeTopBgModelPosController>("Pf_ChallengeTopModelPos_00"))])
{
    private const int SystemLayer = 1 << (int)FwLayer.Layer.FwSystemUI;
    private const int SetLayers = (1 << (int)FwLayer.Layer.FwMainBG) | (1 << (int)FwLayer.Layer.FwMain);

    public static TheoryData<string> Sets => ["event", "challenge"];

    [Theory]
    [MemberData(nameof(Sets))]
    public void While_the_set_shows_its_camera_leaves_the_system_layer_and_has_it_back_once_the_set_hides(string set)
    {
        var screen = Open(new TestScreen());
        screen.loadBG(set == "event" ? new EventTopBgScreenOpenData() : new ChallengeTopBgScreenOpenData());
        RunUntilUpdating(screen);
        var background = Assert.IsAssignableFrom<BaseBgScreen>(Screens.bgScreenStack.Single());
        var camera = background.getCamera()!.getCamera();
        // The mask is set by hand before show, so that the system layer is there to be removed and
        // the other two layers are there to be kept.
        camera.CullingMask = SetLayers | SystemLayer;

        background.show();
        Assert.Equal(SetLayers, camera.CullingMask.Value);
        // A repeated show must change nothing, and the single hide below must still bring the
        // system layer back after both.
        background.show();
        Assert.Equal(SetLayers, camera.CullingMask.Value);

        background.hide();
        Assert.Equal(SetLayers | SystemLayer, camera.CullingMask.Value);
    }

    /// <summary>A set whose viewer films a stage with one camera in it.</summary>
    private static byte[] Set<TController>(string name)
        where TController : BaseBgModelController
    {
        var root = SceneObject.CreateTemplate(name);
        var stage = SceneObject.CreateTemplate("stage");
        stage.Transform.SetParent(root.Transform);
        var eye = SceneObject.CreateTemplate("camera");
        eye.Transform.SetParent(stage.Transform);
        eye.AddComponent<Camera>();
        var viewer = root.AddComponent<UIStageViewer>();
        // The viewer finds its stage, and the controller its viewer, through these fields, so they
        // are filled before the template is written.
        viewer._stage = stage;
        root.AddComponent<TController>()._viewer = viewer;
        return AssetPack.Write([root], _ => null, new HashSet<EngineObject>());
    }
}
