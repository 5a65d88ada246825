using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Foundation;

/// <summary>Runs the title; when its screens have closed, hands over to the tutorial or to the download step before the home hub.</summary>
public sealed class AppUISS_TitleSceneSceneDirector : AppSceneDirectorBase
{
    private AppUISS_TitleSceneDirectorInitParam? _initParam;
    private bool _isEndScene;

    public AppUISS_TitleSceneDirectorInitParam.ePhase startPhase => _initParam?._startPhase ?? AppUISS_TitleSceneDirectorInitParam.ePhase.Signature;

    /// <summary>The tutorial scene while the tutorial asks for it, and the download step before the home otherwise.</summary>
    public static FwSceneDirectorInitParam chooseNextDirector()
    {
        var tutorial = TutorialManager.Instance.OrNull();
        if (tutorial?.isWaitChangeScene == true)
            return withFade(new AppUISS_TutorialSceneDirectorInitParam(), FwSysDef.SceneFade.Loading);
        if (tutorial?.checkStep(TutorialManager.eStep001.ChangeTutorialScene) == true)
            return withFade(new AppUISS_TutorialSceneDirectorInitParam(), FwSysDef.SceneFade.Black);

        var home = new AppUISS_HomeSceneDirectorInitParam(AppUISS_HomeSceneDirectorInitParam.eOpenScreen.HomeTop);
        return withFade(new AppUISS_StandbySceneDirectorInitParam(home), FwSysDef.SceneFade.Loading);
    }

    protected override Option.SceneType getOptionSceneType() => Option.SceneType.Title;

    protected override void processLoad()
    {
        base.processLoad();
        _initParam = getInitParam() as AppUISS_TitleSceneDirectorInitParam;
        if (_initParam == null)
        {
            FwDebugLog.PrintWarning("UISS_Title 初期化パラメータが設定されていないのでSignature表示からスタートします");
            _initParam = new(AppUISS_TitleSceneDirectorInitParam.ePhase.Signature);
        }

        openUIScene(new TitleScene(_initParam._startPhase));
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_isEndScene || !isUISceneAllScreenClose())
            return;

        _isEndScene = true;
        endSceneDirector(chooseNextDirector());
    }

    /// <summary>
    /// A developer who came to the title from the developer menu goes back to it by the back key, as from every developer scene,
    /// rather than being asked to close the game.
    /// </summary>
    /// <returns>False, leaving nothing, in a player's run or away from the title.</returns>
    public static bool tryLeaveForDeveloperMenu()
    {
        if (!DevTools.DeveloperMode.isOn || FwAppManager.Instance?.currentSceneDirector is not AppUISS_TitleSceneSceneDirector title)
            return false;

        title.leaveForDeveloperMenu();
        return true;
    }

    private void leaveForDeveloperMenu()
    {
        if (_isEndScene)
            return;

        _isEndScene = true;
        endSceneDirector(withFade(new DevTools.AppDeveloperMenuSceneDirectorInitParam(), FwSysDef.SceneFade.Black));
    }

    private static FwSceneDirectorInitParam withFade(FwSceneDirectorInitParam next, FwSysDef.SceneFade fade)
    {
        next.setSceneFade(fade);
        return next;
    }
}
