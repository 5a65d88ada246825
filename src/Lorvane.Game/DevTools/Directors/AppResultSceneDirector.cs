using OpenScreen = Lorvane.Game.Foundation.AppUISS_HomeSceneDirectorInitParam.eOpenScreen;

namespace Lorvane.Game.DevTools;

/// <summary>Runs the developer result scene with its parameter, and opens the scene that the result leads to once it has ended.</summary>
public sealed class AppResultSceneDirector : AppDeveloperSceneDirectorBase<AppResultSceneDirectorInitParam, ResultSceneController>
{
    protected override string sceneName => "BuildScn_Result";

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate30;

    protected override void onConnected(ResultSceneController controller) => controller.initialize(initParam);

    protected override FwSceneDirectorInitParam? nextSceneInitParam() =>
        sceneController.OrNull()?.getNextScene() == FwSceneDirectorDef.AppSceneDirectorType.UISS_Home ? new AppUISS_HomeSceneDirectorInitParam(OpenScreen.HomeTop) : null;
}
