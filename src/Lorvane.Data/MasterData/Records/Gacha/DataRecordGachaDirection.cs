namespace Lorvane.Data;

/// <summary>How a draw is staged: one of two presets, by chance.</summary>
[MasterTable("gacha_direction")]
[RowKey(nameof(direction_id))]
public sealed partial class DataRecordGachaDirection
{
    public uint direction_id { get; init; }
    [RefersTo<DataRecordGachaDirectionPreset>(Required = true)] public uint normal_preset_id { get; init; }
    [RefersTo<DataRecordGachaDirectionPreset>] public uint confirm_preset_id { get; init; }
    public uint direction_type_id { get; init; }

    /// <summary>The chance of the confirm preset.</summary>
    public uint percent { get; init; }
}
