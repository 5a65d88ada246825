namespace Lorvane.Data;

/// <summary>A battlefield: its scenery, start positions and placement file.</summary>
[MasterTable("battle_stage")]
[RowKey(nameof(battle_stage_id))]
public sealed partial class DataRecordBattleStage
{
    [IdType] public uint battle_stage_id { get; init; }
    public string label { get; init; } = "";
    [RefersTo<DataRecordBattleStageMap>(Required = true)] public uint map_id { get; init; }

    /// <summary>Twelve numbers with commas between: x, y, z of the base, then of ships 1 to 3.</summary>
    public string player_pos { get; init; } = "";

    public string npc_pos { get; init; } = "";
    [RefersTo<DataRecordBattleStageMap>(Required = true)] public uint result_map_id { get; init; }
    public string result_player_pos { get; init; } = "";

    /// <summary>The placement database, under "stagedata/".</summary>
    public string move_file { get; init; } = "";

    public uint move_data_id { get; init; }
}
