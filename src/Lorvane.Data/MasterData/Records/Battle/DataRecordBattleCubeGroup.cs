namespace Lorvane.Data;

/// <summary>One member of a group of battlefield cubes.</summary>
[MasterTable("battle_cube_group")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleCubeGroup
{
    [IdType] public uint id { get; init; }
    public int group_id { get; init; }
    public int no { get; init; }
    [RefersTo<DataRecordBattleCube>] public int battle_cube_id { get; init; }
}
