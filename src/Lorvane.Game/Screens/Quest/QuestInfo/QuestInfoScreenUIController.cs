/*
 * Loads, opens and steps the stage window of one world. startLoad requests the pictures and the
 * open worlds, isLoadEnd is asked until it answers true and builds the banners on the way, and
 * startIn can then open an area, with update stepping the states from there. Clicks count only in
 * Stay: a banner click changes the selection, and Decide leads to the Decide state or into a
 * story, whose refresh calls startIn again. The talk's end arrives as a message and is held back
 * in a flag while the window is being rebuilt.
 */
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Talk;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// Drives the stage window over the map: it loads every area picture of the world while the screen loads, makes the banners, plays the
/// window in and out and handles Decide. A story stage plays its story and tells the server it was read; any other stage is decided,
/// unless the cube stock is full.
/// </summary>
public sealed partial class QuestInfoScreenUIController : ScreenUIControllerBase, IFwMessage2Listener<TalkEventCtrlMessage.EventEnd>
{
    public const string WINDOW_DATA_FORMAT = "UIIcon/WorldWindow/Sto/Sto_Icon_WorldWindow_Stg{0:D3}_{1:D2}";
    public const string ICON_DATA_FORMAT = "UIIcon/WorldList/Sto/Sto_Icon_WorldList_Stg{0:D3}_{1:D2}";
    public const float TRAINING_ID = 16711937;
    public const float TUTORIL_ID = 16711938;

    /// <summary>
    /// Splits a picture's path from its request number in the keys of _spriteDict, so no path may
    /// hold it.
    /// </summary>
    private const char RequestMark = '#';

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private readonly List<uint> _questStageIDList = [];
    private readonly Dictionary<int, CustomButton> _bannerButtonDic = [];
    /// <summary>
    /// During loading the keys are path, mark and number with null values; isLoadEnd swaps in a
    /// dictionary keyed by plain path.
    /// </summary>
    private Dictionary<string, Sprite?> _spriteDict = [];
    private uint _worldID = 0xFFFFFFFF;
    private uint _areaID = 0xFFFFFFFF;
    private int _selectIndex;
    private Action? _cubeCountLimitOverDialogMethod;
    private FwAssetRequestPack? _assetRequestSpritePack;
    private TalkEventManager? _talkEventManager;
    private GetOpenWorldListRequest? _worldRequest;
    private GetQuestListRequest? _questRequest;
    private QuestReadStory? _questReadStory;
    /// <summary>
    /// Open worlds counted when a story starts, compared with the refreshed count when it ends.
    /// </summary>
    private int _questOpenCount;
    private IDisposable? _disposable;
    private bool _isLoadEnd;
    private bool _isTalkEventEndPending;

    /// <summary>
    /// The window rests in Stay, Decide, OpenPlanets and End, which are registered idle, until a
    /// call or message moves it; the other states move on by themselves once their wait is over.
    /// </summary>
    public enum State
    {
        In = 0,
        BannerIn = 1,
        Stay = 2,
        TalkEventStart = 3,
        TalkEventRequestWait = 4,
        TalkEventEnd = 6,
        Decide = 7,
        OpenPlanets = 8,
        Out = 9,
        End = 10,
    }

    public enum eButton
    {
        Decide,
    }

    public enum TemplateType
    {
        Banner,
    }

    public enum PosType
    {
        Banner,
        ItemIcon,
    }

    [Stored]
    public Dictionary<TemplateType, SceneObject> _templates { get; set; } = [];

    [Stored]
    public Dictionary<PosType, Transform> _positions { get; set; } = [];

    [Stored]
    public QuestInfoWindowUI? _windowUI { get; set; }

    [Stored]
    public Presentation.FwPlayableAnimator? _animator { get; set; }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    public Action<eButton>? _onButtonClickCallback { get; set; }

    public Action<int>? _onBannerButtonClickCallback { get; set; }

    public State currentState => _stateCtrl.getCurrentState();

    public QuestInfoWindowUI? windowUI => _windowUI.OrNull();

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isDecide() => _stateCtrl.checkCurrentState(State.Decide);

    public bool isOpenPlanets() => _stateCtrl.checkCurrentState(State.OpenPlanets);

    public bool isTalkEventStart() => _stateCtrl.checkCurrentState(State.TalkEventStart);

    public bool isTalkEventEnd() => _stateCtrl.checkCurrentState(State.TalkEventEnd);

    /// <summary>
    /// The stage chosen. The window numbers only the stages that the quest list shows, so its own answer is taken rather than an
    /// index into every stage of the area, which would start another stage where the list has a gap.
    /// </summary>
    public uint getQuestId() => windowUI?.getDecideStageId() ?? (_selectIndex < _questStageIDList.Count ? _questStageIDList[_selectIndex] : 0);

    public GetQuestListRequest? getRequest() => _questRequest;

    public void cleanUp() => removeAllEvent();

