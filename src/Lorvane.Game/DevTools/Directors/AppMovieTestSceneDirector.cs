namespace Lorvane.Game.DevTools;

/// <summary>Runs the movie test's scene, and goes back to the menu behind the loading cover.</summary>
public sealed class AppMovieTestSceneDirector : AppDeveloperSceneDirectorBase<FwSceneDirectorInitParam, MovieTestSceneController>
{
    protected override string sceneName => "BuildScn_MovieTest";

    protected override FwSysDef.SceneFade backFade => FwSysDef.SceneFade.Loading;

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate30;
}
