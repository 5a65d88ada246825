namespace Lorvane.Game.Foundation;

/// <summary>
/// Runs the tutorial scene, handing over to the tutorial battle or to the download as the tutorial manager's steps say, once it has
/// joined together with the tutorial scene.
/// </summary>
public sealed class AppUISS_TutorialSceneDirector : AppSceneDirectorBase
{
    /// <summary>Ends with the download step, which then goes on to <paramref name="afterDirectorInitParam"/>.</summary>
    public void changeScene(FwSceneDirectorInitParam afterDirectorInitParam) =>
        endSceneDirector(new AppUISS_StandbySceneDirectorInitParam(afterDirectorInitParam));
}
