namespace Lorvane.Data;

/// <summary>Names a kind of staging.</summary>
[MasterTable("gacha_direction_type")]
[RowKey(nameof(id))]
public sealed partial class DataRecordGachaDirectionType
{
    public uint id { get; init; }
    public string direction_label { get; init; } = "";
}
