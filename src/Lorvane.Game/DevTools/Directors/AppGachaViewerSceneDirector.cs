/*
 * Supplies the gacha viewer's scene name, controller type and frame rate to the shared developer
 * director, which loads the scene and later returns to the menu.
 */
namespace Lorvane.Game.DevTools;

public sealed class AppGachaViewerSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.GachaViewer);

/// <summary>Runs the gacha viewer's scene.</summary>
public sealed class AppGachaViewerSceneDirector : AppDeveloperSceneDirectorBase<AppGachaViewerSceneDirectorInitParam, GachaViewerSceneController>
{
    protected override string sceneName => "BuildScn_GachaViewer";

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate60;
}
