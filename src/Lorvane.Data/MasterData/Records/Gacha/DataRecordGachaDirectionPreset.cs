namespace Lorvane.Data;

/// <summary>The group of timelines for each block of a draw's staging.</summary>
[MasterTable("gacha_direction_preset")]
[RowKey(nameof(preset_id))]
public sealed partial class DataRecordGachaDirectionPreset
{
    public uint preset_id { get; init; }
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint a_block_group_id { get; init; }
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint b_block_group_id { get; init; }
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint c_block_group_id { get; init; }
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint d_block_group_id { get; init; }
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint e_block_group_id { get; init; }
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint f_block_group_id { get; init; }
}
