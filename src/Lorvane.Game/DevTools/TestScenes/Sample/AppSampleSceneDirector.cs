namespace Lorvane.Game.DevTools;

public sealed class AppSampleSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.Sample);

/// <summary>Runs the sample scene: a turning tower and three small UI parts.</summary>
public sealed class AppSampleSceneDirector : AppDeveloperSceneDirectorBase<AppSampleSceneDirectorInitParam, SampleSceneController>
{
    protected override string sceneName => "BuildScn_Sample";
}
