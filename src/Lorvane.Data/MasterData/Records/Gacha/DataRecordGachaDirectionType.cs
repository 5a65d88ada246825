namespace Lorvane.Data;

/// <summary>Names a kind of staging.</summary>
[MasterTable("gacha_direction_type")]
[RowKey(nameof(id))]
public sealed partial class DataRecordGachaDirectionType
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string direction_label { get; init; } = "";
}
