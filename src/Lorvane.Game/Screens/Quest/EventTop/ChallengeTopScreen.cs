using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens.TitleHome;
using ConditionType = Lorvane.Game.Screens.TitleHome.HomeToolConditionUI.ConditionType;

namespace Lorvane.Game.Screens.Quest;

public sealed class ChallengeTopScreenOpenData : EventTopScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new ChallengeTopScreen(this);
}

/// <summary>The running challenges and their quests, with a planet at the centre; a banner at its day's limit still leads on.</summary>
public sealed class ChallengeTopScreen(ChallengeTopScreenOpenData openData)
    : EventTopScreenBase<ChallengeTopScreenOpenData, ChallengeTopScreenUIController, ChallengeTopBannerUI>(openData, "UISS/Home/Challenge/ChallegeTop/Prefabs/Pf_ChallengeQuestTop_Lay")
{
    protected override ulong topicTitle => ML.home.challenge.TITLE;

    protected override IEnumerable<(uint Top, IEnumerable<(uint Quest, long Start, long End)> Quests)> records()
    {
        var tables = DB.Tables!;
        return tables.DataRecordEventChallengeTopTable.All.OrderBy(top => top.display_order).Select(top => (top.event_top_id,
            tables.DataRecordEventChallengeQuestTable.All.Where(quest => quest.event_top_id == top.event_top_id).OrderBy(quest => quest.display_order)
                .Select(quest => (quest.event_quest_id, (long)quest.start_date, (long)quest.end_date))));
    }

    private ChallengeTopBgScreen? _bgScreen;

    public override void onClose()
    {
        dropBackground();
        base.onClose();
    }

    public override void release()
    {
        dropBackground();
        base.release();
    }

    protected override void loadBackground() => loadBG(new ChallengeTopBgScreenOpenData());

    protected override void bindController(ChallengeTopScreenUIController controller) => controller.planetAnchor = () => getBG<ChallengeTopBgScreen>()?.planetCamera;

    protected override void onStart() => _bgScreen = getBG<ChallengeTopBgScreen>();

    // The planet's rig hangs under the background's camera, outside the set, so it goes when this screen does.
    private void dropBackground()
    {
        _bgScreen?.cleanUp();
        _bgScreen = null;
    }
}

/// <summary>The challenge lists with their planet, and the ranking page of a challenge that has one.</summary>
public sealed partial class ChallengeTopScreenUIController : EventTopScreenUIControllerBase<ChallengeTopBannerUI>
{
    private FwAssetRequestPack? _assetRequestPack;
    private uint _currentSelectEventTopid;

    [Stored]
    public SceneObject? _rankingButtonRect { get; set; }

    [Stored]
    public CustomButton? _rankingButton { get; set; }

    public override bool isScriptReady() => base.isScriptReady() && _assetRequestPack?.isDone() != false;

    public override void cleanUp()
    {
        base.cleanUp();
        foreach (var model in _planetsModels)
            model.OrNull()?.SceneObject.Destroy();
        _planetsModels = [];
        _assetRequestPack?.destroyRequest();
    }

    protected override string topBannerName(uint eventTopId) => DB.Tables!.DataRecordEventChallengeTopTable.FindByevent_top_id(eventTopId).banner_name;

    protected override string questBannerName(uint questId) => DB.Tables!.DataRecordEventChallengeQuestTable.FindByevent_quest_id(questId).banner_name;

    protected override uint eventTopOfQuest(uint questId) => DB.Tables!.DataRecordEventChallengeQuestTable.FindByevent_quest_id(questId).event_top_id;

