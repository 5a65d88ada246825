using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Foundation;

/// <summary>Runs the tutorial scene, handing over to the tutorial battle or to the download as the tutorial manager's steps say.</summary>
public sealed class AppUISS_TutorialSceneDirector : AppSceneDirectorBase
{
    /// <summary>Ends with the download step, which then goes on to <paramref name="afterDirectorInitParam"/>.</summary>
    public void changeScene(FwSceneDirectorInitParam afterDirectorInitParam) =>
        endSceneDirector(new AppUISS_StandbySceneDirectorInitParam(afterDirectorInitParam));

    protected override void processLoad()
    {
        base.processLoad();
        openUIScene(new TutorialScene());
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (isSceneDirectorEnd() || TutorialManager.Instance.OrNull() is not { } tutorial)
            return;

        if (tutorial.checkStep(TutorialManager.eStep001.StartInGame))
        {
            var battle = new AppInGameTutorialSceneDirectorInitParam(devTop: false);
            battle.setSceneFade(FwSysDef.SceneFade.Loading);
            endSceneDirector(battle);
            tutorial.nextTutorialStep(1);
        }
        else if (tutorial.checkStep(TutorialManager.eStep003.StartWaitDownload))
        {
            ScreenFade.startFadeOut(isImmediate: false);
            var standby = new AppUISS_StandbySceneDirectorInitParam(new AppUISS_HomeSceneDirectorInitParam(AppUISS_HomeSceneDirectorInitParam.eOpenScreen.HomeTop));
            standby.setSceneFade(FwSysDef.SceneFade.Loading);
            endSceneDirector(standby);
            tutorial.nextTutorialStep(1);
        }
    }
}
