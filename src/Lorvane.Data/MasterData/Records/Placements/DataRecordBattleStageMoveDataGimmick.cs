namespace Lorvane.Data;

/// <summary>A placed gimmick. Its path is the points (x[i], y[i], z[i]), and it starts at the first.</summary>
[MasterTable("battle_stage_move_data_gimmick", Database = typeof(StageData.MemoryDatabase))]
[RowKey(nameof(placement_id))]
public sealed partial class DataRecordBattleStageMoveDataGimmick
{
    /// <summary>The placement's number in its stage (the layout's id).</summary>
    public uint placement_id { get; init; }

    /// <summary>The kind of gimmick placed here.</summary>
    [RefersTo<DataRecordBattleGimmick>(Required = true)] public uint gimmick_id { get; init; }

    /// <summary>The path's x coordinates, in units; the gimmick starts at the first point.</summary>
    public float[] x { get; init; } = [];

    /// <summary>The path's heights, in units, one for each point of x.</summary>
    public float[] y { get; init; } = [];

    /// <summary>The path's z coordinates, in units, one for each point of x.</summary>
    public float[] z { get; init; } = [];

    /// <summary>Its facing as it appears, in degrees turned right from +z; a slip board turns on from here.</summary>
    public float init_angle { get; init; }

    /// <summary>For an area wall, the enemy group whose defeat brings it down; negative for a wall that stays once raised. Other gimmicks ignore it.</summary>
    public int group_id { get; init; }

    /// <summary>When it appears: GameStart, DeadCount after so many gimmicks are broken, EnterArea (an area wall rises when a ship enters the area), or Other when the tutorial shows it.</summary>
    [Coded<DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType>] public uint spawn_type { get; init; }

    /// <summary>The number that spawn_type waits on: the count of broken gimmicks, the area id, or the tutorial's wall index.</summary>
    public int spawn_value { get; init; }

    /// <summary>For a damage floor, the damage that each of its hits deals to a ship or the base.</summary>
    [Within(0, int.MaxValue, Why = "negative damage heals what it hits")] public float damage { get; init; }

    /// <summary>For a damage floor, the seconds between its hits on one ship.</summary>
    [Within(0, PlayBounds.LongestPause)] public float time { get; init; }
}
