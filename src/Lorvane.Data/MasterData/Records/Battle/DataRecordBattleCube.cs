namespace Lorvane.Data;

/// <summary>A cube as it lies on the battlefield.</summary>
[MasterTable("battle_cube")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleCube
{
    [IdType] public uint id { get; init; }
    public uint res_id { get; init; }
    public uint[] buff_ids { get; init; } = [];
}
