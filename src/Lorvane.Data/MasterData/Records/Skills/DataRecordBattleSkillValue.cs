namespace Lorvane.Data;

/// <summary>One point of a curve of skill numbers over levels.</summary>
[MasterTable("battle_skill_value")]
[RowKey(nameof(value_id), Unique = false)]
[RowIndex(nameof(value_id), nameof(lv))]
public sealed partial class DataRecordBattleSkillValue
{
    public uint value_id { get; init; }
    public uint lv { get; init; } = 1;
    public float value { get; init; }
}
