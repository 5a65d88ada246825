namespace Lorvane.Data;

/// <summary>One member of a group of battlefield cubes.</summary>
[MasterTable("battle_cube_group")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleCubeGroup
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int group_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int no { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it. The builder checks that it names a battle cube.</summary>
    [RefersTo<DataRecordBattleCube>] public int battle_cube_id { get; init; }
}
