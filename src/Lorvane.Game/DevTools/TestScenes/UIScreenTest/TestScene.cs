using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The UI screen test's scene: opens the first test screen, whose buttons walk the screen framework forwards, back and into dialogs.
/// It has nothing to do of its own once the screen is open.
/// </summary>
public sealed class TestScene : UIScreenTestSceneBase
{
    public override int initialize()
    {
        changeFrameFunc(UpdateFrame);
        FwUISSManager.ScreenManager?.openScreen(null, new TestScreenOpenData(), LayerManager.eLayerType.UI);
        return base.initialize();
    }

    private void UpdateFrame()
    {
    }
}

/// <summary>The scenes that the UI screen tests open: all stand on one engine scene, whose root "PrefabRoot" takes their templates.</summary>
public abstract class UIScreenTestSceneBase : PrefabRootSceneBase
{
    public const string SceneName = "BuildScn_UIScreenTest";

    public override string sceneAddress => SceneName;
}
