using Lorvane.Game.Screens;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The UI screen test's scene: opens the first test screen, whose buttons walk the screen framework forwards, back and into dialogs.
/// It has nothing to do of its own once the screen is open.
/// </summary>
public sealed class TestScene : PrefabRootSceneBase
{
    public override string sceneAddress => WaitingTestSceneBase.SceneName;

    private const string BackdropName = "TestSceneBackdrop";

    public override int initialize()
    {
        // The shared scene's backdrop stands over every camera; the test screen brings a background of its own.
        findRootObject(BackdropName)?.SceneObject.SetActive(false);
        changeFrameFunc(UpdateFrame);
        FwUISSManager.ScreenManager?.openScreen(null, new TestScreenOpenData(), LayerManager.eLayerType.UI);
        return base.initialize();
    }

    private void UpdateFrame()
    {
    }
}
