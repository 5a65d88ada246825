namespace Lorvane.Data;

/// <summary>One reaction that a pilot may show at some moment.</summary>
[MasterTable("home_action_pack")]
[RowKey(nameof(id))]
public sealed partial class DataRecordHomeActionPack
{
    [IdType] public uint id { get; init; }
    public uint pack_id { get; init; }

    /// <summary>The moment: 100, plus 100 times the place, plus the situation.</summary>
    public uint index { get; init; }

    public uint place_type { get; init; }
    public uint action_type { get; init; }
    public int anim_no { get; init; } = -1;
    public int voice_no { get; init; }
}
