namespace Lorvane.Data;

/// <summary>One kind of prize in a box.</summary>
[MasterTable("event_gacha_box")]
[RowKey(nameof(gacha_box_id), nameof(box_index))]
[RowIndex(nameof(gacha_box_id), Unique = false)]
public sealed partial class DataRecordEventGachaBox
{
    public uint gacha_box_id { get; init; }
    public uint box_index { get; init; }
    [ObjectRef] public long object_id { get; init; }

    /// <summary>Whether it goes to the present box.</summary>
    public bool is_present { get; init; }

    public uint num { get; init; }

    /// <summary>How many times a full box holds it.</summary>
    public uint pack_num { get; init; }

    [Coded<eRewardType>] public uint reward_type { get; init; }

    public eRewardType getRewardTypeType() => (eRewardType)reward_type;

    public enum eRewardType { None, WinReward }
}
