namespace Lorvane.Data;

/// <summary>One point of a curve of skill numbers over levels.</summary>
[MasterTable("battle_skill_value")]
[RowKey(nameof(value_id), Unique = false)]
[RowIndex(nameof(value_id), nameof(lv))]
public sealed partial class DataRecordBattleSkillValue
{
    /// <summary>The curve's number, by which skills and effects name it.</summary>
    public uint value_id { get; init; }

    /// <summary>The level at which the curve takes this value; between two rows it runs in a straight line, and past the last it stays.</summary>
    public uint lv { get; init; } = 1;

    /// <summary>The value at that level.</summary>
    public float value { get; init; }
}
