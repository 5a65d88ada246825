using Lorvane.Game.Screens;

namespace Lorvane.Game.Battle;

/// <summary>
/// Carries the first flight: a private offline room of one, the battle root on the fixed training stage, the scripted lesson and its
/// local result. There is no server quest, token or stage entry; a lost room simply ends the scene.
/// </summary>
public sealed partial class InGameTutorialSceneController : InGameSceneControllerBase<InGameTutorialSceneController.State>,
    IFwMessage2Listener<FwMultiplaySystemMessage.JoinedRoom>
{
    public enum State
    {
        CreateRoom = 0,
        WaitFadeIn = 1,
        InitManager = 2,
        Guide = 3,
        GuideOut = 4,
        Game = 5,
        Disconnecting = 6,
        Result = 7,
        End = 8,
    }

    private readonly uint _stageId = InGameDef.TUTORIAL_STAGE_ID;
    private InGameTutorialScript? _script;

    public InGameTutorialSceneController()
        : base(State.CreateRoom)
    {
    }

    public InGameTutorialScript? Script => _script;

    protected override SceneStates States { get; } =
        new(State.InitManager, State.Guide, State.Game, State.Result, State.Disconnecting, State.End);

    protected override uint ResultStageId => _stageId;

    protected override void processAwake()
    {
        base.processAwake();
        attachMessage2Listener();
        _script = SceneObject.AddComponent<InGameTutorialScript>();
    }

    protected override void processLoad()
    {
        base.processLoad();
        FwUISSManager.DBTextManagerOrNull?.RequestLoadBook(DBText.eBook.TxChara);
        FwUISSManager.findHub()?.showLoadingComicRequest_BuiltInDataOnly(isProcFade: false);
    }

    protected override bool processLoadWait() =>
        base.processLoadWait()
        && FwUISSManager.DBTextManagerOrNull?.IsLoading() != true
        && FwUISSManager.Instance?.isShowLoadingComic() != false
        && _script?.isScriptReady() != false;

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        if (FwUISSManager.DBTextManagerOrNull is { } texts)
            texts.ReleaseBook(DBText.eBook.TxChara);
    }

    /// <summary>The room is there: it plays the training stage, and the battle can be built.</summary>
    public void receiveMessage(FwMultiplaySystemMessage.JoinedRoom message)
    {
        if (Room?.getProperty<InGameLobby.RoomProperty>() is { } property)
            property.StageId = _stageId;
        _stateCtrl.changeState(State.WaitFadeIn);
    }
}
