/*
 * Gives the shared developer director the model viewer's scene, controller type and frame rate;
 * the base starts the controller and watches for its end.
 */
namespace Lorvane.Game.DevTools;

public sealed class AppModelViewerSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.ModelViewer);

/// <summary>Runs the model viewer's scene.</summary>
public sealed class AppModelViewerSceneDirector : AppDeveloperSceneDirectorBase<AppModelViewerSceneDirectorInitParam, ModelViewerSceneController>
{
    protected override string sceneName => "BuildScn_ModelViewer";

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate60;
}
