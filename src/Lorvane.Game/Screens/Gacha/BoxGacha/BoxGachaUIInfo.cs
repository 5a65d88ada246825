using Lorvane.Game.Network.EventGacha;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>The live state of one box draw: which box is open, what is left in it, and what it costs; shared by the screen and its dialogs.</summary>
public sealed class BoxGachaUIInfo
{
    public const string PlayNumLimitParam = "EVENT_GACHA_PLAY_NUM_LIMIT";

    private Dictionary<uint, uint[]> rateItemBoxIndexDic = [];
    private Dictionary<uint, uint[]> sendPresentBoxItemIndexDic = [];

    public BoxGachaUIInfo(DataRecordEventGacha boxGachaMaster, EventGachaDetail gachaDetail, SortedDictionary<uint, List<DataRecordEventGachaBox>> rewardList, uint maxBoxSetCount)
    {
        event_gacha_Id = boxGachaMaster.event_gacha_id;
        bgResourceId = boxGachaMaster.bg_resource_id;
        startAt = new TimeValueObject(boxGachaMaster.start_date);
        endAt = new TimeValueObject(boxGachaMaster.end_date);
        IsLoop = boxGachaMaster.is_loop_last_box;
        gachaCostObjId = new ObjectIDValue(boxGachaMaster.gacha_cost_object_id);
        gachaCostNum = boxGachaMaster.gacha_cost_object_num;
        bgmLabel = boxGachaMaster.bgm_label;
        this.rewardList = rewardList;
        MaxBoxSetNum = maxBoxSetCount;
        UpdateGacahDetail(gachaDetail);
    }

    public uint event_gacha_Id { get; }

    public uint bgResourceId { get; }

    public uint currentBoxNum { get; private set; }

    public uint boxTotalCount { get; private set; }

    public TimeValueObject startAt { get; }

    public TimeValueObject endAt { get; }

    public bool IsLoop { get; }

    public ObjectIDValue gachaCostObjId { get; }

    public uint gachaCostNum { get; }

    public uint remainPackNum { get; private set; }

    public uint MaxBoxSetNum { get; }

    public string bgmLabel { get; } = "";

    public EventGachaItem[] gachaItemList { get; private set; } = [];

    /// <summary>Each box number's prize rows, in table order.</summary>
    public SortedDictionary<uint, List<DataRecordEventGachaBox>> rewardList { get; }

    public void UpdateGacahDetail(EventGachaDetail detail)
    {
        currentBoxNum = detail.boxNum;
        boxTotalCount = detail.boxNumTotal;
        gachaItemList = [.. detail.eventGachaItemList];
        remainPackNum = (uint)gachaItemList.Sum(item => (long)item.remainPackNum);
    }

    /// <summary>
    /// How many packs a multi pull takes: as many as the stock pays for, within the server's limit and what the box still holds.
    /// With no limit set, or a cost of nothing, none: a pull of nought packs is no pull.
    /// </summary>
    public uint GetMaxPullCount(uint itemNum) => GetMaxPullCount(itemNum, playNumLimit());

    public uint GetMaxPullCount(uint itemNum, uint limit)
    {
        uint affordable = gachaCostNum == 0 ? 0 : itemNum / gachaCostNum;
        return Math.Min(Math.Min(affordable, limit), remainPackNum);
    }

    public bool CanPullGacha(uint costItemNum) => costItemNum >= gachaCostNum && remainPackNum > 0;

    public bool IsNeedReset() => remainPackNum == 0 && (currentBoxNum < MaxBoxSetNum || IsLoop);

    public bool IsFinish() => remainPackNum == 0 && currentBoxNum >= MaxBoxSetNum && !IsLoop;

    public bool IsRareItem(uint gachaBoxId, uint boxIndex) => rateItemBoxIndexDic.TryGetValue(gachaBoxId, out var indexes) && indexes.Contains(boxIndex);

    public bool IsAvailableSendPresentBoxItem(uint gachaBoxId, uint[] boxIndexes) =>
        sendPresentBoxItemIndexDic.TryGetValue(gachaBoxId, out var indexes) && boxIndexes.Any(indexes.Contains);

    public void SetRateItemBoxIndexDic(Dictionary<uint, uint[]> dic) => rateItemBoxIndexDic = dic;

    public void SetSendPresendBoxItemIndexDix(Dictionary<uint, uint[]> dic) => sendPresentBoxItemIndexDic = dic;

    /// <summary>The packs left of one prize of the open box, or none when the box no longer lists it.</summary>
    public EventGachaItem? itemAt(uint boxIndex) => Array.Find(gachaItemList, item => item.boxIndex == boxIndex);

    private static uint playNumLimit() => (uint)Math.Max(0, NetworkClient.Instance?.ServerCommonParam?.GetIntValue(PlayNumLimitParam) ?? 0);

    /// <summary>The box state from the master rows of the draw and the server's detail of the open box.</summary>
    public static BoxGachaUIInfo create(uint boxGachaId, EventGachaDetail detail)
    {
        var master = DB.Tables!.DataRecordEventGachaTable.FindByevent_gacha_id(boxGachaId);
        var boxes = DB.Tables.DataRecordEventGachaBoxSetTable.All.Where(row => row.gacha_box_set_id == master.gacha_box_set_id).ToList();
        var rewards = new SortedDictionary<uint, List<DataRecordEventGachaBox>>();
        Dictionary<uint, uint[]> rare = [], present = [];
        foreach (var box in boxes)
        {
            var rows = DB.Tables.DataRecordEventGachaBoxTable.All.Where(row => row.gacha_box_id == box.gacha_box_id).ToList();
            rewards.TryAdd(box.box_num, rows);
            rare[box.gacha_box_id] = [.. rows.Where(row => row.getRewardTypeType() == DataRecordEventGachaBox.eRewardType.WinReward).Select(row => row.box_index)];
            present[box.gacha_box_id] = [.. rows.Where(row => row.is_present).Select(row => row.box_index)];
        }

        var info = new BoxGachaUIInfo(master, detail, rewards, boxes.Count == 0 ? 0 : boxes.Max(box => box.box_num));
        info.SetRateItemBoxIndexDic(rare);
        info.SetSendPresendBoxItemIndexDix(present);
        return info;
    }

    /// <summary>The box id of a box number of the draw's set, or 0 when the set has no such box.</summary>
    public static uint boxIdOf(uint boxGachaId, uint boxNum)
    {
        var master = DB.Tables!.DataRecordEventGachaTable.FindByevent_gacha_id(boxGachaId);
        return DB.Tables.DataRecordEventGachaBoxSetTable.All.FirstOrDefault(row => row.gacha_box_set_id == master.gacha_box_set_id && row.box_num == boxNum)?.gacha_box_id ?? 0;
    }
}
