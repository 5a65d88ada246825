namespace Lorvane.Data;

/// <summary>One weighted candidate for standing beside the box.</summary>
[MasterTable("event_gacha_chara_set_group")]
[RowKey(nameof(id), nameof(group_id))]
[RowIndex(nameof(group_id), Unique = false)]
public sealed partial class DataRecordEventGachaCharaSetGroup
{
    /// <summary>The row's number within its group.</summary>
    public uint id { get; init; }

    /// <summary>The group, as a pilot set's group_id names it.</summary>
    public uint group_id { get; init; }

    /// <summary>A pilot who may stand beside the box.</summary>
    [RefersTo<DataRecordCharacter>(Required = true)] public uint character_id { get; init; }

    /// <summary>The pilot's share of the draw; a group whose weights are all 0 shows nobody.</summary>
    public uint weight { get; init; }
}
