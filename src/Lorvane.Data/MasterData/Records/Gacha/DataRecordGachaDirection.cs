namespace Lorvane.Data;

/// <summary>How a draw is staged: one of two presets, by chance.</summary>
[MasterTable("gacha_direction")]
[RowKey(nameof(direction_id))]
public sealed partial class DataRecordGachaDirection
{
    /// <summary>The direction's number: 0 a pilot's draw, 1 a ship's, or the number that a unit's own row gives.</summary>
    public uint direction_id { get; init; }

    /// <summary>The staging that a draw usually gets.</summary>
    [RefersTo<DataRecordGachaDirectionPreset>(Required = true)] public uint normal_preset_id { get; init; }

    /// <summary>The staging that tells a rare result ahead, chosen by percent (for a ship's draw, by a collaboration banner); 0 for none.</summary>
    [RefersTo<DataRecordGachaDirectionPreset>] public uint confirm_preset_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint direction_type_id { get; init; }

    /// <summary>The chance of the confirm preset.</summary>
    public uint percent { get; init; }
}
