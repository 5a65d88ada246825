namespace Lorvane.Game.DevTools;

/// <summary>Runs the sound test's scene, which never ends by itself.</summary>
public sealed class AppSoundTestSceneDirector : AppDeveloperSceneDirectorBase<FwSceneDirectorInitParam, SoundTestSceneController>
{
    protected override string sceneName => "BuildScn_SoundTest";

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate30;
}