    public void startLoad(uint worldID)
    {
        _worldID = worldID;
        uint questType = QuestSetInfoUI.questTypeIdOf(worldID);
        List<FwResourceLoadData> loads = [];
        foreach (var area in DB.Tables?.DataRecordQuestAreaTable.All.Where(area => area.world_id == worldID) ?? [])
        {
            foreach (string path in new[] { windowPath(questType, area.area_type), iconPath(questType, area.area_type) })
            {
                // Areas of one type share their pictures, so a path already queued is not loaded
                // twice.
                if (_spriteDict.Keys.Any(key => key.Split(RequestMark)[0] == path))
                    continue;

                loads.Add(new FwResourceLoadData(path, false, false));
                // The dictionary and the load list start empty and grow together, so the count is
                // the load's index: the first area gets 0 for its window picture and 1 for its
                // icon.
                _spriteDict[path + RequestMark + _spriteDict.Count] = null;
            }
        }

        _assetRequestSpritePack = new FwAssetRequestPack(loads);
        _worldRequest = new GetOpenWorldListRequest();
        _worldRequest.request();
        _talkEventManager = SceneObject.GetComponent<TalkEventManager>() ?? SceneObject.AddComponent<TalkEventManager>();
    }

    /// <summary>Once the pictures, the window and the open worlds are there: makes the banners and keys the pictures by path.</summary>
    public bool isLoadEnd()
    {
        if (_isLoadEnd)
            return true;
        // The window must be ready first, as makeBanners hands it the banners; a failed or
        // unfinished world request keeps the answer at false.
        if (_assetRequestSpritePack?.isDone() == false || windowUI?.isScriptReady() != true || _worldRequest?.IsSuccess != true)
            return false;

        makeBanners();
        var loaded = new Dictionary<string, Sprite?>();
        foreach (string key in _spriteDict.Keys)
        {
            string[] parts = key.Split(RequestMark);
            // A key ending in #1 takes the asset of request 1; an asset that is not there leaves
            // null under its path.
            if (parts.Length > 1 && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out int n) && !loaded.ContainsKey(parts[0]))
                loaded[parts[0]] = _assetRequestSpritePack?.getAssetRequest(n)?.getAsset<SpriteLoadAsset>()?.sprite;
        }

