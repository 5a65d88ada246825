using Lorvane.Game.Assets;
using Lorvane.Game.Framework;
using Lorvane.Game.MasterData;
using Lorvane.Game.Network.Gacha;
using Lorvane.Game.Presentation;
using Lorvane.Game.UI;
using ML = Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The staged presentation of a draw. It sends the draw; for pilots it plays the capsule blocks of the timelines on the launch deck,
/// then brings each drawn pilot onto the deck's pad; for ships it plays each ship's own blocks, with the ship bound into them. It hands
/// the results back through the host's end callback.
/// </summary>
public sealed partial class GachaAppearController : FwScriptBase,
    IFwMessage2Listener<TimeLineMessage.TLSSTap>, IFwMessage2Listener<TimeLineMessage.TLSSAllSkip>, IFwMessage2Listener<TimeLineMessage.TLCharaBallStart>,
    IFwMessage2Listener<TimeLineMessage.TLStrikeShipUIStart>, IFwMessage2Listener<TimeLineMessage.CharaUISkip>, IFwMessage2Listener<TimeLineMessage.CharaUITap>,
    IFwMessage2Listener<AndroidBackKeyMessage>
{
    public const string TIME_LINE_PD_DATA_NAME = "timeline/pf_playabledirector";

    private const int DirectorRequest = 0;
    private const int CharaUIRequest = 1;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private readonly List<GachaResultUI.GachaResultParam> _resultParamList = [];
    private readonly FwIndex _loopIndex = new(isLoopEnable: true);
    private readonly FwTimer _waiter = new();
    private FwAssetRequestPack? _assetRequestPack;
    private FwAssetRequestPack? _bgAssetRequestPack;
    private FwAssetRequestPack? _tlAssetRequestPack;
    private Action? _endMethod;
    private GachaPlay? _gachaPlay;
    private GachaGroup[] _gachaGroup = [];
    private uint[] _resultIds = [];
    private bool[] _isDuplicates = [];
    private uint[] _resultRarities = [];
    private bool _isStrikeShip;
    private bool _isDirect;
    private bool _isTapNext;
    private bool _isAllSkipMode;
    private TimeLineGachaCharaPlayer? _charaPlayableDirector;
    private TimeLineGachaStrikeShipPlayer? _ssPlayableDirector;
    private TimeLineCharaUI? _charaUI;
    private SceneObject? _stage;
    private TimeLinePlayerBase.BlockType _blockType = TimeLinePlayerBase.BlockType.__Count__;
    private readonly Dictionary<TimeLinePlayerBase.BlockType, List<TimelineAsset>> _tlAssetsDict = [];
    private Dictionary<TimeLinePlayerBase.BlockType, List<string>> _tlAssetsLoadDict = [];

    public enum State
    {
        GachaSetup = 0,
        TimeLineCharacterLoad = 1,
        TimeLineCharacterPlay = 2,
        TimeLineCharacterEnd = 3,
        TimeLineStrikeShipLoad = 4,
        TimeLineStrikeShipPlay = 5,
        TimeLineStrikeShipEnd = 6,
        FadeOut = 7,
        ResourceLoadWait = 8,
        CharaLoadWait = 9,
        ModelWait = 10,
        PlayCutIn = 11,
        Play = 12,
        PlaySkip = 13,
        PlayWait = 14,
        PlayEnd = 15,
        FadeIn = 16,
        End = 17,
        Error = 18,
    }

    public State currentState => _stateCtrl.getCurrentState();

    public TimeLinePlayerBase.BlockType blockType => _blockType;

    /// <summary>The player of the presentation under way.</summary>
    public TimeLineGachaPlayerBase? player => _isStrikeShip ? _ssPlayableDirector.OrNull() : _charaPlayableDirector.OrNull();

    public TimeLineCharaUI? charaUI => _charaUI.OrNull();

    public int presentedIndex => _loopIndex.getIndex();

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public GachaResultUI.GachaResultParam[] getGachaResult() => [.. _resultParamList];

    public GachaGroup[] getGachaGroup() => _gachaGroup;

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.GachaSetup, stateGachaSetup);
        _stateCtrl.registerState(State.TimeLineCharacterLoad, stateTimeLineCharacterLoad);
        _stateCtrl.registerState(State.TimeLineCharacterPlay, stateTimeLineCharacterPlay);
        _stateCtrl.registerState(State.TimeLineCharacterEnd, stateTimeLineCharacterEnd);
        _stateCtrl.registerState(State.TimeLineStrikeShipLoad, stateTimeLineStrikeShipLoad);
        _stateCtrl.registerState(State.TimeLineStrikeShipPlay, stateTimeLineStrikeShipPlay);
        _stateCtrl.registerState(State.TimeLineStrikeShipEnd, stateTimeLineStrikeShipEnd);
        _stateCtrl.registerState(State.FadeOut, stateFadeOut);
        _stateCtrl.registerState(State.ResourceLoadWait, stateResourceLoadWait);
        _stateCtrl.registerState(State.CharaLoadWait, stateCharaLoadWait);
        _stateCtrl.registerState(State.ModelWait, stateModelWait);
        _stateCtrl.registerState(State.Play, statePlay);
        _stateCtrl.registerState(State.PlaySkip, statePlaySkip);
        _stateCtrl.registerState(State.PlayWait, statePlayWait);
        _stateCtrl.registerState(State.PlayEnd, statePlayEnd);
        _stateCtrl.registerState(State.End, () => { });
        _stateCtrl.registerState(State.Error, () => { });
        attachMessage2Listener();
    }

    protected override void processLoad()
    {
        base.processLoad();
        _assetRequestPack = new FwAssetRequestPack([
            new FwResourceLoadData(TIME_LINE_PD_DATA_NAME, false, false),
            new FwResourceLoadData(RESOUCE_DATA_NAME[(int)ResouceType.CharaUI], RESOUCE_MAIN_DATA_NAME[(int)ResouceType.CharaUI])]);
        _bgAssetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(RESOUCE_BG_DATA_NAME, false, false));
        ParticleAcc.load(AuraLabels);
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && _assetRequestPack?.isDone() != false && _bgAssetRequestPack?.isDone() != false && ParticleAcc.isParticleLoadFinish();

    protected override void processInitialize()
    {
        base.processInitialize();
        var host = SceneObject.Transform;
        _stage = FwUIManager.Instance?.instantiate<RectTransform>(_assetRequestPack?.getMainAsset<SceneObject>(DirectorRequest), host)?.SceneObject;
        if (_stage != null)
        {
            _stage.SetActive(false);
            _charaPlayableDirector = _stage.GetOrAddComponent<TimeLineGachaCharaPlayer>();
            _ssPlayableDirector = _stage.GetOrAddComponent<TimeLineGachaStrikeShipPlayer>();
            (_charaPlayableDirector.uiRoot, _ssPlayableDirector.uiRoot) = (_stage.Transform, _stage.Transform);
            makeStageSet(_bgAssetRequestPack?.getMainAsset<SceneObject>(0));
        }

        _charaUI = FwUIManager.Instance?.instantiate<TimeLineCharaUI>(_assetRequestPack?.getMainAsset<SceneObject>(CharaUIRequest), host);
        _charaUI?.SceneObject.SetActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
        filmStage();
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        leaveAppearCamera();
        destroyViewModel();
        destroyPostProcess();
        _modelAssetRequestPack?.destroyRequest();
        if (_stage.IsAlive())
            _stage.DestroyNow();
        if (_charaUI.IsAlive())
            _charaUI.SceneObject.DestroyNow();
        _tlAssetRequestPack?.destroyRequest();
        _assetRequestPack?.destroyRequest();
        _bgAssetRequestPack?.destroyRequest();
    }

    /// <summary>Sends the draw and presents what it brings.</summary>
    public void play(uint gachaId, uint gachaCostId, Action endMethod)
    {
        resetEntry(endMethod, isDirect: false);
        _gachaPlay = new GachaPlay(new GachaPlay.RequestData { gachaId = gachaId, gachaCostUId = gachaCostId });
        _gachaPlay.request();
        _stateCtrl.changeState(State.GachaSetup);
    }

    /// <summary>Pilots given without a draw, by their ids.</summary>
    public void playChara(uint[] charaIds, Action endMethod, bool isDirect) => playDirect(charaIds, endMethod, isDirect, isStrikeShip: false);

    public void playStrikeShip(uint[] shipIds, Action endMethod, bool isDirect) => playDirect(shipIds, endMethod, isDirect, isStrikeShip: true);

    /// <summary>Pilots given by a mission: their entrances alone, without the balls of a draw.</summary>
    public void playCharaSkipTL(uint[] charaIds, Action endMethod, bool isDirect) => playDirect(charaIds, endMethod, isDirect, isStrikeShip: false, skipBalls: true);

    /// <summary>One unit traded for points, with what came with it.</summary>
    public void playChara(GachaResultUI.GachaResultParam result, Action endMethod) => playResults([result], endMethod, isStrikeShip: false);

    public void playStrikeShip(GachaResultUI.GachaResultParam result, Action endMethod) => playResults([result], endMethod, isStrikeShip: true);

    public void startOut()
    {
        if (FwCameraManager.checkInstance())
            FwCameraManager.Instance.resetCamera();
        _addCamera = null;
    }

    // Every entry starts clean: a tap or a direct flag left from an earlier presentation must not skip or change this one.
    private void resetEntry(Action endMethod, bool isDirect)
    {
        (_endMethod, _isDirect, _isTapNext, _isAllSkipMode) = (endMethod, isDirect, false, false);
        _resultParamList.Clear();
    }

    private void playDirect(uint[] ids, Action endMethod, bool isDirect, bool isStrikeShip, bool skipBalls = false)
    {
        resetEntry(endMethod, isDirect);
        List<GachaResultUI.GachaResultParam> results = [];
        foreach (var id in ids)
        {
            // An id without a record is passed over, so that the rest still shows and the end is always reported.
            if (unitOf(id, isStrikeShip) is not { } unit)
                continue;
            results.Add(new GachaResultUI.GachaResultParam(unit.objId, unit.piece.isValid() ? [unit.piece] : [], isDuplicate: true));
        }

        startPresentation(results, isStrikeShip, skipBalls);
    }

    private void playResults(GachaResultUI.GachaResultParam[] results, Action endMethod, bool isStrikeShip)
    {
        resetEntry(endMethod, isDirect: false);
        startPresentation([.. results.Where(result => unitOf(isStrikeShip ? result._resultId.StrikeShipId : result._resultId.CharaId, isStrikeShip) != null)], isStrikeShip);
    }

    private void startPresentation(List<GachaResultUI.GachaResultParam> results, bool isStrikeShip, bool skipBalls = false)
    {
        _isStrikeShip = isStrikeShip;
        _resultParamList.AddRange(results);
        _resultIds = [.. results.Select(result => isStrikeShip ? result._resultId.StrikeShipId : result._resultId.CharaId)];
        _isDuplicates = [.. results.Select(result => !result._isNew)];
        _resultRarities = [.. results.Select(result => result._resultId.getInitRarity())];
        if (results.Count == 0)
        {
            finish();
            return;
        }

        if (skipBalls)
        {
            showStage();
            startEntrances();
            return;
        }

        if (isStrikeShip)
        {
            startStrikeShipTimeLines();
            return;
        }

        loadCharacterTimeLineAsset();
        _stateCtrl.changeState(State.TimeLineCharacterLoad);
    }

    private static (ObjectIDValue objId, ObjectIDValue piece, uint resId)? unitOf(uint id, bool isStrikeShip)
    {
        if (isStrikeShip)
            return DataTableStrikeship._Data?.getRecordFromIndexKey(id, true) is { } ship ? (ship.getObjId(), pieceOf(ship.piece_object_id), ship.res_id) : null;
        return DataTableCharacter._Data?.getRecordFromIndexKey(id, true) is { } chara ? (chara.getObjId(), pieceOf(chara.piece_object_id), chara.res_id) : null;
    }

    private static ObjectIDValue pieceOf(long pieceObjectId) => pieceObjectId == 0 ? ObjectIDValue.InvalidID : new ObjectIDValue(pieceObjectId);

    private void stateGachaSetup()
    {
        if (_gachaPlay is not { } request || !(request.IsSuccess || request.IsError))
            return;

        if (!request.IsSuccess)
        {
            if (request.serverErrorCode == Lorvane.Data.Api.eServerErrorCode.INVALID_GACHA_REQUEST)
            {
                FwUISSManager.ScreenManager?.openDialog(null, new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.gacha.ERROR_INVALID_GACHA_REQUEST_TITLE,
                    ML.home.gacha.ERROR_INVALID_GACHA_REQUEST_TEXT, _ => FwMessage2Base.create<GachaEventMessage.ReturnTop>().send()), LayerManager.eLayerType.System);
                _stateCtrl.changeState(State.Error);
            }

            return;
        }

        var reply = request.Result!;
        _gachaGroup = reply.gachaGroupList;
        var results = reply.gachaResultList;
        bool isStrikeShip = results.Length > 0 && !results[0].objectId.isChara();
        var entries = results.Select(result => new GachaResultUI.GachaResultParam(result.objectId, result.addItemList, result.isDuplicate)).ToArray();
        playResults(entries, _endMethod ?? (() => { }), isStrikeShip);
    }

    private void finish()
    {
        _stateCtrl.changeState(State.End);
        var end = _endMethod;
        _endMethod = null;
        end?.Invoke();
    }

    public void receiveMessage(TimeLineMessage.TLSSTap message) => _isTapNext = true;

    public void receiveMessage(TimeLineMessage.CharaUITap message) => _isTapNext = true;

    // The back key goes on as a tap does; one pressed while nothing shows is dropped by the next presentation's start.
    public void receiveMessage(AndroidBackKeyMessage message) => _isTapNext = true;

    public void receiveMessage(TimeLineMessage.TLSSAllSkip message)
    {
        if (_stateCtrl.checkCurrentState(State.TimeLineStrikeShipPlay))
        {
            ScreenFade.startFadeOut(isImmediate: false);
            _stateCtrl.changeState(State.TimeLineStrikeShipEnd);
            return;
        }

        if (!_stateCtrl.checkCurrentState(State.TimeLineCharacterPlay))
            return;
        _isAllSkipMode = true;
        _blockType = TimeLinePlayerBase.BlockType.TimeLineF;
        _stateCtrl.changeState(State.TimeLineCharacterEnd);
    }

    public void receiveMessage(TimeLineMessage.CharaUISkip message)
    {
        if (!_stateCtrl.checkCurrentState(State.PlayWait) && !_stateCtrl.checkCurrentState(State.Play))
            return;
        _isAllSkipMode = true;
        _charaUI.OrNull()?.startOut();
        _waiter.initTimer(END_WAIT_TIME);
        _stateCtrl.changeState(State.PlayEnd);
    }

    // The ball root asks while it is made: which block it stands in (counted from the first ball block), and the balls' rarities.
    public void receiveMessage(TimeLineMessage.TLCharaBallStart message) =>
        FwMessage2Base.create<TimeLineMessage.TLCharaBallSetup>().send(((TimeLinePlayerBase.BlockType)((int)_blockType - 1), _resultRarities));

    public void receiveMessage(TimeLineMessage.TLStrikeShipUIStart message)
    {
        int index = Math.Clamp(_loopIndex.getIndex(), 0, Math.Max(0, _resultParamList.Count - 1));
        if (_resultParamList.Count > 0)
            FwMessage2Base.create<TimeLineMessage.TLStrikeShipUISetup>().send(((_resultParamList[index]._resultId, !_resultParamList[index]._isNew), true));
    }
}
