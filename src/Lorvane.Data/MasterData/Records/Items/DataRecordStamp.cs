namespace Lorvane.Data;

/// <summary>A picture that players can send each other in a room.</summary>
[MasterTable("stamp")]
[RowKey(nameof(object_id))]
public sealed partial class DataRecordStamp
{
    public long object_id { get; init; }
    public uint res_id { get; init; }
    public string sound_label { get; init; } = "";
    public uint display_order { get; init; }

    public bool hasSound() => !string.IsNullOrWhiteSpace(sound_label);
}
