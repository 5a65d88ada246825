using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using static Lorvane.Game.Framework.FwSceneDirectorDef;

namespace Lorvane.Game.Foundation;

/// <summary>Runs the download step, then goes on to where its parameters say, or back when the player cancels.</summary>
public sealed class AppUISS_StandbySceneSceneDirector : AppSceneDirectorBase,
    IFwMessage2Listener<StandbyEventMessage.SetInfoNextDirector>, IFwMessage2Listener<StandbyEventMessage.SetInfoPrevDirector>
{
    private AppUISS_StandbySceneDirectorInitParam? _initParam;
    private FwSceneDirectorInitParam? _nextSceneInitParam;

    public void receiveMessage(StandbyEventMessage.SetInfoNextDirector message)
    {
        _nextSceneInitParam = _initParam?.afterDirectorInitParam;
        if (_nextSceneInitParam != null)
            return;

        FwDebugLog.PrintWarning("次のシーンが設定されていないので、ホームに遷移します");
        _nextSceneInitParam = new AppUISS_HomeSceneDirectorInitParam(AppUISS_HomeSceneDirectorInitParam.eOpenScreen.HomeTop);
    }

    /// <summary>
    /// Back to the developer menu after it, and to the title otherwise: the tutorial leads here too, and a player who cancels there
    /// must not be left on a download that never ends.
    /// </summary>
    public void receiveMessage(StandbyEventMessage.SetInfoPrevDirector message)
    {
        var previous = _initParam?.getPrevSceneDirectorType() ?? (int)SysSceneDirectorType.None;
        if (previous == (int)AppSceneDirectorType.DeveloperMenu)
        {
            // Joins with the developer menu's own parameters.
            _nextSceneInitParam = new FwSceneDirectorInitParam(previous);
            return;
        }

        if (previous != (int)AppSceneDirectorType.UISS_Title)
            FwDebugLog.PrintWarning($"Invalid Type = {(AppSceneDirectorType)previous}, so back to the title");

        _nextSceneInitParam = new AppUISS_TitleSceneDirectorInitParam(AppUISS_TitleSceneDirectorInitParam.ePhase.Title);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _initParam = getInitParam() as AppUISS_StandbySceneDirectorInitParam;
        openUIScene(new StandbyScene());
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        attachMessage2Listener();
    }

    // Ending while the tutorial waits on the download moves the tutorial on.
    protected override void processUpdate()
    {
        base.processUpdate();
        if (!endWhenScreensClosed(_nextSceneInitParam))
            return;

        if (TutorialManager.Instance.OrNull() is { } tutorial && tutorial.checkStep(TutorialManager.eStep003.WaitWaitDownload))
            tutorial.nextTutorialStep(1);
    }
}
