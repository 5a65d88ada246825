/*
 * Plugs the timeline viewer's scene, controller type and 60 frame rate into the shared developer
 * director, whose update loop decides when to go back to the menu.
 */
namespace Lorvane.Game.DevTools;

public sealed class AppTimeLineViewerSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.TimeLineViewer);

/// <summary>Runs the timeline viewer's scene.</summary>
public sealed class AppTimeLineViewerSceneDirector : AppDeveloperSceneDirectorBase<AppTimeLineViewerSceneDirectorInitParam, TimeLineViewerSceneController>
{
    protected override string sceneName => "BuildScn_TimeLineViewer";

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate60;
}
