namespace Lorvane.Game.DevTools;

public sealed class AppGyroTestSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.GyroTest);

/// <summary>Runs the gyro test's scene, and goes back to the menu behind the loading cover.</summary>
public sealed class AppGyroTestSceneDirector : AppDeveloperSceneDirectorBase<AppGyroTestSceneDirectorInitParam, GyroTestSceneController>
{
    protected override string sceneName => "BuildScn_GyroTest";

    protected override FwSysDef.SceneFade backFade => FwSysDef.SceneFade.Loading;

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate30;
}
