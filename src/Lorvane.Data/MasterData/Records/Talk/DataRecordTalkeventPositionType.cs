namespace Lorvane.Data;

/// <summary>A place on the screen that story scripts can name.</summary>
[MasterTable("talkevent_position_type", Database = typeof(TalkEvSystem.MemoryDatabase))]
[RowKey(nameof(id))]
public sealed partial class DataRecordTalkeventPositionType
{
    [IdType] public uint id { get; init; }
    public string label { get; init; } = "";
    public float pos_x { get; init; }
    public float pos_y { get; init; }
    public float scale { get; init; }
    public bool is_right { get; init; }
}
