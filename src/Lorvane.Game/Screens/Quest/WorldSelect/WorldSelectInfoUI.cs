/*
 * Shows the state of one world at a time, driven from outside by startIn and startOut. The list of
 * open worlds is requested once on waking, and loading waits for it; startIn then looks the world
 * up in it, picks the locked or the open look, and for an open world asks for its quest list. The
 * In state holds until the entry clip and that list are both done, and only then is the progress
 * mark chosen. World, lock, clear status and quest request are all rewritten by each startIn, so
 * they belong to the last world shown.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The panel of the centred world: its name, why it is closed when it is, and its progress mark, which waits for the world's quest list.
/// </summary>
public sealed class WorldSelectInfoUI : StatefulAnimUIBase<WorldSelectInfoUI.State>
{
    /// <summary>
    /// The distance between the ids of neighbouring worlds; lockText subtracts it to get from a
    /// world to the one before.
    /// </summary>
    private const uint WorldIdStep = 0x10000;

    private uint _worldId;
    private bool _isLock = true;
    private QuestWorldData.eClearStatus _clearStatus;
    private GetOpenWorldListRequest? _worldRequest;
    /// <summary>
    /// Null while the shown world is locked, which lets stateIn go on without waiting for a list.
    /// </summary>
    private GetQuestListRequest? _questRequest;

    public WorldSelectInfoUI() : base(State.End) { }

    public enum State
    {
        In,
        Stay,
        Out,
        End,
    }

    public enum Anim
    {
        In,
        Default,
        Out,
    }

    [Stored]
    public SceneObject? _balloon { get; set; }

    [Stored]
    public QuestSetBalloonUI? _lockBallonUI { get; set; }

    [Stored]
    public QuestSetConditionUI? _conditionUI { get; set; }

    [Stored]
    public FwTextUIBase? _textUI { get; set; }

    [Stored]
    public SceneObject? _rootTransform { get; set; }

    public uint worldId => _worldId;

    public bool isLock => _isLock;

    public bool isReady() => isScriptReady();

    // The panel is laid out in sight and the map plays it in at once, so its initialisation leaves it as it is.
    protected override bool startsHidden => false;

    public void SetActiveUI(bool value) => _rootTransform.OrNull()?.SetActive(value);

    /// <summary>
    /// A world counts as open only when it has a master row and also stands in the open world list.
    /// If either is missing, or the list has no result, it stays locked and not cleared.
    /// </summary>
    public void startIn(uint worldId)
    {
        setGameObjectActive(true);
        _worldId = worldId;
        var openWorlds = _worldRequest?.Result?.worldDataList ?? [];
        var record = DB.Tables?.DataRecordQuestWorldTable.All.FirstOrDefault(world => world.world_id == worldId);

        _isLock = true;
        _clearStatus = QuestWorldData.eClearStatus.NotCleared;
        if (record != null && openWorlds.FirstOrDefault(world => world.worldId == record.world_id) is { } open)
        {
            _isLock = false;
            _clearStatus = open.clearStatus;
        }

        if (_isLock)
        {
            _lockBallonUI.OrNull()?.startIn(lockText(record));
            _balloon.OrNull()?.SetActive(false);
            // Drops the request of the world shown before, so that stateIn neither waits for it
            // nor takes a mark from it.
            _questRequest = null;
        }
        else
        {
            _lockBallonUI.OrNull()?.startOut();
            _balloon.OrNull()?.SetActive(true);
            // Replaces any earlier request. stateIn reads only this field, so a late answer for a
            // world already passed is not used for this one.
            _questRequest = new GetQuestListRequest(new GetQuestListRequest.RequestData { _worldId = worldId });
            _questRequest.request();
        }

        _textUI.OrNull()?.setText(QuestText.worldName(record?.world_type_id ?? 0));
        // Takes the previous world's mark away until stateIn has worked out the new one.
        _conditionUI.OrNull()?.startOut();
        playAnimation((int)Anim.In);
        _stateCtrl.changeState(State.In);
    }

    /// <summary>
    /// The Out state, registered in processAwake, handles the hiding once the clip ends; a startIn
    /// before that moves the state on to In instead.
    /// </summary>
    public void startOut()
    {
        playAnimation((int)Anim.Out);
        _stateCtrl.changeState(State.Out);
    }

    /// <summary>The mark of an open world: cleared, or new while its very first stage was never tried.</summary>
    public static QuestSetConditionUI.ConditionType progressMark(uint worldId, QuestWorldData.eClearStatus clearStatus, GetQuestListResult? quests)
    {
        // Tested before the list, since a cleared world needs no quests to be judged.
        if (clearStatus == QuestWorldData.eClearStatus.Cleared)
            return QuestSetConditionUI.ConditionType.Clear;
        if (quests == null)
            return QuestSetConditionUI.ConditionType.__Count__;

        // First means first in table order: the first area row of this world, then the first stage
        // row of that area. If a row or its entry in the quest list is missing, the comparison
        // with NotChallenged fails and the result is __Count__, neither Clear nor New.
        var tables = DB.Tables;
        var firstArea = tables?.DataRecordQuestAreaTable.All.FirstOrDefault(area => area.world_id == worldId);
        var firstStage = firstArea == null ? null : tables!.DataRecordQuestStageTable.All.FirstOrDefault(stage => stage.area_id == firstArea.area_id);
        var entry = firstStage == null ? null : quests.questStageList.FirstOrDefault(quest => quest.stageId == firstStage.stage_id);
        return entry?.clearStatus == QuestData.eClearStatus.NotChallenged ? QuestSetConditionUI.ConditionType.New : QuestSetConditionUI.ConditionType.__Count__;
    }

    /// <summary>A world in its term waits for the last area of the world before it; one out of its term is coming soon.</summary>
    private static string lockText(DataRecordQuestWorld? record)
    {
        // A row without an end holds NoEnd, which is turned into 0 before the term is tested.
        if (record != null && TimeValueObject.withinTerm(record.start_date, record.end_date == MasterValue.NoEnd ? 0 : record.end_date))
        {
            // For example, 0x30000 less the step is 0x20000, and the last area row of that world
            // names what has to be cleared. With no such area the name is built from 0.
            uint previous = AppDef.getWorldId(record.world_id - WorldIdStep);
            var lastArea = DB.Tables?.DataRecordQuestAreaTable.All.LastOrDefault(area => area.world_id == previous);
            return QuestText.format(ML.home.quest.WORLD_CLEAR_TEXT, QuestText.areaNumName(lastArea?.area_id ?? 0));
        }

        return QuestText.message(ML.home.quest.WORLD_COMINGSOON_TEXT);
    }

    protected override void processAwake()
    {
        base.processAwake();
        // Must be sent here, because processLoadWait holds the load until it succeeds and startIn
        // reads its result without waiting.
        _worldRequest = new GetOpenWorldListRequest();
        _worldRequest.request();
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.Out, () => hideWhenClipEnds(State.End));
        _stateCtrl.registerIdle(State.End);
    }

    protected override bool processLoadWait() => base.processLoadWait() && _worldRequest?.IsSuccess != false;

    private void stateIn()
    {
        // A locked world waits for the clip alone. An open one also stays here until its quest
        // list succeeds, as the New mark cannot be judged without it.
        if (isPlayingAnimation() || (_questRequest != null && !_questRequest.IsSuccess))
            return;

        _conditionUI.OrNull()?.startIn(progressMark(_worldId, _clearStatus, _questRequest?.Result));
        playAnimation((int)Anim.Default);
        _stateCtrl.changeState(State.Stay);
    }
}
