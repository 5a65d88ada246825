namespace Lorvane.Data;

/// <summary>A battlefield: its scenery, start positions and placement file.</summary>
[MasterTable("battle_stage")]
[RowKey(nameof(battle_stage_id))]
public sealed partial class DataRecordBattleStage
{
    /// <summary>The battle's number, by which stages and waves name it.</summary>
    [IdType] public uint battle_stage_id { get; init; }

    /// <summary>A name for the reader of the rows; the battle shows none.</summary>
    public string label { get; init; } = "";

    /// <summary>The scenery that the battle is fought in.</summary>
    [RefersTo<DataRecordBattleStageMap>(Required = true)] public uint map_id { get; init; }

    /// <summary>Twelve numbers with commas between: x, y, z of the base, then of ships 1 to 3.</summary>
    public string player_pos { get; init; } = "";

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string npc_pos { get; init; } = "";

    /// <summary>The scenery of the result scene.</summary>
    [RefersTo<DataRecordBattleStageMap>(Required = true)] public uint result_map_id { get; init; }

    /// <summary>Nine numbers with commas between: x, y, z of ships 1 to 3 in the result scene.</summary>
    public string result_player_pos { get; init; } = "";

    /// <summary>The placement database, under "stagedata/".</summary>
    public string move_file { get; init; } = "";

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint move_data_id { get; init; }
}
