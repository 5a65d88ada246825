/*
 * Fills in the event side of the shared list controller: banner names from the tables, the order,
 * marks and locks of quests, the navigator and the box draw button. The base drives it through
 * overrides. startCompanionLoad requests the model and the voices, isScriptReady holds the
 * screen's load until they are there, and onStartIn then makes the navigator. From there the
 * base's states poll setupModelAnim and isDecidePlayed, so the list waits for the navigator's
 * clips where it has to. cleanUp gives back the model, the request and the cue sheet.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;
using ConditionType = Lorvane.Game.Screens.TitleHome.HomeToolConditionUI.ConditionType;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The event lists with the navigator beside them, who greets the player, answers a tap and nods at a chosen quest, and the box
/// draw button of an event that has one.
/// </summary>
public sealed partial class EventTopScreenUIController : EventTopScreenUIControllerBase<EventTopBannerUI>
{
    /// <summary>
    /// Index 0 is the bundle to load and index 1 the asset in it. createNavigator uses index 1
    /// again to make the model.
    /// </summary>
    public static readonly string[] RESOUCE_DATA_NAME = ["model/chara/shootingchar/sc0025_abpack", "Pf_SC0025"];
    public static readonly string[] NAVI_VOISE_IN = ["VO_NAVI_0000_004", "VO_NAVI_0000_005"];
    public static readonly string[] NAVI_VOISE_TAP = ["VO_NAVI_0000_006", "VO_NAVI_0000_007", "VO_NAVI_0000_008"];
    /// <summary>
    /// A NaviAnimId value is the index of its clip, and createNavigator fills the clips in the
    /// order of these names, so the array and the enum must keep the same order.
    /// </summary>
    public static readonly string[] NAVI_ANIM_NAME = ["QuestChoice_in", "QuestChoice_loop", "QuestDecide_in", "QuestDecide_loop"];

    private static readonly Vector3 NaviPosition = new(13, -12, 10);
    private static readonly Vector3 NaviRotation = new(-20, -15, 0);
    private const float NaviScale = 18;

    private FwAssetRequestPack? _assetRequestPack;
    private FwAnimModelBase? _viewModel;
    /// <summary>
    /// Set by the greeting in createNavigator and by each tap, so that the next tap can stop the
    /// line before it.
    /// </summary>
    private uint _voiceHandle = SoundAcc.INVALID_HANDLE;

    public enum NaviAnimId
    {
        QuestChoice_in,
        QuestChoice_loop,
        QuestDecide_in,
        QuestDecide_loop,
    }

    public enum eButton
    {
        Navi,
        BoxGacha,
    }

    public enum eBoxGachaBottonAnim
    {
        In,
        Out,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public FwPlayableAnimator? _boxGachaButtonAnimator { get; set; }

    [Stored]
    public SceneObject? _boxGachaButtonObj { get; set; }

    [Stored]
    public Image? _boxGachaButtonImageRect { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    /// <summary>Where the navigator stands: the anchor of the background's set.</summary>
    public Func<Transform?>? naviAnchor { get; set; }

    public FwAnimModelBase? navigator => _viewModel.OrNull();

    public uint ValidBoxGachaEventTopId { get; private set; }

    public uint ValidBoxGachaId { get; private set; }

    /// <summary>
    /// Read this before the two ids above: a failed check clears the flag but leaves the ids of the
    /// last event that passed.
    /// </summary>
    public bool IsValidBoxGachaData { get; private set; }

    public bool isBoxGachaButtonShown => _boxGachaButtonObj.OrNull()?.IsActive == true;

    /// <summary>
    /// A request pack that does not exist yet counts as done, because null differs from false.
    /// </summary>
    public override bool isScriptReady() => base.isScriptReady() && _assetRequestPack?.isDone() != false && SoundAcc.isLoadFinish();

    /// <summary>A tap on the navigator cuts its line short and says another.</summary>
    public void onButtonClick()
    {
        if (_voiceHandle != SoundAcc.INVALID_HANDLE)
            SoundAcc.stop(_voiceHandle, ignoresReleaseTime: false);
        _voiceHandle = SoundAcc.play(NAVI_VOISE_TAP[ViewRandom.random(NAVI_VOISE_TAP.Length)]);
    }

    public override void startDecide()
    {
        // The clip has to be running when the Decide state first asks isDecidePlayed, or the
        // choice would end at once.
        playNavi(NaviAnimId.QuestDecide_in);
        base.startDecide();
    }

    public override void cleanUp()
    {
        base.cleanUp();
        _viewModel.OrNull()?.SceneObject.Destroy();
        // From here navigator is null, so playNavi and setupModelAnim do nothing if they are still
        // called.
        _viewModel = null;
        _assetRequestPack?.destroyRequest();
        SoundAcc.unloadCueSheet(SoundData.CueSheet.VO_Navi0000_EVENT);
    }

    /// <summary>
    /// The base asks for this name once to load the picture and again to find it, so an id has to
    /// give the same name both times.
    /// </summary>
    protected override string topBannerName(uint eventTopId) => DB.Tables!.DataRecordEventTopTable.FindByevent_top_id(eventTopId).banner_name;

    protected override string questBannerName(uint questId) => DB.Tables!.DataRecordEventQuestTable.FindByevent_quest_id(questId).banner_name;

    protected override uint eventTopOfQuest(uint questId) => DB.Tables!.DataRecordEventQuestTable.FindByevent_quest_id(questId).event_top_id;

    protected override void startCompanionLoad()
    {
        // Started at the end of the base's startLoad; isScriptReady waits for the pack and the
        // sound.
        _assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(RESOUCE_DATA_NAME[0], RESOUCE_DATA_NAME[1]));
        SoundAcc.loadCueSheet(SoundData.CueSheet.VO_Navi0000_EVENT);
    }

    protected override void onStartIn(EventTopListLevel level, uint eventTopId)
    {
        // A later change of list keeps the model. If it could not be made, the field stays null
        // and the next list tries again.
        if (_viewModel == null)
            createNavigator();
        // The button plays out while the old banners leave; onBannerStarted switches its object
        // off when the first event banner comes in.
        if (level == EventTopListLevel.EventTop)
            _boxGachaButtonAnimator.OrNull()?.play((int)eBoxGachaBottonAnim.Out);
    }

    protected override void setupModelAnim()
    {
        // Polled on each update while banners come in and while the list rests. The greeting clip
        // runs to its end before the loop takes over, and the currentNavi test keeps the loop from
        // being started again.
        if (navigator is not { } navi || navi.isPlayingAnimation() || currentNavi == NaviAnimId.QuestChoice_loop)
            return;

        playNavi(NaviAnimId.QuestChoice_loop);
    }

    /// <summary>
    /// Without a navigator, null != true holds and the choice ends at once instead of waiting for a
    /// clip that cannot play.
    /// </summary>
    protected override bool isDecidePlayed() => navigator?.isPlayingAnimation() != true;

    protected override void onDecidePlayed() => playNavi(NaviAnimId.QuestDecide_loop);

    protected override void showLock(EventTopBannerUI banner, bool isLock, string text) => banner.setLock(isLock, text);

    protected override bool canChoose(EventTopBannerUI banner) => !banner.isPlayLimit();

    protected override void onBannerStarted(EventTopBannerUI banner)
    {
        if (currentLevel != EventTopListLevel.EventQuest)
        {
            FwEngineObj.setActive(_boxGachaButtonObj, false);
            return;
        }

        // The banner holds a quest here, and clearing the low 16 bits gives its event: 0x00120003
        // becomes 0x00120000.
        bool isAvailable = IsAvailableBoxGachaEvent(banner.getEventId() & 0xFFFF0000);
        // This runs for each banner that starts. Once the first has set the button, the others of
        // the same event find it in the right state and stop here.
        if (_boxGachaButtonObj.OrNull() is not { } button || button.IsActive == isAvailable)
            return;

        if (_boxGachaButtonImageRect.OrNull() is { } picture && DB.Tables!.DataRecordEventTopTable.TryFindByevent_top_id(banner.getEventId() & 0xFFFF0000, out var top))
            FwUISSManager.CacheManager.addLoadEventBoxGachaButtonTexture(top.event_gacha_button_resource_id, picture.SceneObject);
        button.SetActive(isAvailable);
    }

    /// <summary>Quests first that the server lists, newest first, then the locked ones in order, each with what opens it.</summary>
    protected override void setupEventIdDict(EventTopListLevel level, IReadOnlyList<uint> ids, GetQuestList2Result? result, List<(uint Id, ConditionType Mark)> marks, Dictionary<uint, string> locks)
    {
        if (level == EventTopListLevel.EventTop)
        {
            // Events keep the order they came in and carry no mark.
            marks.AddRange(ids.Select(id => (id, ConditionType.__Count__)));
            return;
        }

        var tables = DB.Tables!;
        List<(uint, ConditionType)> listed = [];
        List<(uint, ConditionType)> locked = [];
        foreach (var quest in ids)
        {
            // Sorting by stage_id makes stages[0] the first stage, whose condition stands for the
            // whole quest below.
            var stages = tables.DataRecordEventStageTable.All.Where(stage => stage.area_id == quest).OrderBy(stage => stage.stage_id).ToList();
            var found = stages.Select(stage => entryOf(result, stage.stage_id)).OfType<QuestData>().ToList();
            // A null result finds no stage and sends each quest here. The branch also keeps an
            // empty list from the marks below, where All would be true and give New.
            if (found.Count == 0)
            {
                locked.Add((quest, ConditionType.__Count__));
                // The base knows a lock by its entry in this dictionary, so a quest without
                // stages, or with condition 0, joins the last group without one.
                if (stages.Count > 0 && stages[0].open_condition_id != 0)
                    locks[quest] = FwUISSManager.DBText?.TxEvent.EventQuestLcokOpen.get(stages[0].open_condition_id) ?? "";
                continue;
            }

            // Two stages both NotChallenged give New and both Cleared give Clear; one of each
            // gives no mark.
            var mark = found.All(entry => entry.clearStatus == QuestData.eClearStatus.NotChallenged) ? ConditionType.New
                : found.All(entry => entry.clearStatus == QuestData.eClearStatus.Cleared) ? ConditionType.Clear
                : ConditionType.__Count__;
            // Inserting at the front reverses the order: ids 1, 2, 3 with 2 not found end up as 3,
            // 1, 2.
            listed.Insert(0, (quest, mark));
        }

        marks.AddRange(listed);
        marks.AddRange(locked);
    }

    /// <summary>Whether an event has a box draw that exists, which the quest list then offers.</summary>
    private bool IsAvailableBoxGachaEvent(uint eventTopId)
    {
        // Cleared first, so that each way of failing leaves it false.
        IsValidBoxGachaData = false;
        var tables = DB.Tables!;
        if (!tables.DataRecordEventTopTable.TryFindByevent_top_id(eventTopId, out var top) || top.event_gacha_id == 0
            || !tables.DataRecordEventGachaTable.TryFindByevent_gacha_id(top.event_gacha_id, out _))
            return false;

        ValidBoxGachaEventTopId = eventTopId;
        ValidBoxGachaId = top.event_gacha_id;
        IsValidBoxGachaData = true;
        _boxGachaButtonAnimator.OrNull()?.play((int)eBoxGachaBottonAnim.In);
        return true;
    }

    private static QuestData? entryOf(GetQuestList2Result? result, uint stageId) =>
        result?.questListList.Select(list => list.questStageList.FirstOrDefault(quest => quest.stageId == stageId)).FirstOrDefault(quest => quest != null);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The callback is read at the click, so the screen may set it after this has run.
        addButtonEvents(_buttonDic, kind => onButtonClickCallback?.Invoke(kind));
    }
}
