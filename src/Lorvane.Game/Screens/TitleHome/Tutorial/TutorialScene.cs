/*
 * Runs the scene as a chain of frame functions: two frames that only hand on, a wait for the
 * installation report, one opening of the tutorial screen, and then an empty update.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The scene of the first flight's story scenes and name entry. The tutorial manager decides what happens in it.</summary>
public sealed class TutorialScene : PrefabRootSceneBase
{
    private readonly InstallationReport _installationReport = new();

    public override string sceneAddress => "BuildScn_UISS_Tutorial";

    public override int initialize() => initializeCovered(loadFrame);

    private void loadFrame() => changeFrameFunc(loadWaitFrame);

    private void loadWaitFrame() => changeFrameFunc(installLogFrame);

    private void installLogFrame()
    {
        // _step keeps the report from being started again each frame. Later frames only poll
        // isDone.
        if (_step == 0)
        {
            _installationReport.start();
            _step = 1;
        }
        else if (_installationReport.isDone)
        {
            changeFrameFunc(startFrame);
        }
    }

    private void startFrame()
    {
        FwUISSManager.ScreenManager?.openScreen(null, new TutorialScreenOpenData(), LayerManager.eLayerType.UI);
        changeFrameFunc(updateFrame);
    }

    private void updateFrame()
    {
    }
}