        _spriteDict = loaded;
        _onBannerButtonClickCallback = onBannerButtonClick;
        // The handler reads the property at each click, so replacing the callback later takes
        // effect without attaching again.
        addButtonEvents(_bannerButtonDic, index => _onBannerButtonClickCallback?.Invoke(index));
        _isLoadEnd = true;
        return true;
    }

    /// <summary>
    /// Also reopens the window after a story, with the refreshed request. The pending flag is left
    /// untouched, since an end that came during the refresh must last until stateBannerIn.
    /// </summary>
    public void startIn(uint areaID, GetQuestListRequest? request, Action? limitOverMethod)
    {
        _areaID = areaID;
        _questRequest = request;
        _cubeCountLimitOverDialogMethod = limitOverMethod;
        _selectIndex = 0;
        _questStageIDList.Clear();
        _questStageIDList.AddRange(DB.Tables?.DataRecordQuestStageTable.All.Where(stage => stage.area_id == areaID).Select(stage => stage.stage_id) ?? []);

        uint questType = QuestSetInfoUI.questTypeIdOf(_worldID);
        uint areaType = DB.Tables?.DataRecordQuestAreaTable.All.FirstOrDefault(area => area.area_id == areaID)?.area_type ?? 0;
        // The window answers with the index it selected; a picture that is not in the dictionary
        // is passed as null.
        _selectIndex = windowUI?.startIn(areaID, request?.Result, _spriteDict.GetValueOrDefault(windowPath(questType, areaType)),
            _spriteDict.GetValueOrDefault(iconPath(questType, areaType))) ?? 0;
        _animator.OrNull()?.play(0);
        // Hidden until stateBannerIn finds the banners in place.
        decideButtonObject()?.SetActive(false);
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        _animator.OrNull()?.play(1);
        _stateCtrl.changeState(State.Out);
    }

    public void update() => _stateCtrl.update();

    /// <summary>Whether the map opens straight into the window of the stage last played.</summary>
    public bool checkDirectStart(bool isDirect, uint id) => isDirectStart(isDirect, id, FwAppManager.Instance.gameConfig.isLastPlayQuestFirstClear);

    /// <summary>Only a normal stage opens its window again; the first clear of an area's last stage returns to the map.</summary>
    public static bool isDirectStart(bool isDirect, uint id, bool isFirstClear)
    {
        // The low byte numbers the stage within its area: 0x010203 is stage 3 of area 0x010200. A
        // zero there names no stage, and an id that needs more than 24 bits is refused.
        if (!isDirect || (id & 0xFF) == 0 || id >> 24 != 0)
            return false;

        // Past the check above the id is below 2^24, where a float holds each integer exactly, so
        // comparing with the float constants is exact.
        float asFloat = id;
        if (asFloat == TRAINING_ID || asFloat == TUTORIL_ID)
            return false;
        if (!isFirstClear)
            return true;

        uint area = id & 0xFFFFFF00;
        // Without tables or stages the maximum falls to 0, which id cannot equal here, so the
        // answer is true.
        uint last = DB.Tables?.DataRecordQuestStageTable.All.Where(stage => stage.area_id == area).Select(stage => stage.stage_id).DefaultIfEmpty(0u).Max() ?? 0;
        return id != last;
    }

    public void receiveMessage(TalkEventCtrlMessage.EventEnd message)
    {
        // A story skipped before the window has been rebuilt ends once the refreshed window is up, so the new stage is shown.
        if (currentState is State.TalkEventStart or State.TalkEventRequestWait or State.In or State.BannerIn)
        {
            _isTalkEventEndPending = true;
            return;
        }

        _stateCtrl.changeState(State.TalkEventEnd);
    }

    public void onButtonClick(eButton type)
    {
        // Needing Stay makes a second press do nothing once the first has changed the state.
        if (type != eButton.Decide || !isStay())
            return;

        SoundAcc.playSE_Decie();
        uint stageId = getQuestId();
        var stage = DataTableQuestStage._Data?.getRecordFromIndexKey(stageId, true);
        // Comes before the cube check, so a full stock does not hold back a story. Both a talk and
        // the story content are needed; otherwise the stage goes on to the cube check.
        if (StageStory.talkOf(stageId) is { } talk && stage?.content_id == (uint)AppDef.StageContent.Story)
        {
            startStory(talk, stageId);
            return;
        }

        if (NetCacheTalunCubeInfo.Instance.isStockLimit())
        {
            // The state remains Stay, so the player can press again.
            _cubeCountLimitOverDialogMethod?.Invoke();
            return;
        }

        _stateCtrl.changeState(State.Decide);
    }

    public void onBannerButtonClick(int index)
    {
        if (!isStay())
            return;

        SoundAcc.playSE_Decie();
        _selectIndex = index;
        windowUI?.changeBanner(index);
    }

    public T? instantiate<T>(TemplateType templateType, PosType posType) where T : Component =>
        FwUIManager.Instance.instantiate<T>(_templates.GetValueOrDefault(templateType), _positions.GetValueOrDefault(posType));

    public static string windowPath(uint questType, uint areaType) => format(WINDOW_DATA_FORMAT, questType, areaType);

    public static string iconPath(uint questType, uint areaType) => format(ICON_DATA_FORMAT, questType, areaType);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        registerStates();
        _disposable = FwMessage2Manager.attachListener(this);
        _onButtonClickCallback = onButtonClick;
        addButtonEvents(_buttonDic, type => _onButtonClickCallback?.Invoke(type));
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        _disposable?.Dispose();
        _disposable = null;
    }

    private static string format(string pattern, uint questType, uint areaType) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, questType, areaType);

    private SceneObject? decideButtonObject() => _buttonDic.GetValueOrDefault(eButton.Decide).OrNull()?.SceneObject;

    private void makeBanners()
    {
        var tables = DB.Tables;
        // One set of banners serves each area of the world, so it is sized for the largest: areas
        // of 5, 8 and 3 stages give 8, and no areas give 1.
        int count = Math.Max(1, tables?.DataRecordQuestAreaTable.All.Where(area => area.world_id == _worldID)
            .Select(area => tables.DataRecordQuestStageTable.All.Count(stage => stage.area_id == area.area_id)).DefaultIfEmpty(0).Max() ?? 0);
        // The template itself must not show in the row; its copies are switched on one by one
        // below.
        _templates.GetValueOrDefault(TemplateType.Banner).OrNull()?.SetActive(false);
        List<QuestInfoBannerUI> banners = [];
        for (int i = 0; i < count; i++)
        {
            if (instantiate<QuestInfoBannerUI>(TemplateType.Banner, PosType.Banner) is not { } banner)
                continue;

            banner.SceneObject.SetActive(true);
            banners.Add(banner);
            if (banner.customButton is { } button)
                _bannerButtonDic[i] = button;
        }

        if (windowUI != null)
            windowUI.bannerUIs = banners;
    }

    private void startStory(uint talk, uint stageId)
    {
        _questReadStory = StageStory.play(talk, stageId);
        // Taken before stateTalkEventStart asks for the worlds again, or the change could not be
        // seen at the end.
        _questOpenCount = _worldRequest?.Result?.worldDataList.Count ?? 0;
        // An end left over from an earlier story must not close this one.
        _isTalkEventEndPending = false;
        _stateCtrl.changeState(State.TalkEventStart);
        FwMessage2Base.create<HomeFooterButtonCtrlMessage.DisableFooterButton>().send();
    }
}
