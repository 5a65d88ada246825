using static Lorvane.Game.Framework.FwSceneDirectorDef;

namespace Lorvane.Game.Foundation;

/// <summary>Runs the home hub until the player starts a battle or goes back to the title.</summary>
public sealed class AppUISS_HomeSceneSceneDirector : AppSceneDirectorBase,
    IFwMessage2Listener<HomeEventMessage.SetInfoInGame>, IFwMessage2Listener<HomeEventMessage.SetInfoTitle>
{
    private AppUISS_HomeSceneDirectorInitParam? _initParam;
    private FwSceneDirectorInitParam? _nextSceneInitParam;

    public AppUISS_HomeSceneDirectorInitParam? homeSceneInitData => _initParam;

    public FwSceneDirectorInitParam? nextSceneInitParam => _nextSceneInitParam;

    // Each also closes the home screens and ends the home scene, once the screen system has joined.
    public void receiveMessage(HomeEventMessage.SetInfoInGame message) =>
        _nextSceneInitParam = new AppInGameSceneDirectorInitParam(AppSceneDirectorType.UISS_Home, message.Payload);

    public void receiveMessage(HomeEventMessage.SetInfoTitle message) =>
        _nextSceneInitParam = new AppUISS_TitleSceneDirectorInitParam(AppUISS_TitleSceneDirectorInitParam.ePhase.Title);

    // The home text book is asked for in the pre-load, and the home scene opens here, once the screen system has joined.
    protected override void processLoad()
    {
        base.processLoad();
        _initParam = getInitParam() as AppUISS_HomeSceneDirectorInitParam;
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        attachMessage2Listener();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        endWhenScreensClosed(_nextSceneInitParam);
    }

    // Leaving the hub releases the home text book too once the screen system has joined.
    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        SoundAcc.stopAll(false);
    }
}
