namespace Lorvane.Data;

/// <summary>A part of a stage whose enemies appear when the players enter it.</summary>
[MasterTable("battle_stage_move_data_area", Database = typeof(StageData.MemoryDatabase))]
[RowKey(nameof(placement_id))]
public sealed partial class DataRecordBattleStageMoveDataArea
{
    public uint placement_id { get; init; }
    public uint area_id { get; init; }
    public float x { get; init; }
    public float y { get; init; }
    public float z { get; init; }
    public float height { get; init; }
    public float width { get; init; }
    public float spawn_interval { get; init; }
}
