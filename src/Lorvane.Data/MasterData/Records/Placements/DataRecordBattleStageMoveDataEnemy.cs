namespace Lorvane.Data;

/// <summary>A placed enemy. Its path is the points (x[i], y[i], z[i]), and it starts at the first.</summary>
[MasterTable("battle_stage_move_data_enemy", Database = typeof(StageData.MemoryDatabase))]
[RowKey(nameof(placement_id))]
public sealed partial class DataRecordBattleStageMoveDataEnemy
{
    /// <summary>The placement's number in its stage (the layout's id), by which the server's drops at quest start name it.</summary>
    public uint placement_id { get; init; }

    /// <summary>The kind of enemy placed here.</summary>
    [RefersTo<DataRecordBattleEnemy>(Required = true)] public uint enemy_id { get; init; }

    /// <summary>Written by the layout builder for its marker; read by nothing in the battle.</summary>
    public uint move_data_id { get; init; }

    /// <summary>The path's x coordinates, in units; the enemy starts at the first point.</summary>
    public float[] x { get; init; } = [];

    /// <summary>The path's heights, in units, one for each point of x.</summary>
    public float[] y { get; init; } = [];

    /// <summary>The path's z coordinates, in units, one for each point of x.</summary>
    public float[] z { get; init; } = [];

    /// <summary>Its facing as it appears, in degrees turned right from +z.</summary>
    public float init_angle { get; init; }

    /// <summary>Its group: spawns and phase actions that wait on a group, and a boss's barrier until a group is beaten, name it.</summary>
    public int group_id { get; init; }

    /// <summary>When it appears: EnterArea when a ship enters the area spawn_value names, DeadCount after so many deaths, DeadGroup when a group is beaten, BossSpawn with its boss, StageTime after so many seconds.</summary>
    [Coded<DataRecordBattleEnemySpawnType.BattleEnemySpawnType>] public uint spawn_type { get; init; }

    /// <summary>The number that spawn_type waits on: an area id (negative for at once), a count of deaths, a group, or seconds.</summary>
    public int spawn_value { get; init; }

    /// <summary>Within an area that spawns in waves, the wave at which it comes.</summary>
    public int spawn_priority { get; init; }

    /// <summary>For the battle report: 0 small enemy, 1 boss, 2 experience enemy.</summary>
    public uint enemy_type { get; init; }

    /// <summary>Written by the layout builder; read by nothing, since the server decides what enemies drop.</summary>
    public int item_count { get; init; }

    /// <summary>Written by the layout builder; read by nothing, since the server decides what enemies drop.</summary>
    public int rare_item_count { get; init; }
}
