using Lorvane.Game.MessageLabels;
using Lorvane.Game.Network.Friend;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Battle;

/// <summary>
/// Shows a finished quest battle's result: it asks the server for it (or works it out in the tutorial), plays the result music,
/// shows the score and reward panels over the result's 3D scene, sends the friend requests of the member rows, and ends with the
/// exit that decides where the game goes next.
/// </summary>
public sealed partial class InGameResult : FwScriptBase
{
    public const string UI_TEMPLATE_PATH = "ui/result/prefabs/pf_result_lay";
    public const string RESULT_BGM_CUE = "BGM_MENU_RESULT";

    private const uint NoStage = 0xFFFFFFFF;
    private const float UIFadeInSeconds = 0.5f;

    public enum State
    {
        Init = 0,
        In = 1,
        Score = 2,
        Reward = 3,
        End = 4,
        ChallengeScore = 5,
        ChallengeItem = 6,
    }

    public enum ExitType
    {
        /// <summary>Back to the pre-battle room of the same room.</summary>
        Preparation = 0,

        /// <summary>Leave the room and go back to the quest selection.</summary>
        QuestSelect = 1,
    }

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.Init);
    private readonly Queue<FriendRequest> _requestQueue = [];
    private readonly FwTimer _timer = new();
    private IFwAssetRequest? _req;
    private InGameResultUI? _resultUI;
    private State _nextState;
    private ExitType _exitType = ExitType.Preparation;
    private uint _stageId = NoStage;
    private QuestResultRequest? _netRequest;
    private QuestResultResult? _presetResult;
    private InGameResult3DController? _3dController;
    private bool _isChallengeHiScore;
    private DBText.eBook? _questNameBook;
    private bool _isGuest;

    public InGameResultUI? ResultUI => _resultUI;

    public State CurrentState => _stateCtrl.getCurrentState();

    /// <param name="isGuest">The player flew another's stage in a room, and goes home when it leaves the room.</param>
    public void setup(uint stageId, bool isGuest)
    {
        _stageId = stageId;
        _isGuest = isGuest;
        _isChallengeHiScore = (InGameManager.Instance?.StageType ?? AppDef.getStageType(stageId)) == AppDef.StageType.HighScore;
    }

    /// <summary>Shows a result decided elsewhere, as the developers' result scene does; no server call is made.</summary>
    public void setup(uint stageId, QuestResultResult result)
    {
        _presetResult = result;
        _stageId = stageId;
        _isChallengeHiScore = AppDef.getStageType(stageId) == AppDef.StageType.HighScore;
    }

    public void startVisible() => _stateCtrl.changeState(State.In);

    /// <summary>Nothing to do: the panels start by themselves once the result is visible.</summary>
    public void startPlay()
    {
    }

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End) && _requestQueue.Count == 0;

    public ExitType getExitType() => _exitType;

    protected override bool processPreLoadWait() => _stageId != NoStage && base.processPreLoadWait();

    protected override void processLoad()
    {
        base.processLoad();
        _questNameBook = ResultQuestName.getBook(_stageId);
        FwUISSManager.DBTextManagerOrNull?.RequestLoadBook(_questNameBook.Value);
        // A reward tile names its item as the hold does.
        FwUISSManager.DBTextManagerOrNull?.RequestLoadBook(DBText.eBook.TxItem);
        // A solo flight's rows name the pilots that flew.
        FwUISSManager.DBTextManagerOrNull?.RequestLoadBook(DBText.eBook.TxChara);
        FwUISSManager.MessageManager?.requestLoadBook(Book.eBookKeys.ingame, isResident: false);
        _req = FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource(UI_TEMPLATE_PATH));
        if (_presetResult == null && InGameManager.Instance?.IsLocalMode != true)
        {
            _netRequest = new QuestResultRequest(new QuestResultRequest.RequestData { _questId = _stageId });
            _netRequest.request();
        }

        _3dController = SceneObject.AddComponent<InGameResult3DController>();
    }

    // A result request that fails keeps the result waiting: its own retry dialogs are up meanwhile.
    protected override bool processLoadWait() =>
        base.processLoadWait()
        && FwUISSManager.DBTextManagerOrNull?.IsLoading() != true
        && FwUISSManager.MessageManager?.isLoading() != true
        && _req?.isDone() != false
        && (_netRequest == null || (_netRequest.IsFinished && !_netRequest.IsError))
        && _3dController?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        var template = _req?.getMainAsset<SceneObject>() ?? _req?.getAsset<SceneObject>();
        _resultUI = FwUIManager.Instance.instantiate<InGameResultUI>(template, FwUIManager.CanvasType.System);
        if (_resultUI == null)
            throw new InvalidOperationException($"The result template {UI_TEMPLATE_PATH} has no result UI.");
        _resultUI.hidePanels();

        var result = _presetResult ?? (InGameManager.Instance?.IsLocalMode == true ? calcTutorialScore() : withTimeFlown(_netRequest!.Result!, timeFlownSeconds()));
        updateFirstClearFlag(result);
        _resultUI.setup(_stageId, result, sendFriendRequest);
        _resultUI.Score.showContinues(_presetResult == null ? continuesFlown() : 0);
        if (_presetResult == null && InGameManager.Instance?.ReplicatorManager?.Progress is { } progress)
            _resultUI.Score.showLossReason(progress._endReason, progress.IsRetreated);
        registerStates();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        _stateCtrl.update();
        lookAtServer();
        if (_requestQueue.TryPeek(out var request) && request.IsFinished)
            _requestQueue.Dequeue();
    }

    protected override void processOnDestroy()
    {
        if (_questNameBook is { } book)
            FwUISSManager.DBTextManagerOrNull?.ReleaseBook(book);
        FwUISSManager.DBTextManagerOrNull?.ReleaseBook(DBText.eBook.TxItem);
        FwUISSManager.DBTextManagerOrNull?.ReleaseBook(DBText.eBook.TxChara);
        FwUISSManager.MessageManager?.releaseBook(Book.eBookKeys.ingame, isForce: false);
        _req?.destroyRequest();
        if (_resultUI != null)
            _resultUI.SceneObject.Destroy();
        base.processOnDestroy();
    }

    // The first clear of the last quest counts only when this play cleared it.
    private static void updateFirstClearFlag(QuestResultResult result)
    {
        if (FwAppManager.Instance?.gameConfig is { } config)
            config.isLastPlayQuestFirstClear = config.isLastPlayQuestFirstClear && result._endType == QuestResultResult.eEndType.Clear;
    }

    // No result of the request is read: the queue only keeps the result from ending before it has gone out.
    private void sendFriendRequest(QuestResultResult.ResultUserInfo member)
    {
        var request = new FriendRequest(new FriendRequest.RequestData { targetUserIdList = [member.userId] });
        request.request();
        _requestQueue.Enqueue(request);
    }
}