    protected override void startCompanionLoad()
    {
        _planetsModels = new Transform?[PLANET_NUM];
        _assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(PLANETS_MODEL_PATH, false, false));
    }

    protected override void onStartIn(EventTopListLevel level, uint eventTopId)
    {
        _currentSelectEventTopid = eventTopId;
        setupPlanetModel(0);
        bool hasPage = level == EventTopListLevel.EventQuest && rankingPageOf(eventTopId).Length > 0;
        if (level == EventTopListLevel.EventTop || hasPage)
            FwEngineObj.setActive(_rankingButtonRect, hasPage);
    }

    /// <summary>The challenges keep their display order, whether the server lists a quest yet or not.</summary>
    protected override void setupEventIdDict(EventTopListLevel level, IReadOnlyList<uint> ids, GetQuestList2Result? result, List<(uint Id, ConditionType Mark)> marks, Dictionary<uint, string> locks)
    {
        var tables = DB.Tables!;
        foreach (var quest in ids)
        {
            if (level == EventTopListLevel.EventTop)
            {
                marks.Add((quest, ConditionType.__Count__));
                continue;
            }

            var stages = tables.DataRecordEventChallengeStageTable.All.Where(stage => stage.area_id == quest).OrderBy(stage => stage.stage_id).ToList();
            var found = stages.Select(stage => result?.questListList.SelectMany(list => list.questStageList).FirstOrDefault(entry => entry.stageId == stage.stage_id)).OfType<QuestData>().ToList();
            if (found.Count == 0 && stages.Count > 0 && stages[0].open_condition_id != 0)
                locks[quest] = FwUISSManager.DBText?.TxChallenge.ChallengeQuestLcokOpen.get(stages[0].open_condition_id) ?? "";
            var mark = found.Count == 0 ? ConditionType.__Count__
                : found.All(entry => entry.clearStatus == QuestData.eClearStatus.NotChallenged) ? ConditionType.New
                : found.All(entry => entry.clearStatus == QuestData.eClearStatus.Cleared) ? ConditionType.Clear
                : ConditionType.__Count__;
            marks.Add((quest, mark));
        }
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        if (_rankingButton.OrNull() is { } ranking)
            addButtonEvent(ranking, OnClickRankingButton);
    }

    private static string rankingPageOf(uint eventTopId) =>
        DB.Tables!.DataRecordEventChallengeTopTable.TryFindByevent_top_id(eventTopId, out var top) ? top.ranking_page_url : "";

    private void OnClickRankingButton()
    {
        if (_currentSelectEventTopid != 0 && rankingPageOf(_currentSelectEventTopid) is { Length: > 0 } page)
            Host.Current.OpenWebPage(AppDef.CreateRankingURL(page));
    }
}

public sealed class ChallengeTopBgScreenOpenData() : EventTopBgScreenOpenDataBase(1)
{
    public override GameBGScreenBase createBG() => new ChallengeTopBgScreen(this);
}

/// <summary>The set behind the challenge lists, where the planet turns in front of the set's camera.</summary>
public sealed class ChallengeTopBgScreen : EventTopBgScreenBase<ChallengeTopBgModelPosController>
{
    public ChallengeTopBgScreen(ChallengeTopBgScreenOpenData openData)
        : base(openData) => addPrefabAddress("UIModelBG/Home/Challenge/ChallengeTop/Pf_ChallengeTopModelPos_00");

    /// <summary>What the planet hangs from: once initialised, a child of the set's camera, on the camera's layer.</summary>
    public Transform? planetCamera => controller?._planetCamera.OrNull()?.Transform;

    /// <summary>The rig moves under the camera, so that the planet keeps its place in the picture wherever the set puts the camera.</summary>
    public override void initialize()
    {
        base.initialize();
        if (planetCamera is { } rig && getCamera().OrNull() is { } camera)
            rig.setParent(camera.Transform);
    }

    public void cleanUp() => controller?.cleanUp();
}

/// <summary>The challenge set's anchors, and the rig that carries the planet.</summary>
public sealed class ChallengeTopBgModelPosController : BaseBgModelController
{
    [Stored]
    public SceneObject? _planetCamera { get; set; }

    /// <summary>Destroys the planet's rig, with the planet on it.</summary>
    public void cleanUp()
    {
        _planetCamera.OrNull()?.Destroy();
        _planetCamera = null;
    }
}
