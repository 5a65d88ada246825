namespace Lorvane.Data;

/// <summary>A place on the screen that story scripts can name.</summary>
[MasterTable("talkevent_position_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventPositionType
{
    /// <summary>The place's number, from the cast file.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The name that scripts give the place (Left, Center, OffLeft and so on).</summary>
    public string label { get; init; } = "";

    /// <summary>Where a speaker's window stands, in reference units right of the screen's centre.</summary>
    public float pos_x { get; init; }

    /// <summary>Where a speaker's window stands, in reference units above the screen's centre.</summary>
    public float pos_y { get; init; }

    /// <summary>The size of a speaker's window there.</summary>
    public float scale { get; init; }

    /// <summary>The window's frame and tail face right; false faces them left.</summary>
    public bool is_right { get; init; }
}
