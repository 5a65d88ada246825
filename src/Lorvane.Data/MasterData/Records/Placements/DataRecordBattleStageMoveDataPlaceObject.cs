namespace Lorvane.Data;

/// <summary>A spot where the server can have something lie when a quest starts.</summary>
[MasterTable("battle_stage_move_data_place_object", Database = typeof(StageData.MemoryDatabase))]
[RowKey(nameof(placement_id))]
public sealed partial class DataRecordBattleStageMoveDataPlaceObject
{
    public uint placement_id { get; init; }
    public uint move_data_id { get; init; }
    public float x { get; init; }
    public float y { get; init; }
    public float z { get; init; }
    public float init_angle { get; init; }
}
