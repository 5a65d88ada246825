/*
 * Fills in the particle viewer's scene name, controller type and frame rate; loading, starting and
 * the way back to the menu are inherited from the developer director.
 */
namespace Lorvane.Game.DevTools;

public sealed class AppParticleViewerSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.ParticleViewer);

/// <summary>Runs the particle viewer's scene.</summary>
public sealed class AppParticleViewerSceneDirector : AppDeveloperSceneDirectorBase<AppParticleViewerSceneDirectorInitParam, ParticleViewerSceneController>
{
    protected override string sceneName => "BuildScn_ParticleViewer";

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate60;
}
