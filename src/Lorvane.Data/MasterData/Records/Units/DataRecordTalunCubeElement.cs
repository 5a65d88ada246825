namespace Lorvane.Data;

/// <summary>The item that belongs to a cube element.</summary>
[MasterTable("talun_cube_element")]
[RowKey(nameof(element))]
public sealed partial class DataRecordTalunCubeElement
{
    [Coded<DataRecordBattleEnemyAttribute.BattleEnemyAttribute>] public uint element { get; init; }
    [ObjectRef] public long convert_object_id { get; init; }
}
