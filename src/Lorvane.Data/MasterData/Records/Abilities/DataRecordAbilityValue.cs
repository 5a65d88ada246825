namespace Lorvane.Data;

/// <summary>One point of a curve of ability numbers over levels.</summary>
[MasterTable("ability_value")]
[RowKey(nameof(ability_value_id), Unique = false)]
[RowIndex(nameof(ability_value_id), nameof(lv))]
public sealed partial class DataRecordAbilityValue
{
    public uint ability_value_id { get; init; }
    public uint lv { get; init; } = 1;
    public float value { get; init; }
}
