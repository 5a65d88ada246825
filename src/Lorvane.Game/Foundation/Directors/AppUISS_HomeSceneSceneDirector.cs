/*
 * Opens the home scene and waits for a message that picks the successor: a battle or the title.
 * The handlers only store the successor's parameters and ask the screens to close; the per-frame
 * update does the hand-over once they have closed. The home message book is requested before
 * loading and released on destroy.
 */
using Lorvane.Game.MessageLabels;
using Lorvane.Game.Screens.TitleHome;
using static Lorvane.Game.Framework.FwSceneDirectorDef;

namespace Lorvane.Game.Foundation;

/// <summary>Runs the home hub until the player starts a battle or goes back to the title.</summary>
public sealed class AppUISS_HomeSceneSceneDirector : AppSceneDirectorBase,
    IFwMessage2Listener<HomeEventMessage.SetInfoInGame>, IFwMessage2Listener<HomeEventMessage.SetInfoTitle>
{
    private AppUISS_HomeSceneDirectorInitParam? _initParam;
    /// <summary>
    /// Null until a message arrives, which keeps the update from ending the director; a second
    /// message before the screens have closed replaces the first.
    /// </summary>
    private FwSceneDirectorInitParam? _nextSceneInitParam;

    public AppUISS_HomeSceneDirectorInitParam? homeSceneInitData => _initParam;

    // Each also closes the home screens and ends the home scene.
    public void receiveMessage(HomeEventMessage.SetInfoInGame message)
    {
        // The payload becomes the stage id that the battle director passes to its controller.
        _nextSceneInitParam = new AppInGameSceneDirectorInitParam(AppSceneDirectorType.UISS_Home, message.Payload);
        closeUIScene();
    }

    public void receiveMessage(HomeEventMessage.SetInfoTitle message)
    {
        _nextSceneInitParam = new AppUISS_TitleSceneDirectorInitParam(AppUISS_TitleSceneDirectorInitParam.ePhase.Title);
        closeUIScene();
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        FwUISSManager.MessageManager?.requestLoadBook(Book.eBookKeys.home, isResident: false);
    }

    /// <summary>
    /// With no message manager the comparison is null != true, so loading goes on rather than
    /// waiting forever.
    /// </summary>
    protected override bool processPreLoadWait() => base.processPreLoadWait() && FwUISSManager.MessageManager?.isLoading() != true;

    protected override void processLoad()
    {
        base.processLoad();
        _initParam = getInitParam() as AppUISS_HomeSceneDirectorInitParam;
        // Parameters of another type also give null here, and the scene then opens without open
        // data.
        openUIScene(_initParam == null ? new HomeScene() : new HomeScene(new HomeScene.OpenData(_initParam)));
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

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        FwUISSManager.MessageManager?.releaseBook(Book.eBookKeys.home, isForce: false);
        SoundAcc.stopAll(false);
    }
}
