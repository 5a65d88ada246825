/*
 * Drives one area of a world map from its master record and the player's quest list.
 * initializeSctipt has to supply the record before loading, because processLoad creates the lines
 * and requests the icon from it, and processInitialize places the widget by it. startIn then
 * stores the quest list and refreshes the lines, lock, balloon and mark. A tap on an unlocked area
 * moves the state to Decide, which isDecide reports.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// One area on a world's map: its picture and short name, its progress mark, the lock and the balloon that names the area to clear
/// first, and a line to each area that follows. A tap on an open area decides it.
/// </summary>
public sealed class QuestSetInfoUI : StatefulUIBase<QuestSetInfoUI.State>
{
    /// <summary>
    /// Filled with the quest type id in three digits and the area type in two: 2 and 5 end the path
    /// in 002_05.
    /// </summary>
    public const string ICON_DATA_FORMAT = "UIIcon/WorldMapSelect/Sto/Sto_Icon_WorldMap_{0:D3}_{1:D2}";

    /// <summary>
    /// Kept in the order of the names in next_area, since setupLine pairs lines and names by index.
    /// </summary>
    private readonly List<QuestSetLineUI> _lineUIs = [];
    private DataRecordQuestArea? _areaRecord;
    private FwAssetRequestPack? _assetRequestPack;
    private GetQuestListResult? _questResult;
    /// <summary>
    /// Carried from one startIn to the next, because lockOf returns the previous value when no
    /// opening stage is found. It starts false, so such an area is open.
    /// </summary>
    private bool _isLock;

    public QuestSetInfoUI() : base(State.End) { }

    public enum State
    {
        Stay,
        Decide,
        End,
    }

    public enum eButton
    {
        ThisUI,
    }

    [Stored]
    public SceneObject? _lineObj { get; set; }

    [Stored]
    public Transform? _linePos { get; set; }

    [Stored]
    public QuestSetIconUI? _iconUI { get; set; }

    [Stored]
    public QuestSetIconInfoUI? _iconInfoUI { get; set; }

    [Stored]
    public QuestSetBalloonUI? _balloonUI { get; set; }

    [Stored]
    public QuestSetConditionUI? _conditionUI { get; set; }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    public Action? onButtonClickCallback { get; set; }

    public DataRecordQuestArea? areaRecord => _areaRecord;

    public bool isDecide() => isState(State.Decide);

    public bool isLock() => _isLock;

    /// <summary>
    /// Wiring the tap is left to buttonMethod, which receives the button dictionary together with
    /// the callback.
    /// </summary>
    public void initializeSctipt(DataRecordQuestArea areaRecord, Action<Dictionary<eButton, CustomButton>, Action?> buttonMethod)
    {
        _areaRecord = areaRecord;
        onButtonClickCallback = onButtonClick;
        buttonMethod(_buttonDic, onButtonClickCallback);
    }

    public void startIn(GetQuestListResult? result)
    {
        _stateCtrl.show(State.Stay);
        // Stored before the two setup calls, which both read it.
        _questResult = result;
        setupLine();
        setupInfo();
    }

    public void startOut() => _stateCtrl.hide();

    public void onButtonClick()
    {
        FwDebugLog.Print($"OnClick type={_areaRecord?.area_label}");
        // A tap on a locked area plays no sound and leaves the state alone, so isDecide does not
        // become true.
        if (_isLock)
            return;

        SoundAcc.playSE_Decie();
        changeState(State.Decide);
    }

    /// <summary>The style of the line to an area: open unless a stage opens it and that stage is not cleared.</summary>
    public static QuestSetLineUI.LockType lineStyle(DataRecordQuestArea next, GetQuestListResult? quests)
    {
        var opener = DB.Tables?.DataRecordQuestStageTable.All.FirstOrDefault(stage => stage.stage_label == next.open_area);
        if (opener == null)
            return QuestSetLineUI.LockType.Open;
        return isCleared(opener.stage_id, quests) ? QuestSetLineUI.LockType.Open : QuestSetLineUI.LockType.Lock;
    }

    /// <summary>
    /// Whether an area stays closed, and the name of the area whose stage opens it. The last opening stage found decides; an area
    /// opened by nothing keeps what it had.
    /// </summary>
    public static (bool isLock, string text) lockOf(DataRecordQuestArea area, GetQuestListResult? quests, bool wasLock)
    {
        if (area.open_area == MasterValue.NoLabel)
            return (wasLock, "");

        bool isLock = wasLock;
        string text = "";
        foreach (string name in area.open_area.Split(','))
        {
            var opener = DB.Tables?.DataRecordQuestStageTable.All.FirstOrDefault(stage => stage.stage_label == name);
            if (opener == null)
                continue;

            // Each stage found overwrites both values. With "A,B", A cleared and B not, the area
            // is locked and the text names B's area; with A uncleared and B cleared, it is open.
            isLock = !isCleared(opener.stage_id, quests);
            text = QuestText.areaNumName(opener.area_id);
        }

        return (isLock, text);
    }

    /// <summary>The first stage with an uncleared entry decides; all stages listed and cleared make Clear; anything else no mark.</summary>
    public static QuestSetConditionUI.ConditionType progressMark(uint areaId, GetQuestListResult? quests)
    {
        var stages = DB.Tables?.DataRecordQuestStageTable.All.Where(stage => stage.area_id == areaId).ToList() ?? [];
        if (stages.Count == 0)
            return QuestSetConditionUI.ConditionType.__Count__;

        bool isEveryStageListed = true;
        foreach (var stage in stages)
        {
            var entry = quests?.questStageList.FirstOrDefault(quest => quest.stageId == stage.stage_id);
            // A stage without an entry rules out Clear but does not end the search. Cleared,
            // missing, not challenged gives New; cleared, missing gives no mark.
            if (entry == null)
            {
                isEveryStageListed = false;
                continue;
            }

            if (!entry.isClear)
                return entry.clearStatus == QuestData.eClearStatus.NotChallenged ? QuestSetConditionUI.ConditionType.New : QuestSetConditionUI.ConditionType.Next;
        }

        return isEveryStageListed ? QuestSetConditionUI.ConditionType.Clear : QuestSetConditionUI.ConditionType.__Count__;
    }

    public static string iconPath(uint worldId, uint areaType) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, ICON_DATA_FORMAT, questTypeIdOf(worldId), areaType);

    /// <summary>The quest type that a world's type names, 0 when either is missing.</summary>
    public static uint questTypeIdOf(uint worldId)
    {
        var tables = DB.Tables;
        var world = tables?.DataRecordQuestWorldTable.All.FirstOrDefault(record => record.world_id == worldId);
        // A world can only have been found through the tables, so they are not null on the right
        // of the &&.
        return world != null && tables!.DataRecordQuestTypeTable.All.FirstOrDefault(type => type.id == world.world_type_id) is { } type ? type.id : 0;
    }

    protected override void processLoad()
    {
        base.processLoad();
        if (_areaRecord == null)
            return;

        if (_areaRecord.next_area != MasterValue.NoLabel && _lineObj != null)
        {
            // Only the number of names counts here, one line for each; setupLine looks up the
            // areas they lead to.
            foreach (string _ in _areaRecord.next_area.Split(','))
            {
                if (FwUIManager.Instance.instantiate<QuestSetLineUI>(_lineObj, _linePos) is { } line)
                    _lineUIs.Add(line);
            }
        }

        _assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(iconPath(_areaRecord.world_id, _areaRecord.area_type), false, false));
    }

    /// <summary>
    /// Without an area record there are no lines and no request. All is true on the empty list and
    /// a null request differs from false, so neither holds up loading.
    /// </summary>
    protected override bool processLoadWait() =>
        base.processLoadWait() && _lineUIs.All(line => line.isScriptReady()) && _assetRequestPack?.isDone() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        // The same set points give setupLine its distances, so position and line geometry have to
        // stay in the same units.
        if (_areaRecord != null)
            setLocalPosition(_areaRecord.set_point_x, _areaRecord.set_point_y, 0);
    }

    protected override void processOnDestroy()
    {
        _assetRequestPack?.destroyRequest();
        base.processOnDestroy();
    }

    /// <summary>
    /// A null quest list or a stage without an entry yields null, which counts as not cleared.
    /// </summary>
    private static bool isCleared(uint stageId, GetQuestListResult? quests) =>
        quests?.questStageList.FirstOrDefault(quest => quest.stageId == stageId)?.isClear == true;

    private void setupLine()
    {
        if (_areaRecord == null || _areaRecord.next_area == MasterValue.NoLabel)
            return;

        string[] names = _areaRecord.next_area.Split(',');
        // Bounded by both counts, as the list stays empty when there is no line object to copy.
        for (int i = 0; i < _lineUIs.Count && i < names.Length; i++)
        {
            var next = DB.Tables?.DataRecordQuestAreaTable.All.FirstOrDefault(area => area.area_label == names[i]);
            if (next == null)
                continue;

            float dx = next.set_point_x - _areaRecord.set_point_x;
            float dy = next.set_point_y - _areaRecord.set_point_y;
            // Length and angle in degrees of the vector to the next area: an offset of 30, 40
            // gives 50 and about 53.13. Atan2 keeps the quadrant and copes with a dx of 0.
            _lineUIs[i].startIn(MathF.Sqrt(dx * dx + dy * dy), MathF.Atan2(dy, dx) * 180 / MathF.PI, lineStyle(next, _questResult));
        }
    }

    private void setupInfo()
    {
        if (_areaRecord == null)
            return;

        (_isLock, string text) = lockOf(_areaRecord, _questResult, _isLock);
        // Index 0 is the single icon requested in processLoad; if any step yields null, the icon
        // widget is given a null sprite.
        var sprite = _assetRequestPack?.getAssetRequest(0)?.getAsset<SpriteLoadAsset>()?.sprite;
        _iconUI.OrNull()?.startIn(sprite, _isLock);
        _iconInfoUI.OrNull()?.startIn(QuestText.shortAreaNumName(_areaRecord.area_id));
        // lockOf may return a name for an open area too, so the lock decides whether the balloon
        // shows. The startOut branch also closes a balloon left from an earlier startIn, once the
        // area has opened.
        if (_isLock)
            _balloonUI.OrNull()?.startIn(text);
        else
            _balloonUI.OrNull()?.startOut();
        _conditionUI.OrNull()?.startIn(progressMark(_areaRecord.area_id, _questResult));
    }
}
