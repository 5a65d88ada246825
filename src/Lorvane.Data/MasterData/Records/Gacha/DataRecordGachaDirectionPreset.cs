namespace Lorvane.Data;

/// <summary>The group of timelines for each block of a draw's staging.</summary>
[MasterTable("gacha_direction_preset")]
[RowKey(nameof(preset_id))]
public sealed partial class DataRecordGachaDirectionPreset
{
    /// <summary>The preset's number: 0 a pilot's draw, 1 a ship's, or the number that a unit's own direction row gives.</summary>
    public uint preset_id { get; init; }

    /// <summary>The timelines of block A.</summary>
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint a_block_group_id { get; init; }

    /// <summary>The timelines of block B.</summary>
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint b_block_group_id { get; init; }

    /// <summary>The timelines of block C.</summary>
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint c_block_group_id { get; init; }

    /// <summary>The timelines of block D.</summary>
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint d_block_group_id { get; init; }

    /// <summary>The timelines of block E.</summary>
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint e_block_group_id { get; init; }

    /// <summary>The timelines of block F, which only a ship's draw has.</summary>
    [RefersTo<DataRecordGachaDirectionGroup>("group_id")] public uint f_block_group_id { get; init; }
}
