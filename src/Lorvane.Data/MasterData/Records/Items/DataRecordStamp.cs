namespace Lorvane.Data;

/// <summary>A picture that players can send each other in a room.</summary>
[MasterTable("stamp")]
[RowKey(nameof(object_id))]
public sealed partial class DataRecordStamp
{
    /// <summary>The stamp's object id, by which rewards and the stamp sets name it.</summary>
    public long object_id { get; init; }

    /// <summary>Its picture, by number.</summary>
    public uint res_id { get; init; }

    /// <summary>The sound cue played when a player sends it in battle; empty for none.</summary>
    public string sound_label { get; init; } = "";

    /// <summary>Its place in the stamp list.</summary>
    public uint display_order { get; init; }

    public bool hasSound() => !string.IsNullOrWhiteSpace(sound_label);
}
