namespace Lorvane.Data;

/// <summary>One wave of a survivor or high-score stage.</summary>
[MasterTable("battle_stage_noise")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleStageNoise
{
    [IdType] public uint id { get; init; }
    [RefersTo<DataRecordBattleStage>(Required = true)] public uint battle_stage_id { get; init; }
    public uint group_number { get; init; }

    /// <summary>0 at a time, 1 at a time and then as its enemies fall, 2 at a number of kills.</summary>
    public uint spawn_type { get; init; }

    public int[] spawn_value { get; init; } = [];

    /// <summary>One of these is drawn when the stage loads, as is one area.</summary>
    [RefersTo<DataRecordBattleStageNoiseGroup>(Required = true)] public uint[] spawn_group { get; init; } = [];

    public int[] spawn_area { get; init; } = [];
    public int spawn_count { get; init; }
    public int add_spawn_value { get; init; }
    public int add_spawn_count { get; init; }
    public int enemy_level { get; init; }

    /// <summary>The enemies' boss type.</summary>
    public uint enemy_class { get; init; }

    /// <summary>1 to 5 for that element, 0 for a random one, 6 for a random enemy without an element.</summary>
    public uint attribute { get; init; }

    /// <summary>Added to the clock when the wave is cleared.</summary>
    public int extra_time { get; init; }

    [RefersTo<DataRecordBattleItem>] public uint[] drop_items { get; init; } = [];

    /// <summary>In percent.</summary>
    public float drop_chance { get; init; }
}
