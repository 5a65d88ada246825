namespace Lorvane.Data;

/// <summary>One kind of prize in a box.</summary>
[MasterTable("event_gacha_box")]
[RowKey(nameof(gacha_box_id), nameof(box_index))]
[RowIndex(nameof(gacha_box_id), Unique = false)]
public sealed partial class DataRecordEventGachaBox
{
    /// <summary>The box, as a box set's rows name it.</summary>
    public uint gacha_box_id { get; init; }

    /// <summary>The prize's place in the box.</summary>
    public uint box_index { get; init; }

    /// <summary>The prize, by object id.</summary>
    [ObjectRef(Given = true)] public long object_id { get; init; }

    /// <summary>Whether it goes to the present box.</summary>
    public bool is_present { get; init; }

    /// <summary>How many one draw of it gives.</summary>
    public uint num { get; init; }

    /// <summary>How many times a full box holds it.</summary>
    public uint pack_num { get; init; }

    /// <summary>WinReward marks the box's top prize: once all of it is drawn the box may be reset early, and its screen lists it first.</summary>
    [Coded<eRewardType>] public uint reward_type { get; init; }

    public eRewardType getRewardTypeType() => (eRewardType)reward_type;

    public enum eRewardType { None, WinReward }
}
