namespace Lorvane.Data;

/// <summary>The item that belongs to a cube element.</summary>
[MasterTable("talun_cube_element")]
[RowKey(nameof(element))]
public sealed partial class DataRecordTalunCubeElement
{
    /// <summary>The element.</summary>
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>] public uint element { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [ObjectRef] public long convert_object_id { get; init; }
}
