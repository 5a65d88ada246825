using Lorvane.Game.Talk;

namespace Lorvane.Game.DevTools;

public sealed class AppTalkEventViewerSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.TalkEventViewer);

/// <summary>
/// Runs the story viewer's scene. Its controller is the story player's own, which lists the scenes only once it is told that it
/// stands in the viewer; it has no start of its own to call.
/// </summary>
public sealed class AppTalkEventViewerSceneDirector : AppDeveloperSceneDirectorBase<AppTalkEventViewerSceneDirectorInitParam, TalkEventSceneController>
{
    protected override string sceneName => "BuildScn_TalkEventViewer";

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate30;

    protected override void onConnected(TalkEventSceneController controller) => controller.setViewerMode(true);

    protected override bool isControllerEnd(TalkEventSceneController controller) => controller.isEnd();
}
