namespace Lorvane.Data;

/// <summary>One reaction that a pilot may show at some moment.</summary>
[MasterTable("home_action_pack")]
[RowKey(nameof(id))]
public sealed partial class DataRecordHomeActionPack
{
    /// <summary>The row's number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The pack, as a pilot's home action row names it.</summary>
    public uint pack_id { get; init; }

    /// <summary>The moment: 100, plus 100 times the place, plus the situation.</summary>
    public uint index { get; init; }

    /// <summary>Read by nothing: the index gives the place.</summary>
    public uint place_type { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint action_type { get; init; }

    /// <summary>The pilot's clip, by number; -1 for none.</summary>
    public int anim_no { get; init; } = -1;

    /// <summary>The pilot's voice line, by number; 0 or less for none.</summary>
    public int voice_no { get; init; }
}
