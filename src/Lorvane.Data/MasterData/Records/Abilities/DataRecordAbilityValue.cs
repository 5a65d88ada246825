namespace Lorvane.Data;

/// <summary>One point of a curve of ability numbers over levels.</summary>
[MasterTable("ability_value")]
[RowKey(nameof(ability_value_id), Unique = false)]
[RowIndex(nameof(ability_value_id), nameof(lv))]
public sealed partial class DataRecordAbilityValue
{
    /// <summary>The curve's number, by which skills and effects name it.</summary>
    public uint ability_value_id { get; init; }

    /// <summary>The level at which the curve takes this value; between two rows it runs in a straight line, and past the last it stays.</summary>
    public uint lv { get; init; } = 1;

    /// <summary>The value at that level.</summary>
    public float value { get; init; }
}
